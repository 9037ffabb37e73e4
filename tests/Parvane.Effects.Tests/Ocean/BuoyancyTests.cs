/*
 * Tests floating from the wave formula up to whole objects: Buoyancy alone, a buoy with and
 * without an ocean, the listeners and environments around the ocean, and a boat under steering.
 * Sea builds the oceans and bodies, and each test advances them by stepping its engine. An ocean
 * announces its wave data to registered listeners, and EnvironmentManager hands out one
 * environment per key, with the ocean under key 0.
 */
using Kelvo.Nature;

namespace Parvane.Effects.Tests.Ocean;

public sealed class BuoyancyTests
{
    /// <summary>
    /// X and Y give the direction, Z the steepness 0.5 and W the wavelength 10. The circle's radius
    /// is 0.5 * 10 / 2π = 0.7957747; a quarter wavelength on, at x = 2.5, the whole radius points
    /// upwards.
    /// </summary>
    private static readonly Vector4 Swell = new(1, 0, 0.5f, 10);

    [Theory]
    [InlineData(0, 0.7957747f, 0)]
    [InlineData(2.5f, 2.5f, 0.7957747f)]
    public void A_wave_carries_a_point_round_a_circle_and_broken_waves_add_nothing(float x, float carriedX, float carriedY)
    {
        using var engine = new TestEngine();
        var buoyancy = new Buoyancy();
        buoyancy.SetupSampleData([Vector3.Zero]);
        // The second wave has no direction and the third no length, so the expected point is that
        // of Swell alone.
        buoyancy.SetupWaveData([Swell, new(0, 0, 0.5f, 10), new(1, 1, 0.5f, 0)]);
        buoyancy.CalcWavePosition(Vector3.Right * x, 0, out Vector3 carried);
        Near.Equal(new Vector3(carriedX, carriedY, 0), carried, 1e-5f);
    }

    [Fact]
    public void Without_an_ocean_an_object_rests_upright_at_its_turned_marker()
    {
        using var engine = new TestEngine();
        BuoyancyObject buoy = Sea.Float<BuoyancyObject>(new Vector3(5, 1, 5), yaw: 90, marker: Vector3.Forward);
        engine.Step(3);
        // A yaw of 90 turns the marker's forward offset into +X, which takes (5, 1, 5) to (6, 1,
        // 5).
        Near.Equal(new Vector3(6, 1, 5), buoy.Transform.Position);
        Near.Equal(new Vector3(0, 90, 0), buoy.Transform.Euler);
    }

    [Fact]
    public void An_object_leans_away_from_a_rising_slope_and_follows_edits_of_the_profile()
    {
        // Frames this short keep the wave practically at time zero, where the surface at the
        // origin rises by 0.5 per unit of x and its normal is therefore along (-0.5, 1, 0).
        using var engine = new TestEngine { FrameSeconds = 1e-6 };
        OceanRenderer ocean = Sea.Create([Swell]);
        BuoyancyObject buoy = Sea.Float<BuoyancyObject>();
        engine.Step();
        Near.Equal(new Vector3(-0.5f, 1, 0).Normalized, buoy.Transform.Up, 0.02f);

        // The array element is changed in place, with no call to tell the ocean or the buoy about
        // it.
        ocean.profile!.waveData[0] = default;
        engine.Step();
        Near.Equal(Vector3.Up, buoy.Transform.Up);
    }

    [Fact]
    public void Listeners_hear_on_registering_and_after_each_enabling_until_they_cancel()
    {
        using var engine = new TestEngine();
        OceanRenderer ocean = Sea.Create([Swell]);
        var listener = new CountingListener();
        ocean.RegisterWaveDataChangedEvent(listener);
        ocean.RegisterWaveDataChangedEvent(listener);
        engine.Step(3);
        // Two calls come from registering and one from the ocean's first enabling, so a listener
        // registered twice is still held once.
        Assert.Equal(3, listener.Calls);

        ocean.CancelWaveDataChangedEvent(listener);
        ocean.Enabled = false;
        ocean.Enabled = true;
        engine.Step();
        Assert.Equal(3, listener.Calls);
    }

