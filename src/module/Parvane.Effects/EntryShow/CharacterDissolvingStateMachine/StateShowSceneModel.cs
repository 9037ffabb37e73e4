/*
 * Reveals a model by moving its clip threshold from AllClipped to NoneClipped, then switches the
 * world keyword off.
 */
namespace Parvane.Effects;

public sealed class StateShowSceneModel(float duration_, float delay_, Color color_, Func<SceneObject?> getResClbk_)
    : ModelState<MeshRenderer>(duration_, delay_, getResClbk_)
{
    private const float NoneClipped = 1.05f;

    private static readonly ShaderProperty idClipEdgeColor = "_ClipEdgeColor";

    protected override void Prepare() => mats.ForEach(material => material.Properties.Set(idClipEdgeColor, color_));

    /// <summary>
    /// The threshold follows progress linearly and is exactly 1.05 on the last update, before End
    /// drops the keyword.
    /// </summary>
    protected override void Apply() => SetAll(idClipThreshold, float.Lerp(AllClipped, NoneClipped, factor));

    protected override void End() => mats.ForEach(material => material.SetKeyword(WorldKeyword, on: false));
}
