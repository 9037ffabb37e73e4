namespace Parvane.Engine.Rendering;

/// <summary>A level-of-detail group: each camera draws the first level that reaches it, or none when it is beyond all.</summary>
public sealed class DetailGroup : Component
{
    /// <summary>From the finest to the coarsest.</summary>
    public List<DetailLevel> Levels = [];

    protected override void OnEnabled() => RenderPipeline.Current.CameraBeginning += Choose;

    protected override void OnDisabled() => RenderPipeline.Current.CameraBeginning -= Choose;

    private void Choose(Camera camera)
    {
        float distance = Vector3.Distance(camera.Transform.Position, Transform.Position);
        bool chosen = false;
        foreach (DetailLevel level in Levels)
        {
            bool shown = !chosen && distance <= level.Distance;
            chosen |= shown;
            foreach (Renderer renderer in level.Renderers)
                renderer.Enabled = shown;
        }
    }
}
