/*
 * Runs the shared sketch step with 0.65 and 0.9, and turns the renderer on as it begins.
 */
namespace Parvane.Effects;

public sealed class StateShowHumanSketch(float duration_, float delay_, MeshRenderer? humanSketchMr_)
    : SketchState(duration_, delay_, humanSketchMr_, 0.65f, 0.9f)
{
    protected override bool Begin()
    {
        if (!base.Begin())
            return false;

        From = (From.Near with { Z = 1 }, From.Mid with { Z = 1 });
        // Puts the changed start values in place before the renderer is enabled.
        Apply();
        return humanSketchMr!.Enabled = true;
    }
}
