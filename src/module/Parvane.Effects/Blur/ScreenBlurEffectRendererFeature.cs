namespace Kelvo.RendererFeatures;

/// <summary>Blurs the main camera's finished picture, for the backdrops of the UI. Looks on the layer "UI" by default.</summary>
public sealed class ScreenBlurEffectRendererFeature : ScreenBlurFeature
{
    private DualKawaseBlurRenderPass? _rpDualKawase;

    private protected override DualKawaseBlurRenderPass? Pass => _rpDualKawase;

    public override void Create()
    {
        if (_shader is null)
            return;

        ResolveMask("UI");
        _rpDualKawase = CreatePass(_shader, PipelineEvent.AfterPostProcessing);
    }

    public override void AddPasses(Camera camera, List<RenderPass> passes)
    {
        if (_shader is not null)
            AddPass(passes, camera.Kind == CameraKind.Game && camera.Owner.Tag == Camera.MainTag);
    }
}
