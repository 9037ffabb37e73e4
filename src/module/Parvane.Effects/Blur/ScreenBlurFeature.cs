namespace Kelvo.RendererFeatures;

/// <summary>What the two blur features share: their authored values and the search for the settings.</summary>
public abstract class ScreenBlurFeature : RendererFeature
{
    /// <summary>No mask has been chosen. Read as a mask, it is every layer but the first.</summary>
    public const int INVALIDE_LAYERMASK = -2;

    /// <summary>Without it the feature does nothing.</summary>
    public Shader? _shader;

    /// <summary>The layers whose volumes are searched.</summary>
    public LayerMask _layerMask = INVALIDE_LAYERMASK;

    private readonly List<Volume> volumes = [];
    private BlurSettings? _blurSettings;
    private DualKawaseBlurRenderPass? _rpDualKawase;

    public override void Dispose()
    {
        _rpDualKawase?.Dispose();
        base.Dispose();
    }

    private protected void ResolveMask(string defaultLayer)
    {
        if (_layerMask == INVALIDE_LAYERMASK)
            _layerMask = LayerMask.Of(defaultLayer);
    }

    private protected void CreatePass(Shader shader, PipelineEvent moment)
    {
        _rpDualKawase = new DualKawaseBlurRenderPass(shader, _blurSettings) { Event = moment };
        UpdateSettings();
    }

    private protected void AddPass(List<RenderPass> passes, bool suitsCamera)
    {
        UpdateSettings();
        if (suitsCamera && _blurSettings is { active: true } && _rpDualKawase is not null)
            passes.Add(_rpDualKawase);
    }

    /// <summary>The volume of the lowest priority that has settings wins. When none has, the last ones found stay.</summary>
    private void UpdateSettings()
    {
        Volume.Collect(_layerMask, volumes);
        foreach (Volume volume in volumes)
        {
            if (volume.Profile?.Get<BlurSettings>() is not { } found)
                continue;

            _blurSettings = found;
            _rpDualKawase?.UpdateSettings(found);
            return;
        }
    }
}
