namespace Parvane.Effects;

/// <summary>Calls back once, when it ends.</summary>
public sealed class StateDoCallback(float duration_, float delay_, Action? callback_) : TimedState(duration_, delay_)
{
    public Action? Callback { get; set; } = callback_;

    // What the callback throws must not keep the step from ending, or it would be called again every frame.
    protected override void End() => Guard.Run(this, static step => step.Callback?.Invoke());
}
