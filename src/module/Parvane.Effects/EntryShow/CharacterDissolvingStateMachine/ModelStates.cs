/*
 * Stages the model effects by driving shader values on materials gathered when a step begins.
 * Begin finds the root, fills the lists and calls Prepare; Apply then turns factor into a shader
 * value, and End switches the keyword off. The scene model needs two steps in order:
 * StateActiveSceneModel sets the keyword and clips everything, and StateShowSceneModel raises the
 * threshold. The human model's step does its own setup.
 */
namespace Parvane.Effects;

/// <summary>Works on the own materials of the renderers under a root that is asked for only when the step begins.</summary>
public abstract class ModelState<TRenderer>(float duration_, float delay_, Func<SceneObject?> getResClbk_) : TimedState(duration_, delay_)
    where TRenderer : Renderer
{
    protected const string WorldKeyword = "WORLDSPACE_DISSOLVING";

    /// <summary>The threshold at which none of the scene model shows.</summary>
    protected const float AllClipped = -0.05f;

    protected static readonly ShaderProperty idClipThreshold = "_ClipThreshold";

    /// <summary>
    /// Empty until Begin has found a living root, as is mats.
    /// </summary>
    protected List<TRenderer> renderers { get; private set; } = [];

    protected List<Material> mats { get; private set; } = [];

    /// <summary>
    /// Sealed so that Prepare can count on both lists being filled.
    /// </summary>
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

/// <summary>Switches the scene model on, wholly dissolved. It ends on its second frame, whatever its times.</summary>
public sealed class StateActiveSceneModel(float duration_, float delay_, Func<SceneObject?> getResClbk_)
    : ModelState<MeshRenderer>(duration_, delay_, getResClbk_)
{
    private bool isPrepared;

    protected override void Prepare()
    {
        foreach (Material material in mats)
        {
            material.SetKeyword(WorldKeyword);
            material.Properties.Set(idClipThreshold, AllClipped);
            material.Properties.Set("_ClipPos", new Vector4(0, 0, 0, 10));
            material.Properties.Set("_MosaicDensity", 20);
            material.Properties.Set("_DissolvingColor", new Color(0.6f, 1.4f, 3));
            material.Properties.Set("_ClipEdgeThickness", 0.05f);
        }

        // The materials are fully clipped by now, so enabling the renderers reveals nothing yet.
        renderers.ForEach(renderer => renderer.Enabled = true);
        isPrepared = true;
    }

    private protected override float Progress() => isPrepared ? 1 : 0;
}

public sealed class StateShowSceneModel(float duration_, float delay_, Color color_, Func<SceneObject?> getResClbk_)
    : ModelState<MeshRenderer>(duration_, delay_, getResClbk_)
{
    private const float NoneClipped = 1.05f;

    private static readonly ShaderProperty idClipEdgeColor = "_ClipEdgeColor";

    /// <summary>
    /// Sets only the edge colour; the keyword and the other dissolve values must already be in
    /// place from StateActiveSceneModel.
    /// </summary>
    protected override void Prepare() => mats.ForEach(material => material.Properties.Set(idClipEdgeColor, color_));

    /// <summary>
    /// Runs from -0.05 to 1.05, slightly beyond 0 to 1 at both ends; a factor of 0.5 gives 0.5.
    /// </summary>
    protected override void Apply() => SetAll(idClipThreshold, float.Lerp(AllClipped, NoneClipped, factor));

    protected override void End() => mats.ForEach(material => material.SetKeyword(WorldKeyword, on: false));
}

public sealed class StateShowHumanModelInBloomingMode(float duration_, float delay_, Color color_, Func<SceneObject?> getResClbk_)
    : ModelState<Renderer>(duration_, delay_, getResClbk_)
{
    private const string Keyword = "SCREENSPACE_DISSOLVING";

    private static readonly ShaderProperty idDissolvingFactor = "_DissolvingFactor";

    protected override void Prepare()
    {
        foreach (Material material in mats)
        {
            material.Properties.Set("_DissolvingColor", color_);
            // Matches what Apply writes at factor 0, so the effect starts without a jump.
            material.Properties.Set(idDissolvingFactor, 1);
            material.SetKeyword(Keyword);
        }
    }

    /// <summary>
    /// Inverted, because 1 is the starting value: a factor of 0.25 writes 0.75.
    /// </summary>
    protected override void Apply() => SetAll(idDissolvingFactor, 1 - factor);

    protected override void End() => mats.ForEach(material => material.SetKeyword(Keyword, on: false));
}
