/*
 * Runs the shared sketch step with 1 for both values, then disables the renderer when it ends.
 */
namespace Parvane.Effects;

public sealed class StateHideHumanSketch(float duration_, float delay_, MeshRenderer? humanSketchMr_)
    : SketchState(duration_, delay_, humanSketchMr_, 1, 1)
{
    protected override void End() => humanSketchMr!.Enabled = false;
}
