using Parvane.Engine.Devices;

using Parvane.Engine.Assets;

namespace Parvane.Engine.Rendering;

/// <summary>An extension of the pipeline that decides, for each camera and frame, which of its passes run.</summary>
[Authored]
public abstract class RendererFeature : IDisposable
{
    /// <summary>Called when the feature joins the pipeline.</summary>
    public abstract void Create();

    public abstract void AddPasses(Camera camera, List<RenderPass> passes);

    /// <summary>
    /// Draws once what the feature's passes draw with, where nothing shows, as <see cref="RenderPipeline.Prepare"/>
    /// does for renderers: <paramref name="screen"/> is a small target of the screen's kind, and
    /// <paramref name="renderers"/> are those being prepared, which a pass may draw again with a material of its own.
    /// </summary>
    internal virtual void Prepare(IGraphicsDevice device, IReadOnlyList<Renderer> renderers, RenderTexture screen)
    {
    }

    public virtual void Dispose()
    {
    }
}
