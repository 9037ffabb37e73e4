/*
 * Leaves the particles as they are until the step ends, then calls Emit(false).
 */
namespace Parvane.Effects;

public sealed class StateHideParticles(float duration_, float delay_, SceneObject? particleRootObj_)
    : ParticleState(duration_, delay_, particleRootObj_)
{
    protected override void End() => Emit(false);
}
