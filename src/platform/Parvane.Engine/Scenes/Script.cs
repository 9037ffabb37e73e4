using System.Runtime.CompilerServices;

namespace Parvane.Engine.Scenes;

/// <summary>A component that takes part in the frame and can run routines and delayed calls.</summary>
public abstract class Script : Component
{
    private static readonly ConditionalWeakTable<Type, object> PhasesByType = [];

    private List<Routine>? routines;

    internal bool HasStarted { get; set; }

    /// <summary>The per-frame methods that this type overrides; the others cost nothing.</summary>
    internal ScriptPhases Phases
    {
        get
        {
            if (!PhasesByType.TryGetValue(GetType(), out object? phases))
            {
                phases = If(OnPhysicsStep, ScriptPhases.Physics) | If(OnFrame, ScriptPhases.Update) | If(OnLateFrame, ScriptPhases.Late);
                PhasesByType.AddOrUpdate(GetType(), phases);
            }

            return (ScriptPhases)phases;

            static ScriptPhases If(Action method, ScriptPhases phase) => method.Method.DeclaringType == typeof(Script) ? 0 : phase;
        }
    }

    /// <summary>
    /// Runs <paramref name="steps"/> up to their first wait now and the rest in later frames. A routine ends when its
    /// object is deactivated or its script destroyed; disabling the script leaves it running.
    /// </summary>
    public Routine Run(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps, name: null);
        if (Owner.IsRunning && !IsDying)
            return Launch(routine);

        EngineLog.Error($"{this}: a routine cannot start on an inactive object.");
        routine.Stop();
        return routine;
    }

    public void StopRoutines() => Stop(static routine => routine.Name is null);

    /// <summary>Calls <paramref name="action"/> after a scaled delay. Only cancelling or destruction prevents it.</summary>
    /// <param name="repeatSeconds">When positive, the call repeats at this interval.</param>
    public void CallLater(string name, float seconds, Action action, float repeatSeconds = 0)
    {
        if (!IsDying)
            Launch(new Routine(this, Steps(), name));

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
            while (repeatSeconds > 0)
            {
                yield return Wait.Seconds(repeatSeconds);
                action();
            }
        }
    }

    /// <summary>Cancels the delayed calls of that name, or all of them.</summary>
    public void CancelCalls(string? name = null) => Stop(routine => routine.Name is not null && (name is null || routine.Name == name));

    internal void InvokeFirstFrame() => OnFirstFrame();

    internal void InvokePhysicsStep() => OnPhysicsStep();

    internal void InvokeFrame() => OnFrame();

    internal void InvokeLateFrame() => OnLateFrame();

    internal void InvokeQuit() => OnQuit();

    /// <summary>The script's start: called once, before its first update.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    /// <summary>Before each fixed physics step.</summary>
    protected virtual void OnPhysicsStep()
    {
    }

    /// <summary>The per-frame update.</summary>
    protected virtual void OnFrame()
    {
    }

    /// <summary>After all updates, routines and animation.</summary>
    protected virtual void OnLateFrame()
    {
    }

    /// <summary>The application quits; no object has been destroyed yet.</summary>
    protected virtual void OnQuit()
    {
    }

    private protected override void RunningChanged() => EngineRuntime.Current.Scripts.Update(this);

    private protected override void OwnerStopped() => Stop(IsDying ? static _ => true : static routine => routine.Name is null);

    private Routine Launch(Routine routine)
    {
        routines ??= [];
        routines.RemoveAll(static other => other.IsDone);
        routines.Add(routine);
        EngineRuntime.Current.Routines.Start(routine);
        return routine;
    }

    private void Stop(Predicate<Routine> match)
    {
        for (int i = 0; i < routines?.Count; i++)
        {
            if (match(routines[i]))
                routines[i].Stop();
        }
    }
}
