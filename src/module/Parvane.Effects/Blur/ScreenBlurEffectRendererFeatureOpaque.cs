namespace Kelvo.RendererFeatures;

/// <summary>Blurs every game camera's picture part of the way through, for transparent things. Looks on "Default" by default.</summary>
public sealed class ScreenBlurEffectRendererFeatureOpaque : ScreenBlurFeature
{
    public PipelineEvent _renderPassEvent = PipelineEvent.AfterOpaques;

    private DualKawaseBlurRenderPass? _rpDualKawaseForUI;

    private protected override DualKawaseBlurRenderPass? Pass => _rpDualKawaseForUI;

    // The mask is not resolved yet, so this first search may find, and keep, settings on any other layer than "Default".
    public override void Create()
    {
        if (_shader is not null)
            _rpDualKawaseForUI = CreatePass(_shader, _renderPassEvent);
    }

    public override void AddPasses(Camera camera, List<RenderPass> passes)
    {
        if (_shader is null)
            return;

        ResolveMask("Default");
        AddPass(passes, camera.Kind == CameraKind.Game);
    }
}
