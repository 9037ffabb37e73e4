/*
 * Switches emission off at the beginning and on again at the end.
 */
namespace Parvane.Effects;

/// <summary>Holds the particles back until it ends.</summary>
public sealed class StateShowParticles(float duration_, float delay_, SceneObject? particleRootObj_)
    : ParticleState(duration_, delay_, particleRootObj_)
{
    protected override bool Begin()
    {
        // Comes before the base check, so the call is made even when that check returns false.
        Emit(false);
        return base.Begin();
    }

    protected override void End() => Emit(true);
}
