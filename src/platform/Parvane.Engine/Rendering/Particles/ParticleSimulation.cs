/*
 * Advances the enabled particle systems in the animation step and builds their cards before
 * rendering, when death bursts have added their particles.
 */
namespace Parvane.Engine.Rendering;

internal sealed class ParticleSimulation : EngineSystem
{
    public LiveList<ParticleSystem> Systems { get; } = new();

    protected internal override void Animate()
    {
        foreach (ParticleSystem system in Systems)
            system.Advance(Time.Delta);
    }

    protected internal override void BeforeRendering()
    {
        foreach (ParticleSystem system in Systems)
            system.BuildCards();
    }
}
