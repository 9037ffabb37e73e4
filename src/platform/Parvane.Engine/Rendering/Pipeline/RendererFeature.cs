using Parvane.Engine.Assets;

namespace Parvane.Engine.Rendering;

/// <summary>An extension of the pipeline that decides, for each camera and frame, which of its passes run.</summary>
[Authored]
public abstract class RendererFeature : IDisposable
{
    /// <summary>Called when the feature joins the pipeline.</summary>
    public abstract void Create();

    public abstract void AddPasses(Camera camera, List<RenderPass> passes);

    public virtual void Dispose()
    {
    }
}
