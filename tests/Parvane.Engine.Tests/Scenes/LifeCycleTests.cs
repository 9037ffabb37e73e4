/*
 * Pins down the order in which scripts are woken, started, updated, disabled and destroyed, along
 * with routines, delayed calls and tasks. Probes report each callback through one static listener,
 * which the fixture points at its steps list before a test body runs. A test then steps the engine
 * by hand and compares the list. Some tests chain a second listener that interferes from inside a
 * callback, by throwing, destroying or moving objects.
 */
using Parvane.Engine.Assets;
using Parvane.Engine.Rendering;

namespace Parvane.Engine.Tests.Scenes;

public sealed class LifeCycleTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly List<string> steps = Probe.Record();

    public void Dispose()
    {
        // Cleared before the engine goes down, so that callbacks during teardown reach no listener
        // of this test, some of which assert or destroy objects.
        Probe.Listener = null;
        engine.Dispose();
    }

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        IEnumerator<Wait> Routine(Probe probe)
        {
            yield return Wait.NextFrame;
            steps.Add("routine");
            // Destroy takes effect late: the rest of the frame still runs, including this
            // routine's wait for its end, and "a off" follows after that.
            probe.Owner.Destroy();
            yield return Wait.EndOfFrame;
            steps.Add("end of frame");
        }

        Probe probe = new SceneObject("a").Add<Probe>();
        RenderPipeline.Current.DrawingOverlay += () => steps.Add("render");
        engine.Step();
        Assert.Equal(["a wake", "a on", "a start", "a frame", "a late", "render"], steps);

        steps.Clear();
        probe.Run(Routine(probe));
        engine.Step();
        // Two physics steps fall into this frame, while the first frame had none. The routine
        // resumes between the frame and late callbacks.
        Assert.Equal(["a physics", "a physics", "a frame", "routine", "a late", "render", "end of frame", "a off", "a destroyed"], steps);
        Assert.False(probe.IsAlive || probe.Owner.IsAlive || probe.Transform.IsAlive);
    }

    [Fact]
    public void A_component_wakes_at_first_activation_and_starts_only_once()
    {
        var parent = new SceneObject("parent") { Active = false };
        Probe probe = new SceneObject("a", parent).Add<Probe>();
        engine.Step();
        Assert.Empty(steps);

        parent.Active = true;
        engine.Step();
        probe.Enabled = false;
        engine.Step();
        probe.Enabled = true;
        engine.Step();
        // The disabled frame adds just "a off", and enabling again brings "a on" without a second
        // wake or start. Physics steps are left out because their number is not the point here.
        Assert.Equal(
            ["a wake", "a on", "a start", "a frame", "a late", "a off", "a on", "a frame", "a late"],
            steps.Where(step => step != "a physics"));
    }

    [Fact]
    public void A_scene_change_keeps_persistent_objects_and_wakes_every_script_before_any_starts()
    {
        var kept = new SceneObject("kept");
        kept.KeepAcrossScenes();
        var dropped = new SceneObject("dropped");
        var scene = new SceneAsset();
        scene.Add("a").Add<Probe>();
        new SceneObject("b", scene.Add("holder")).Add<Probe>();
        // Runs with every report, the first wake included, so the whole tree of the new scene must
        // be findable before any script of it wakes.
        Probe.Listener += (_, _) => Assert.NotNull(Stage.Find("/holder/b"));

        Stage.Load(scene);
        engine.Step();

        // Wake and on come as a pair for each object, whereas the starts wait until both pairs are
        // through.
        Assert.Equal(["a wake", "a on", "b wake", "b on", "a start", "b start"], steps.Take(6));
        Assert.True(kept.IsAlive);
        Assert.False(dropped.IsAlive);
    }

    [Fact]
    public void An_exception_is_logged_with_the_objects_path_and_the_frame_goes_on()
    {
        new SceneObject("a", new SceneObject("root")).Add<Probe>();
        new SceneObject("b").Add<Probe>();
        // The failed assertion throws inside a's frame callback. The recorder was attached first,
        // so "a frame" is still noted before the throw.
        Probe.Listener += (probe, step) => Assert.False(probe.Owner.Name == "a" && step == "frame");

        engine.Step();

        Assert.StartsWith("root/a", Assert.Single(engine.TakeExceptions()).Message);
        Assert.Contains("b frame", steps);
        // The exception costs a that one callback, not its later ones in the same frame.
        Assert.Contains("a late", steps);
    }

    [Fact]
    public void Scripts_may_destroy_each_other_and_themselves_in_mid_frame()
    {
        var root = new SceneObject("root");
        new SceneObject("a", root).Add<Probe>();
        new SceneObject("b", root).Add<Probe>();
        // Destroys the tree from a's frame callback and then again from within the "off" callbacks
        // that this destruction triggers, so DestroyNow has to bear being entered while it is at
        // work.
        Probe.Listener += (_, step) =>
        {
            if (step is "frame" or "off")
                root.DestroyNow();
        };

        engine.Step();

        // The six skipped steps are wake, on and start of both probes. Each probe goes off and is
        // destroyed once despite the nested calls, and b gets no frame.
        Assert.Equal(["a frame", "a off", "b off", "a destroyed", "b destroyed"], steps.Skip(6));
        Assert.Empty(Stage.Roots);
    }

    [Fact]
    public void A_child_that_is_taken_out_of_a_dying_tree_lives_on_and_a_dead_script_starts_nothing()
    {
        var root = new SceneObject("root");
        Probe borrower = new SceneObject("borrower", root).Add<Probe>();
        var lent = new SceneObject("lent", root);
        // During "off" this leaves lent under root; at "destroyed" it moves lent out while the
        // tree around it is being taken down.
        Probe.Listener += (_, step) => lent.SetParent(step == "destroyed" ? null : root);

        root.DestroyNow();
        // The borrower is dead already. With no delay and a repeat every 0.1 seconds, a call that
        // was accepted would show up within the two steps.
        borrower.CallLater("late", 0, () => steps.Add("late"), repeatSeconds: 0.1f);
        engine.Step(2);

        Assert.True(lent is { IsAlive: true, ActiveInHierarchy: true });
        Assert.DoesNotContain("late", steps);
    }

    [Fact]
    public void Deactivation_ends_routines_but_only_cancelling_ends_delayed_calls()
    {
        IEnumerator<Wait> Routine()
        {
            yield return Wait.Seconds(1);
            steps.Add("routine");
        }

        Probe probe = new SceneObject("a").Add<Probe>();
        probe.Run(Routine());
        probe.CallLater("kept", 1, () => steps.Add("kept"));
        probe.CallLater("cancelled", 1, () => steps.Add("cancelled"));
        probe.CancelCalls("cancelled");
        probe.Owner.Active = false;
        // Drops the reports of waking and deactivation, so what follows is the work of timers
        // alone.
        steps.Clear();

        // Thirty steps make up one second: after 29 nothing is due, and the next one brings the
        // call. The routine waited just as long but ended when its object was deactivated.
        engine.Step(29);
        Assert.Empty(steps);
        engine.Step();
        Assert.Equal(["kept"], steps);
    }

    [Fact]
    public void Tasks_resume_on_the_main_thread_within_a_frame()
    {
        static async Task<int> Work()
        {
            // Leaves the main thread on purpose, so the returned thread id shows whether the later
            // wait brought the method back.
            await Task.Run(() => Thread.Sleep(1));
            await MainThread.Delay(0.5f);
            return Environment.CurrentManagedThreadId;
        }

        int? thread = null;
        // Needs a synchronization context on the test's thread, as this scheduler cannot be made
        // without one. The continuation runs through it, which is why frames have to be stepped
        // until the result arrives.
        _ = Work().ContinueWith(work => thread = work.Result, TaskScheduler.FromCurrentSynchronizationContext());
        engine.StepUntil(() => thread is not null);

        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.True(Time.Now >= 0.5f);
    }

    [Fact]
    public void Quitting_is_announced_before_anything_is_destroyed()
    {
        new SceneObject("a").Add<Probe>();
        new SceneObject("b").Add<Probe>().Owner.KeepAcrossScenes();
        engine.Runtime.Dispose();
        // The four skipped steps are wake and on of both probes; no frame ran, so there is no
        // start. Both hear of quitting before the first goes off, the persistent one included.
        Assert.Equal(["a quit", "b quit", "a off", "a destroyed", "b off", "b destroyed"], steps.Skip(4));
    }
}
