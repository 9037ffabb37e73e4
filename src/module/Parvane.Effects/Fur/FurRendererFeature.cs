/*
 * Owns the fur pass: Create builds it from the two settings objects, AddPasses queues it for game
 * and reflection cameras, and Dispose empties its tags.
 */
namespace Parvane.Effects;

/// <summary>Draws furry materials as a stack of shells, in reflections too.</summary>
public sealed class FurRendererFeature : RendererFeature
{
    public FurRendererFeatureSettings filterSettings = new();
    public FurRenderPassSettings furRenderPassSettings = new();

    private FurRenderPass? pass;

    /// <summary>
    /// The filter, event and tags are read here, so later changes to them need another Create.
    /// </summary>
    public override void Create() => pass = new FurRenderPass(furRenderPassSettings, filterSettings);

    public override void AddPasses(Camera camera, List<RenderPass> passes)
    {
        if (pass is not null && camera.Kind is (CameraKind.Game or CameraKind.Reflection))
            passes.Add(pass);
    }

    public override void Dispose()
    {
        pass?.Dispose();
        base.Dispose();
    }
}
