namespace Parvane.Engine.Animation;

/// <summary>Another controller's states with some of their clips replaced. It is made at run time, never stored.</summary>
public sealed class OverrideController : AnimatorController
{
    private readonly Dictionary<string, AnimationClip?> replacements = [];

    public OverrideController(AnimatorController wrapped) => (Wrapped, Name) = (wrapped, wrapped.Name);

    public AnimatorController Wrapped { get; }

    /// <summary>The clip that stands in for the state machine's clip of that name; null where that one plays itself.</summary>
    public AnimationClip? this[string slot]
    {
        get => replacements.GetValueOrDefault(slot);
        set => replacements[slot] = value;
    }

    internal override StateMachine Machine => Wrapped.Machine;

    internal override AnimationClip Resolve(AnimationClip clip) => this[clip.Name] is { IsAlive: true } own ? own : Wrapped.Resolve(clip);
}
