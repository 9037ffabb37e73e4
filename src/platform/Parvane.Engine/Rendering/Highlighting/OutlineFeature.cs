/*
 * Adds outlines to a game camera's rendering while any effect is listed, through one OutlinePass
 * that it keeps for all cameras.
 */
using Parvane.Engine.Devices;

namespace Parvane.Engine.Rendering;

internal sealed class OutlineFeature(LiveList<HighlightEffect> effects) : RendererFeature
{
    private readonly OutlinePass pass = new(effects);

    public override void Create()
    {
    }

    internal override void Prepare(IGraphicsDevice device, IReadOnlyList<Renderer> renderers, RenderTexture screen) =>
        pass.Prepare(device, renderers, screen);

    public override void AddPasses(Camera camera, List<RenderPass> passes)
    {
        if (effects.Count > 0 && camera.Kind == CameraKind.Game)
        {
            // Both must go in together: the first rents targets that the second paints from and
            // then returns.
            passes.Add(pass);
            passes.Add(pass.Painting);
        }
    }
}
