namespace Parvane.Engine.Scenes;

/// <summary>Knows which scripts are running and calls them in the order in which they started.</summary>
internal sealed class ScriptScheduler
{
    private readonly Queue<Script> starting = [];
    private readonly LiveList<Script> physics = new();
    private readonly LiveList<Script> updates = new();
    private readonly LiveList<Script> lateUpdates = new();

    /// <summary>Takes note that the script began or ceased to run.</summary>
    public void Update(Script script)
    {
        if (!script.HasStarted)
        {
            if (script.IsRunning)
                starting.Enqueue(script);
            return;
        }

        ScriptPhases phases = script.IsRunning ? script.Phases : 0;
        Enlist(physics, script, (phases & ScriptPhases.Physics) != 0);
        Enlist(updates, script, (phases & ScriptPhases.Update) != 0);
        Enlist(lateUpdates, script, (phases & ScriptPhases.Late) != 0);
    }

    public void RunStarts()
    {
        while (starting.TryDequeue(out Script? script))
        {
            if (!script.IsRunning || script.HasStarted)
                continue;

            script.HasStarted = true;
            Update(script);
            Guard.Run(script, static script => script.InvokeFirstFrame());
        }
    }

    public void RunPhysicsStep() => Run(physics, static script => script.InvokePhysicsStep());

    public void RunUpdates() => Run(updates, static script => script.InvokeFrame());

    public void RunLateUpdates() => Run(lateUpdates, static script => script.InvokeLateFrame());

    public void RunQuit()
    {
        foreach (Script script in Stage.FindAll<Script>())
            Guard.Run(script, static script => script.InvokeQuit());
    }

    private static void Enlist(LiveList<Script> list, Script script, bool member)
    {
        if (member)
            list.Add(script);
        else
            list.Remove(script);
    }

    private static void Run(LiveList<Script> scripts, Action<Script> phase)
    {
        // Nearly every script reads its object's transform. In a large scene the three lie apart from those of the
        // next script, so each is asked for a few scripts ahead, as soon as the one that leads to it has arrived.
        using LiveList<Script>.Enumerator walk = scripts.GetEnumerator();
        while (walk.MoveNext())
        {
            CacheHint.Fetch(walk.Ahead(6));
            CacheHint.Fetch(walk.Ahead(4)?.Owner);
            CacheHint.Fetch(walk.Ahead(2)?.Owner?.Transform, lines: 3);
            Guard.Run(walk.Current, phase);
        }
    }
}
