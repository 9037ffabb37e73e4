/*
 * Hands the renderer to the shared sketch step with -1 and 1.
 */
namespace Parvane.Effects;

public sealed class StateAnimateHumanSketchTillBlooming(float duration_, float delay_, MeshRenderer? humanSketchMr_)
    : SketchState(duration_, delay_, humanSketchMr_, -1, 1);
