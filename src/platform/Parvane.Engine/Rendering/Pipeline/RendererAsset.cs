using Parvane.Engine.Assets;

namespace Parvane.Engine.Rendering;

/// <summary>The features that the pipeline starts with: the built-in resource named <see cref="ResourceName"/>.</summary>
public sealed class RendererAsset : Asset
{
    public const string ResourceName = "Renderer";

    public List<RendererFeature> Features = [];
}
