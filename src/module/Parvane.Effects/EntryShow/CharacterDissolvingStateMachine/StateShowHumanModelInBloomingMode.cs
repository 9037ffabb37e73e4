/*
 * Dissolves a model into view: Prepare switches the materials' keyword on, Apply lowers the
 * dissolving factor as progress rises, and End switches the keyword off again.
 */
namespace Parvane.Effects;

public sealed class StateShowHumanModelInBloomingMode(float duration_, float delay_, Color color_, Func<SceneObject?> getResClbk_)
    : ModelState<Renderer>(duration_, delay_, getResClbk_)
{
    internal const string Keyword = "SCREENSPACE_DISSOLVING";

    private static readonly ShaderProperty idDissolvingFactor = "_DissolvingFactor";

    protected override void Prepare()
    {
        foreach (Material material in mats)
        {
            material.Properties.Set("_DissolvingColor", color_);
            // The same value that Apply gives at zero progress, so the first update causes no
            // jump.
            material.Properties.Set(idDissolvingFactor, 1);
            material.SetKeyword(Keyword);
        }
    }

    /// <summary>
    /// Runs against progress: at 0.25 the materials get 0.75, at the end 0.
    /// </summary>
    protected override void Apply() => SetAll(idDissolvingFactor, 1 - factor);

    protected override void End() => mats.ForEach(material => material.SetKeyword(Keyword, on: false));
}
