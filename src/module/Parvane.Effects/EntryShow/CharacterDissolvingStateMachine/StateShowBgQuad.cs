/*
 * Hands the quad to the shared background step with shown set to true.
 */
namespace Parvane.Effects;

public sealed class StateShowBgQuad(float duration_, float delay_, MeshRenderer? bgQuad_)
    : BgQuadState(duration_, delay_, bgQuad_, shown: true);
