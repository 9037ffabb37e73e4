namespace Parvane.Engine.Scenes;

/// <summary>Work that a script spreads over frames; see <see cref="Script.Run"/>.</summary>
public sealed class Routine
{
    // Frame times that should add up to a delay may fall short of it by rounding.
    private const double Tolerance = 1e-6;

    private readonly Script script;
    private readonly IEnumerator<Wait> steps;
    private Wait wait;
    private int waitingSince;
    private double due;

    internal Routine(Script script, IEnumerator<Wait> steps, string? name) => (this.script, this.steps, Name) = (script, steps, name);

    public bool IsDone { get; private set; }

    /// <summary>Set for a delayed call.</summary>
    internal string? Name { get; }

    public void Stop() => IsDone = true;

    public override string ToString() => script.ToString();

    internal void ResumeIfDue(bool endOfFrame)
    {
        if (IsDone || wait.IsEndOfFrame != endOfFrame)
            return;

        Timing.FrameTime time = EngineRuntime.Current.Time;
        if (endOfFrame || (time.Frame > waitingSince && time.Now + Tolerance >= due))
            Resume();
    }

    internal void Resume()
    {
        try
        {
            if (wait.Condition?.Invoke() == false)
                return;

            if (!steps.MoveNext())
            {
                Stop();
                return;
            }

            wait = steps.Current;
            waitingSince = Time.Frame;
            due = EngineRuntime.Current.Time.Now + wait.Delay;
        }
        catch (Exception exception)
        {
            Stop();
            EngineLog.Exception(exception, ToString());
        }
    }
}
