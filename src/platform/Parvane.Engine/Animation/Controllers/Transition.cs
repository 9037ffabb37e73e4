namespace Parvane.Engine.Animation;

/// <summary>A way into a state, taken as soon as all its conditions hold.</summary>
[Authored]
public sealed class Transition
{
    public string To = "";
    public List<Condition> When = [];

    /// <summary>How far the state that is left must have played; 1 is its end.</summary>
    public float After;

    public float FadeSeconds = 0.2f;

    /// <summary>Whether it is taken, and starts the state over, when <see cref="To"/> is playing already.</summary>
    public bool Restarts;
}