    [Fact]
    public void A_destroyed_listener_that_did_not_cancel_hears_one_more_time_and_is_then_forgotten()
    {
        using var engine = new TestEngine();
        OceanRenderer ocean = Sea.Create([Swell]);
        CountingComponent listener = new SceneObject("Listener").Add<CountingComponent>();
        ocean.RegisterWaveDataChangedEvent(listener);
        engine.Step();
        listener.Owner.Destroy();
        engine.Step();
        // Read after the destruction has taken effect, so that only the two enablings below can
        // add to it.
        int calls = listener.Calls;

        for (int enabling = 1; enabling <= 2; enabling++)
        {
            (ocean.Enabled, ocean.Enabled) = (false, true);
            engine.Step();
        }

        Assert.Equal(calls + 1, listener.Calls);
    }

    [Fact]
    public void Each_key_has_its_own_environment_and_releasing_one_ends_the_ocean()
    {
        using var engine = new TestEngine();
        OceanRenderer ocean = Sea.Create([]);
        EnvironmentManager registry = EnvironmentManager.Instance;
        EnvironmentObject shared = registry.GetOrCreateEnvironmentObject(0), own = registry.GetOrCreateEnvironmentObject(5);
        Assert.NotSame(shared, own);
        Assert.Same(own, registry.GetOrCreateEnvironmentObject(5));
        Assert.Same(ocean, shared.OceanInstance);

        // Key 5 is not the ocean's own key, yet releasing it also clears the ocean from the
        // environment under key 0.
        registry.ReleaseEnvironmentObject(5);
        engine.Step();
        Assert.Null(shared.OceanInstance);
        Assert.NotSame(own, registry.GetOrCreateEnvironmentObject(5));
    }

    [Theory]
    [InlineData(0.05f, 1, 0.5f, 0)]
    [InlineData(1, 0.05f, 0, 0)]
    [InlineData(3, 0.5f, 0.5f, 4.5f)]
    [InlineData(-0.5f, 1, 0.5f, -2.25f)]
    [InlineData(-1, -1, -0.5f, 4.5f)]
    public void The_boat_turns_only_under_way_and_the_other_way_in_reverse(float x, float y, float step, float turn)
    {
        using var engine = new TestEngine { FrameSeconds = 0.1 };
        Boat boat = Sea.Float<Boat>(yaw: 90);

        // The speed range is the game code's own, and must not limit the step.
        boat.InitConfigData(min: 1, max: 2);
        engine.Step();
        boat.SetMove(new Vector2(x, y), 7);
        engine.Step();
        // Yaw 90 makes +X the boat's forward. Its step is half a unit for y = 0.5 and y = 1 alike,
        // and a y of 0.05 gives neither step nor turn, even with x at 1.
        Near.Equal(Vector3.Right * step, boat.Transform.Position);
        // Full rudder turns 4.5 degrees a frame: x = 3 counts as 1, x = -0.5 gives -2.25, and in
        // reverse x = -1 gives +4.5.
        Assert.Equal(90 + turn, boat.Transform.Euler.Y, 2);
        Assert.Equal($"————————摇杆坐标:（{MathF.Min(x, 1)}，{y}）     deltaTime:7", engine.Logged(LogLevel.Information)[1]);
    }

    /// <summary>
    /// A component as well as a listener, because it has to be destroyed along with its scene
    /// object.
    /// </summary>
    private sealed class CountingComponent : Component, IWaveDataListener
    {
        public int Calls { get; private set; }

        public void OnDataChanged(GestnerWaveDataProfile? profile_) => Calls++;
    }

    private sealed class CountingListener : IWaveDataListener
    {
        public int Calls { get; private set; }

        public void OnDataChanged(GestnerWaveDataProfile? profile_) => Calls++;
    }
}
