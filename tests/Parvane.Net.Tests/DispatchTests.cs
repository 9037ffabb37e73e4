/*
 * Pins down the order in which NetUse runs queued tasks and in which EventPatterns calls its
 * listeners. The pump tests queue work, advance the engine frame by frame and look at what has
 * run. The EventPatterns tests need no engine and call the dispatcher directly. Handlers made by
 * Note append their name to the shared list of calls, so a single string or list shows both who
 * ran and in what order.
 */
using Google.Protobuf;

namespace Parvane.Net.Tests;

public sealed class DispatchTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void The_pump_runs_tasks_in_order_on_the_main_thread_and_then_the_hook()
    {
        using var engine = new TestEngine();
        NetUse pump = NetUse.Instance;
        engine.Step();
        int main = Environment.CurrentManagedThreadId;
        pump.MessageUpdateAction = () => calls.Add("hook");
        var other = new Thread(() =>
        {
            // The inner task is queued while the pump is already running, so it lands behind the
            // Ack task but still runs in the same frame, ahead of the hook.
            pump.AddTask(new AsyncTask { action = _ => pump.AddTask(new AsyncTask { action = Note("queued by a task") }) });
            // A null task and a task without an action must both be skipped without stopping the
            // tasks behind them.
            pump.AddTask(null);
            pump.AddTask(new AsyncTask());
            pump.AddTask(
                new AsyncTask
                {
                    action = got => calls.Add($"{got is Ack} {Environment.CurrentManagedThreadId == main}"),
                    message = new Ack(),
                });
        });
        other.Start();
        other.Join();

        engine.Step();
        Assert.Equal(["True True", "queued by a task", "hook"], calls);
    }

    [Fact]
    public void A_failing_task_puts_the_rest_and_the_network_check_off_until_the_next_frame()
    {
        Reachability network = Reachability.None;
        using var engine = new TestEngine(options => options with { Reachability = () => network });
        NetUse pump = NetUse.Instance;
        Assert.False(pump.CheckNet());
        network = Reachability.CarrierNetwork;
        pump.AddTask(new AsyncTask { action = _ => throw new InvalidOperationException() });
        pump.AddTask(new AsyncTask { action = Note("next") });

        engine.Step();
        // The throwing task is used up in this frame. The second task and the change from no
        // network to a carrier network are picked up one step later.
        Assert.Equal((1, 0, false), (engine.TakeExceptions().Count, calls.Count, pump.m_IsEnableNet));
        engine.Step();
        Assert.Equal((1, true), (calls.Count, pump.m_IsEnableNet));
    }

    [Fact]
    public void One_shot_listeners_are_consumed_newest_first_and_persistent_ones_stay()
    {
        var events = new EventPatterns();
        events.AddExisting<Ack>(Note("P"));
        events.AddExisting<Ack>(Note("Q"));
        events.AddListener<Ack>(Note("A"));
        // B registers C while the first pass is running. C is then the newest, so it runs before A
        // in that same pass, giving BCAPQ, and the second pass finds just P and Q.
        events.AddListener<Ack>(Note("B") + (_ => events.AddListener<Ack>(Note("C"))));
        events.AddListener<Reg>(Note("other type"));

        events.InvokeCallBacks<Ack>(null);
        events.InvokeCallBacks<Ack>(null);
        Assert.Equal("BCAPQPQ", string.Concat(calls));
        // Persistent handlers do not count here: P and Q are still registered, yet both lookups
        // find nothing.
        Assert.Equal((false, null), (events.HasCallback(typeof(Ack)), events.RetrieveLastCallback(typeof(Ack))));
    }

    [Fact]
    public void Removing_takes_the_newest_and_an_error_spends_only_those_who_asked()
    {
        var events = new EventPatterns();
        Action<IMessage?> oldest = Note("A");
        events.AddExisting<Ack>(Note("P"));
        events.AddListener<Ack>(oldest);
        events.AddListener<Ack>(Note("B"), sendErrorMessage: true);
        events.AddListener<Ack>(Note("C"), sendErrorMessage: true);
        // The argument does not select what is removed. A is passed, but C, the newest, goes, and
        // the lookup below then yields A although B is newer.
        events.RemoveListener<Ack>(oldest);
        Assert.Same(oldest, events.RetrieveLastCallback(typeof(Ack))!.callback);

        events.TryInvokeCallbacksWithErrorMessage(typeof(Ack), new Reg());
        calls.Add("|");
        events.InvokeCallBacks<Ack>(null);
        // B asked for errors and is spent by the error. A did not, so it is still there for the
        // normal reply.
        Assert.Equal("B|A", string.Concat(calls));
    }

    private Action<IMessage?> Note(string name) => _ => calls.Add(name);
}
