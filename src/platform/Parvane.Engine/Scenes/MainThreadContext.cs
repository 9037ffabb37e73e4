using System.Collections.Concurrent;

namespace Parvane.Engine.Scenes;

/// <summary>Makes every <c>await</c> begun on the main thread resume there, after the routines of a frame.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = [];
    private readonly List<(TaskCompletionSource Source, int Frame, double Due)> waits = [];

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));

    public override void Send(SendOrPostCallback callback, object? state) =>
        throw new NotSupportedException("Blocking on the main thread would deadlock; post instead.");

    public override SynchronizationContext CreateCopy() => this;

    public override string ToString() => "Main-thread task";

    public Task Delay(float seconds)
    {
        var source = new TaskCompletionSource();
        waits.Add((source, Time.Frame, EngineRuntime.Current.Time.Now + seconds));
        return source.Task;
    }

    public void RunPosted()
    {
        // Only what was queued before now, so that work which posts itself again cannot hold up the frame.
        for (int count = posted.Count; count > 0 && posted.TryDequeue(out var work); count--)
            Guard.Run(this, work, static (_, work) => work.Callback(work.State));

        for (int i = 0; i < waits.Count; i++)
        {
            (TaskCompletionSource source, int frame, double due) = waits[i];
            if (frame < Time.Frame && due <= EngineRuntime.Current.Time.Now + 1e-6)
            {
                waits.RemoveAt(i--);
                source.SetResult();
            }
        }
    }
}
