/*
 * Holds the single running engine and drives its frames. The constructor claims the static slot,
 * installs the task context and creates the pipeline; Step then advances time, reads input and
 * runs scripts, routines, posted tasks and systems in a fixed order. A system joins on the first
 * System call for its type and takes part in the phases by its Order. Dispose tears down objects
 * before systems and frees the slot for another runtime.
 */
using Parvane.Engine.Assets;
using Parvane.Engine.Input;
using Parvane.Engine.Rendering;
using Parvane.Engine.Timing;

namespace Parvane.Engine;

/// <summary>
/// The running engine: owns the stage and the systems and steps them frame by frame on the thread that created it.
/// There is one at a time; the static services (<see cref="Stage"/>, <see cref="Time"/>, <see cref="App"/>) speak for it.
/// </summary>
public sealed class EngineRuntime : IDisposable
{
    private static EngineRuntime? current;

    private readonly Dictionary<Type, EngineSystem> systemsByType = [];
    private readonly List<EngineSystem> systemsByAge = [];
    /// <summary>
    /// Due is on the scale of Time.Now, in seconds.
    /// </summary>
    private readonly List<(EngineObject Target, double Due)> doomed = [];
    private readonly SynchronizationContext? previousContext = SynchronizationContext.Current;
    private EngineSystem[] systems = [];

    public EngineRuntime(EngineOptions options)
    {
        if (current is not null)
            throw new InvalidOperationException("The engine is already running.");

        // Claimed before the rest is built, because a system may use Current while it is being
        // constructed, as HostBridge does.
        current = this;
        Options = options;
        Time = new FrameTime(options.Clock);
        SynchronizationContext.SetSynchronizationContext(Tasks);
        Resources = new AssetLibrary(options.Resources);
        Pipeline = System<RenderPipeline>();
    }

    public static EngineRuntime Current => current ?? throw new InvalidOperationException("The engine is not running.");

    public static bool IsRunning => current is not null;

    public EngineOptions Options { get; }

    /// <summary>Set by <see cref="App.Abort"/>.</summary>
    public string? AbortReason { get; internal set; }

    internal FrameTime Time { get; }
    internal AssetLibrary Resources { get; }
    internal RenderPipeline Pipeline { get; }
    internal InputState Input { get; } = new();
    internal StageState Stage { get; } = new();
    internal ScriptScheduler Scripts { get; } = new();
    internal RoutineScheduler Routines { get; } = new();
    internal MainThreadContext Tasks { get; } = new();
    internal int TargetFrameRate { get; set; } = 60;
    internal string? ReadyScene { get; set; }
    internal bool RunInBackground { get; set; }
    internal bool IsQuitting { get; private set; }

    public T System<T>() where T : EngineSystem, new()
    {
        if (systemsByType.TryGetValue(typeof(T), out EngineSystem? known))
            return (T)known;

        // If this constructor asks for another system, that one is registered first, counts as
        // older and is disposed later.
        var system = new T();
        systemsByType.Add(typeof(T), system);
        systemsByAge.Add(system);
        // A new array replaces the old one, so a RunSystems loop under way is not disturbed and
        // meets the newcomer only in the next phase. The sort is stable: equal orders keep their
        // age order.
        systems = [.. systemsByAge.OrderBy(other => other.Order)];
        return system;
    }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        // Set again each frame, so that awaits in this frame's code come back through Tasks even
        // if the context was changed between frames.
        SynchronizationContext.SetSynchronizationContext(Tasks);
        Time.BeginFrame();
        Input.Read(Options.Input);
        RunSystems(static system => system.AfterInput());
        while (Time.BeginPhysicsStep())
        {
            Scripts.RunPhysicsStep();
            RunSystems(static system => system.StepPhysics());
        }

        Scripts.RunStarts();
        Scripts.RunUpdates();
        Routines.Resume();
        Tasks.RunPosted();
        RunSystems(static system => system.Animate());
        Scripts.RunStarts();
        Scripts.RunLateUpdates();
        RunSystems(static system => system.BeforeRendering());
        RunSystems(static system => system.Render());
        Routines.ResumeAtEndOfFrame();
        // Comes last, so an object doomed during the frame is still there for its rendering and
        // end-of-frame routines.
        DestroyDoomed();
    }

    /// <summary>Tells the scripts that the application quits, then destroys every object and system.</summary>
    public void Dispose()
    {
        if (current != this)
            return;

        IsQuitting = true;
        Scripts.RunQuit();
        Stage.DestroyRoots(keepPersistent: false);
        // Youngest first, so that a system outlives those that asked for it in their constructors.
        for (int i = systemsByAge.Count - 1; i >= 0; i--)
            systemsByAge[i].Dispose();
        SynchronizationContext.SetSynchronizationContext(previousContext);
        // Cleared only now, because scripts and systems may still reach Current while they are
        // torn down.
        current = null;
    }

    internal void DestroyLater(EngineObject target, float delay) => doomed.Add((target, Time.Now + delay));

    private void RunSystems(Action<EngineSystem> phase)
    {
        foreach (EngineSystem system in systems)
            Guard.Run(system, phase);
    }

    private void DestroyDoomed()
    {
        // Destruction may doom more; those are reached in the same pass.
        int kept = 0;
        // Count is read anew each round, which brings in targets added by DestroyNow. Entries not
        // yet due move to the front: for due, later, due, kept ends at 1 and the last two places
        // are cut. A target listed twice is ignored the second time.
        for (int i = 0; i < doomed.Count; i++)
        {
            if (doomed[i].Due <= Time.Now)
                doomed[i].Target.DestroyNow();
            else
                doomed[kept++] = doomed[i];
        }

        doomed.RemoveRange(kept, doomed.Count - kept);
    }
}
