/*
 * Checks the scripts that drive the sky's time, the night effects, the cycle of four looks and the
 * fog card. Tests that depend on the time of day set the engine's UTC clock or the sky's hour by
 * hand and choose the frame length, so the time a script sees is known. FourLooks builds the scene
 * for the cycle, which waits until SceneLighting.Current.Sky is set; its tests therefore set the
 * clock before the sky.
 */
using Kelvo.Nature;
using Parvane.Effects.Tests.Ocean;

namespace Parvane.Effects.Tests;

public sealed class SkyTests
{
    /// <summary>
    /// A sky day lasts 10 minutes, so what counts is the time past a multiple of ten: 13:37:30 is
    /// 7.5 minutes in, and 7.5 / 10 × 24 = 18. A frame length of zero keeps the step from moving
    /// the clock, and the initial CycleMinutes of 1 must be overwritten.
    /// </summary>
    [Theory]
    [InlineData("13:37:30", 18)]
    [InlineData("00:04:00", 9.6f)]
    [InlineData("12:00:00", 0)]
    [InlineData("23:59:59", 23.96f)]
    public void The_sky_takes_its_time_from_the_utc_clock(string utc, float hours)
    {
        using var engine = new TestEngine { FrameSeconds = 0 };
        engine.Clock.UtcNow = DateTime.UnixEpoch + TimeSpan.Parse(utc);
        SkyManager sky = new SceneObject("Sky").Add<SkyManager>(sky => sky.CycleMinutes = 1);
        sky.Owner.Add<TimeManager>();
        engine.Step();
        Assert.Equal((hours, 10), (MathF.Round(sky.TimeOfDay, 2), sky.CycleMinutes));
    }

    /// <summary>
    /// Night runs over midnight from 20 up to but not including 3. A cycle of 0 minutes holds the
    /// hour still during the 12.5 s of the test, and equal random bounds make the rest a fixed 8 s.
    /// </summary>
    [Theory]
    [InlineData(19.9f, false)]
    [InlineData(20, true)]
    [InlineData(2.9f, true)]
    [InlineData(3, false)]
    public void Night_effects_play_in_turn_and_rest_after_each_round(float hour, bool plays)
    {
        using var engine = new TestEngine { FrameSeconds = 0.25 };
        SceneObject[] effects = [new("First") { Active = false }, new("Second") { Active = false }];
        new SceneObject("Night").Add<AutoPlayEffect>(player =>
        {
            player.skyManager = player.Owner.Add<SkyManager>(sky => (sky.TimeOfDay, sky.CycleMinutes) = (hour, 0));
            player.dataList = [.. effects.Select(effect => new AudioPlayEffectData { effect = effect, effectTime = 2 })];
            player.randomMin = player.randmoMax = 8;
        });

        List<(string, float)> played = [];
        for (int frame = 0; frame < 50; frame++)
        {
            engine.Step();
            played.AddRange(effects.Where(effect => effect.Active).Select(effect => (effect.Name, Time.Now)));
            // Switches the effects off again, so that an entry in the list stands for a start and
            // not for an effect still running.
            effects[0].Active = effects[1].Active = false;
        }

        Assert.Equal(plays ? [("First", 0.25f), ("Second", 3.5f), ("First", 11.75f)] : [], played);
    }

    [Fact]
    public void The_four_looks_wait_for_a_sky_then_start_by_the_clock_and_blend_at_their_hours()
    {
        using var engine = TestEngine.WithGraphics(16, 16);
        engine.FrameSeconds = 0.125;
        Props.MainCamera(Vector3.Up, new Vector3(-60, 0, 0));
        TimeManager_Obsolete cycle = FourLooks();
        Light sun = cycle.globalLight!;
        engine.Step(3);

        // One frame short of 7.5 minutes, because taking the picture advances a frame, which then
        // lands on noon in the cycle.
        engine.Clock.UtcNow = DateTime.UnixEpoch + TimeSpan.FromMinutes(7.5) - TimeSpan.FromSeconds(engine.FrameSeconds);
        SceneLighting.Current.Sky = new Material("Parvane/BlendedSky");
        Near.Equal(Color.Blue, engine.Picture()[8, 8]);
        Assert.Equal((12, 0, 6000f, 1.2f), (cycle.Hours, cycle.Minutes, sun.Temperature, sun.Intensity));
        // Half a day has turned the sun by 180 degrees from its starting 30.
        Near.Equal(new Vector3(40, 210, 0), sun.Transform.Euler, 0.01f);

        (cycle.Hours, cycle.Minutes) = (17, 60);
        // Minutes of 60 carry into the hour, so it is now 18:00 and the sunset look begins. 13
        // frames are 1.625 s, about half of the blend: 4500 lies midway between 6000 and 3000.
        engine.Step(13);
        Assert.InRange(sun.Owner.Require<LensFlare>().Intensity, 0.45f, 0.55f);
        Assert.InRange(sun.Temperature, 4350, 4650);
        Near.Equal(new Color(0.5f, 0, 0.5f), engine.Picture()[8, 8], 0.07f);
        engine.Run(2);
        Near.Equal(Color.Red, engine.Picture()[8, 8]);
        Assert.Same(cycle.skyboxSunset, cycle.oceanRenderer!.OceanMaterial!.Properties.GetTexture("_Skybox0"));

        (cycle.Hours, cycle.Minutes) = (23, 60);
        Assert.Equal((1, 0, 0), (cycle.Days, cycle.Hours, cycle.Minutes));
    }

