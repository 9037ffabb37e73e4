namespace Parvane.Engine.Animation;

/// <summary>One clip, or a blend of clips, and the ways out of it.</summary>
[Authored]
public sealed class AnimatorState
{
    private const string Qualifier = StateMachine.LayerName + ".";

    public string Name = "";
    public string Tag = "";
    public AnimationClip? Clip;

    /// <summary>Played instead of <see cref="Clip"/>: the two between whose thresholds the parameter lies, in step. Ascending.</summary>
    public List<BlendPoint> Blend = [];

    public string BlendParameter = "";
    public float Speed = 1;

    /// <summary>When given, a parameter that multiplies <see cref="Speed"/>.</summary>
    public string SpeedParameter = "";

    /// <summary>The first that applies is taken.</summary>
    public List<Transition> Transitions = [];

    public List<StateBehaviour> Behaviours = [];

    /// <summary>Takes the plain name, or the one with the layer's in front: "Base Layer.Idle".</summary>
    public bool Is(string name) =>
        name == Name || (name.StartsWith(Qualifier, StringComparison.Ordinal) && name.AsSpan(Qualifier.Length).SequenceEqual(Name));
}
