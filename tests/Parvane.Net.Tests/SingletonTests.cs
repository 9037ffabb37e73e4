/*
 * Checks the lifetime of the two singleton bases, MonoDsSignle for components and Singleton for
 * plain classes. Keeper records its lifecycle hooks in order, and Failing counts constructor runs,
 * so both tests can assert on what the base classes did.
 */
using Parvane.Engine.Assets;

namespace Parvane.Net.Tests;

public sealed class SingletonTests
{
    [Fact]
    public void A_component_singleton_outlives_scenes_and_is_made_anew_once_destroyed()
    {
        using var engine = new TestEngine();
        Keeper authored = new SceneObject("Authored").Add<Keeper>(), first = Keeper.Instance;
        // A component placed by hand does not become the instance; Instance makes its own object,
        // found later at /Keeper.
        Assert.NotSame(authored, first);
        engine.Step();
        Stage.Load(new SceneAsset());
        engine.Step();
        Assert.Same(first.Owner, Stage.Find("/Keeper"));
        Assert.Same(first, Keeper.Instance);

        first.Owner.DestroyNow();
        // The two updates come from the two steps, one on each side of the scene load.
        Assert.Equal(["awake", "start", "update", "update", "destroy"], first.Hooks);
        Assert.NotSame(first, Keeper.Instance);
    }

    [Fact]
    public void A_plain_singleton_is_constructed_once_even_when_that_fails()
    {
        // The eight parallel reads must share one failed construction. Any exception type is
        // accepted because the failure may arrive wrapped.
        Parallel.For(0, 8, _ => Assert.ThrowsAny<Exception>(() => Singleton<Failing>.Instance));
        Assert.Equal(1, Failing.Attempts);
    }

    private sealed class Keeper : MonoDsSignle<Keeper>
    {
        public List<string> Hooks { get; } = [];

        protected override void OnAwake() => Hooks.Add("awake");

        protected override void OnStart() => Hooks.Add("start");

        protected override void OnUpdate() => Hooks.Add("update");

        protected override void OnBeforeDestory() => Hooks.Add("destroy");
    }

    private sealed class Failing
    {
        public static int Attempts;

        public Failing() => throw new InvalidOperationException($"Attempt {Interlocked.Increment(ref Attempts)}");
    }
}