    [Theory]
    [InlineData(5, 1000, 2000)]
    [InlineData(7, 2000, 3000)]
    [InlineData(17, 3000, 4000)]
    [InlineData(21, 4000, 1000)]
    public void Each_of_the_four_looks_lasts_until_its_hour_and_gives_way_to_the_next(int hour, float kelvin, float nextKelvin)
    {
        using var engine = new TestEngine { FrameSeconds = 0.02 };
        TimeManager_Obsolete cycle = FourLooks();
        (cycle.temperatureNight, cycle.temperatureSunrise, cycle.temperatureDay, cycle.temperatureSunset) = (1000, 2000, 3000, 4000);
        // Three cycle minutes before the next hour, at which the look changes. The six seconds run
        // below must cover that remainder and the blend.
        engine.Clock.UtcNow = DateTime.UnixEpoch + TimeSpan.FromMinutes(cycle.durationOfDay * (hour + 0.95) / 24);
        SceneLighting.Current.Sky = new Material("Parvane/BlendedSky");

        engine.Step();
        Assert.Equal(kelvin, cycle.globalLight!.Temperature);
        engine.Run(6);
        Assert.Equal(nextKelvin, cycle.globalLight.Temperature, tolerance: 30);
    }

    [Fact]
    public void The_fog_card_stands_inside_the_far_plane_and_stays_when_the_camera_looks_straight_down()
    {
        using var engine = TestEngine.WithGraphics();
        Camera camera = Props.MainCamera(new Vector3(7, 2, 0), new Vector3(0, 90, 0));
        (camera.Far, camera.FieldOfView, SceneLighting.Current.FogColor) = (150, 90, Color.White);
        QuadFog fog = Props.Card(Color.White, shader: "Parvane/FogCard").Owner.Add<QuadFog>(f =>
            (f.height, f.pow, f.offsetHeight) = (100, 2, -10));

        Texture2D picture = engine.Picture();
        // The card stands one unit inside the far plane, 7 + 150 - 1 = 156, and its centre is at
        // 100 / 2 - 10 = 40, without the camera's height. Halfway up, the fog's strength is 0.5
        // squared, or 0.25.
        Near.Equal(new Vector3(156, 40, 0), fog.Transform.Position);
        Near.Equal(new Vector3(300, 101, 0), fog.Transform.LocalScale);
        Assert.Equal(0.25f, picture.At(camera, fog.Transform.Position).R, 0.03f);

        // Looking straight down leaves no level direction along which to place the card, so it
        // must stay where it was.
        camera.Transform.Euler = new Vector3(90, 0, 0);
        engine.Step();
        Near.Equal(new Vector3(156, 40, 0), fog.Transform.Position);
    }

    private static TimeManager_Obsolete FourLooks()
    {
        Light sun = new SceneObject("Sun").Add<Light>();
        sun.Transform.Euler = new Vector3(40, 30, 0);
        sun.Owner.Add<LensFlare>();
        return sun.Owner.Add<TimeManager_Obsolete>(cycle =>
        {
            (cycle.globalLight, cycle.oceanRenderer) =
                (sun, Sea.Create([], ocean => (ocean._lodCount, ocean._lodDataResolution) = (1, 64)));
            (cycle.skyboxDay, cycle.skyboxSunset) = (CubeTexture.Paint(1, _ => Color.Blue), CubeTexture.Paint(1, _ => Color.Red));
            (cycle.temperatureDay, cycle.temperatureSunset) = (6000, 3000);
        });
    }
}
