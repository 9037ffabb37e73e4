namespace Parvane.Effects;

/// <summary>A step that follows the clock. Its last update has a factor of 1, and it ends on the frame after.</summary>
public abstract class TimedState(float duration_, float delay_) : IAnimState
{
    private bool isPassedOver;

    public float Duration { get; set; } = duration_;
    public float StartTime { get; set; }
    public float Delay { get; set; } = delay_;
    public bool IsAsync { get; set; }

    /// <summary>The progress, from 0 to 1.</summary>
    protected float factor { get; private set; }

    public void Init()
    {
        StartTime = Time.Now;
        factor = Progress();
        isPassedOver = !Begin();
        if (isPassedOver)
            EngineLog.Error($"The entry show passes over {GetType().Name}: what it works on is missing.");

        // A step without duration gets no update, so it must show its end at once.
        else if (Duration <= 0 && factor >= 1)
            Apply();
    }

    public bool Check() => !isPassedOver && factor < 1;

    public void Excute()
    {
        factor = Progress();
        Apply();
    }

    public void Quit()
    {
        if (!isPassedOver)
            End();
    }

    /// <summary>False when what the step works on is missing.</summary>
    protected virtual bool Begin() => true;

    protected virtual void Apply()
    {
    }

    protected virtual void End()
    {
    }

    private protected virtual float Progress()
    {
        float elapsed = Time.Now - StartTime - Delay;
        return Duration > 0 ? Scalar.Saturate(elapsed / Duration) : elapsed >= 0 ? 1 : 0;
    }
}
