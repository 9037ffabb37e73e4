using System.Collections.Concurrent;

namespace Parvane.Net;

/// <summary>The pump that carries work from the socket's threads to the main thread, once a frame.</summary>
public sealed class NetUse : MonoDsSignle<NetUse>
{
    /// <summary>Called every frame, after that frame's tasks.</summary>
    public Action? MessageUpdateAction;

    /// <summary>The last check found a network.</summary>
    public bool m_IsEnableNet;

    private readonly ConcurrentQueue<AsyncTask?> m_AsyncTasks = [];

    /// <summary>The last check found no network, so one is being waited for.</summary>
    public bool m_CheckNetTaskEnable { get; private set; }

    public void Init() => CheckNet();

    /// <summary>Safe from any thread.</summary>
    public void AddTask(AsyncTask? asyncTask) => m_AsyncTasks.Enqueue(asyncTask);

    public bool CheckNet()
    {
        m_IsEnableNet = App.Reachability != Reachability.None;
        m_CheckNetTaskEnable = !m_IsEnableNet;
        return m_IsEnableNet;
    }

    protected override void OnFirstFrame() => Run(CallMessageHook());

    // A task that throws ends this frame's drain; the rest stay queued for the next.
    protected override void OnFrame()
    {
        while (m_AsyncTasks.TryDequeue(out AsyncTask? task))
            task?.action?.Invoke(task.message);
        CheckNet();
    }

    private IEnumerator<Wait> CallMessageHook()
    {
        while (true)
        {
            // Guarded, because one exception would otherwise end the routine for the rest of the process.
            Guard.Run(this, static pump => pump.MessageUpdateAction?.Invoke());
            yield return Wait.NextFrame;
        }
    }
}
