namespace Parvane.Effects;

/// <summary>Works on the particle systems that are under its root when it is made.</summary>
public abstract class ParticleState(float duration_, float delay_, SceneObject? particleRootObj_) : TimedState(duration_, delay_)
{
    private readonly List<ParticleSystem>? psRenderers =
        particleRootObj_.Exists() ? particleRootObj_.GetAllInChildren<ParticleSystem>() : null;

    protected override bool Begin() => psRenderers is not null;

    protected void Emit(bool on) => psRenderers?.ForEach(system => system.Emitting = on);
}
