namespace Parvane.Effects;

/// <summary>Works on the own materials of the renderers under a root that is asked for only when the step begins.</summary>
public abstract class ModelState<TRenderer>(float duration_, float delay_, Func<SceneObject?> getResClbk_) : TimedState(duration_, delay_)
    where TRenderer : Renderer
{
    internal const string WorldKeyword = "WORLDSPACE_DISSOLVING";

    /// <summary>The threshold at which none of the scene model shows.</summary>
    protected const float AllClipped = -0.05f;

    protected static readonly ShaderProperty idClipThreshold = "_ClipThreshold";

    protected List<TRenderer> renderers { get; private set; } = [];

    protected List<Material> mats { get; private set; } = [];

    protected sealed override bool Begin()
    {
        if (getResClbk_() is not { IsAlive: true } root)
            return false;

        renderers = root.GetAllInChildren<TRenderer>();
        mats = [.. renderers.SelectMany(renderer => renderer.OwnMaterials)];
        Prepare();
        return true;
    }

    protected abstract void Prepare();

    protected void SetAll(ShaderProperty property, float value)
    {
        foreach (Material material in mats)
            material.Properties.Set(property, value);
    }
}
