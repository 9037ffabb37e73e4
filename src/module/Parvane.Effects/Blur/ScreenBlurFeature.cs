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

    /// <summary>Null until the feature has been created with a shader.</summary>
    private protected abstract DualKawaseBlurRenderPass? Pass { get; }

    public override void Dispose()
    {
        Pass?.Dispose();
        base.Dispose();
    }

    private protected void ResolveMask(string defaultLayer)
    {
        if (_layerMask == INVALIDE_LAYERMASK)
            _layerMask = LayerMask.Of(defaultLayer);
    }

    private protected DualKawaseBlurRenderPass CreatePass(Shader shader, PipelineEvent moment)
    {
        UpdateSettings();
        return new DualKawaseBlurRenderPass(shader, _blurSettings) { Event = moment };
    }

    private protected void AddPass(List<RenderPass> passes, bool suitsCamera)
    {
        UpdateSettings();
        if (suitsCamera && _blurSettings is { active: true } && Pass is { } pass)
            passes.Add(pass);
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
            Pass?.UpdateSettings(found);
            return;
        }
    }
}
