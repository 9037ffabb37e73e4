/*
 * Tests what surrounds the drawn objects: skies, probes, fog, sunlight, lens flares, and the order
 * and culling of draws. Tests of appearance run with graphics and sample pixels of
 * engine.Picture(). Tests of order pass a CallLog as the graphics device, step once and compare
 * the recorded calls, and the rest read component state or draw statistics after stepping.
 */
using Parvane.Engine.Devices;
using Parvane.Engine.Rendering;

namespace Parvane.Engine.Tests.Rendering;

public sealed class SurroundingsTests
{
    [Fact]
    public void A_probe_shown_as_a_sky_has_things_where_they_stood()
    {
        using var engine = TestEngine.WithGraphics();
        // From the probe at the origin this lies along (0.5, 0.5, 1). A camera with a 90 degree
        // view sees that direction halfway from the centre to the upper right corner, which is
        // At(1, 1).
        SceneObject square = Set.Square(Color.Red, new Vector3(1, 1, 2)).Owner;
        ReflectionProbe probe = new SceneObject("Probe").Add<ReflectionProbe>();
        probe.Render();
        // Gone before the picture is taken, so red can come only from what the probe baked.
        square.DestroyNow();

        Camera camera = new SceneObject("Camera")
            .Add<Camera>(camera => (camera.FieldOfView, camera.Sky) = (90, new Material("Skybox/Cubemap")));
        camera.Sky!.Properties.Set("_Tex", probe.Baked);
        Texture2D picture = engine.Picture();
        Near.Equal(Color.Red, picture.At(1, 1));
        // The two mirrored points stay empty, which catches a cube map shown upside down or with
        // left and right swapped.
        Near.Equal(camera.Background, picture.At(1, -1));
        Near.Equal(camera.Background, picture.At(-1, 1));
    }

    [Fact]
    public void A_sky_that_ends_at_the_horizon_has_fog_below_it()
    {
        using var engine = TestEngine.WithGraphics();
        new SceneObject("Camera").Add<Camera>(camera => camera.FieldOfView = 90);
        SceneLighting lighting = SceneLighting.Current;
        (lighting.Sky, lighting.FogColor) = (new Material("Parvane/GradientSky"), Color.Red);
        Texture2D whole = engine.Picture();

        lighting.SkyEndsAtHorizon = true;
        Texture2D cut = engine.Picture();
        Near.Equal(whole.At(1, 1), cut.At(1, 1));
        Near.Equal(Color.Red, cut.At(1, -1));
        // Shows that the uncut sky had another colour here, so the red above is the work of the
        // setting.
        Assert.NotEqual(cut.At(1, -1), whole.At(1, -1));
    }

    [Fact]
    public void The_sky_runs_on_past_midnight_and_its_light_always_comes_from_above()
    {
        using var engine = new TestEngine();
        Light light = new SceneObject("Light").Add<Light>();
        SkyColors All(float hour, Color color) => new(hour, color, color, color, color, color);
        // A cycle of 0.4 minutes is 24 seconds, so one second of running is one hour of the day.
        SkyManager sky = new SceneObject("Sky").Add<SkyManager>(s =>
            (s.TimeOfDay, s.CycleMinutes, s.Light, s.Colors) = (12, 0.4f, light, [All(4, Color.Blue), All(20, Color.Red)]));
        Assert.Equal((0, 60), (sky.Darkness, MathF.Round(light.Transform.Euler.X)));

        // From 12 this reaches 24.1, which wraps to 0.1 and so to hour 0. The light stands at the
        // same 60 degrees as at noon, though darkness is now full.
        engine.Run(12.1);
        Assert.Equal((0, 1, 60), (sky.Hour, sky.Darkness, MathF.Round(light.Transform.Euler.X)));
        // Midnight is 4 of the 8 hours from red at 20 to blue at 4, so the blend has to cross the
        // wrap; the extra 0.1 hour shifts it by about 0.0125, within the tolerance.
        Near.Equal(new Color(0.5f, 0, 0.5f), SceneLighting.Current.FogColor, 0.03f);
    }

    [Fact]
    public void A_low_temperature_warms_a_light_and_a_high_one_cools_it()
    {
        Light light = SceneObject.Template("Light").Add<Light>();
        Vector3 At(float kelvin)
        {
            light.Temperature = kelvin;
            return light.Radiance;
        }

        Near.Equal(Vector3.One, At(6500));
        // The strongest channel stays at 1 and the others fall: red leads when warm, blue when
        // cool.
        Assert.True(At(3000) is { X: 1, Y: < 0.7f, Z: < 0.35f });
        Assert.True(At(15000) is { X: < 0.7f, Z: 1 });
    }

    /// <summary>
    /// The rows are a sun ahead, one of no intensity, one behind the camera and one covered. A yaw
    /// of 180 turns the sun's forward towards a camera that looks along +z, which puts the sun in
    /// view.
    /// </summary>
    [Theory]
    [InlineData(1, 180, false, true)]
    [InlineData(0, 180, false, false)]
    [InlineData(1, 0, false, false)]
    [InlineData(1, 180, true, false)]
    public void The_lens_flares_only_while_the_sun_is_in_sight(float intensity, float sunYaw, bool covered, bool flares)
    {
        using var engine = TestEngine.WithGraphics();
        new SceneObject("Camera").Add<Camera>(camera => (camera.Background, camera.WantsDepthTexture) = (Color.Black, true));
        new SceneObject("Sun").Add<LensFlare>(flare => flare.Intensity = intensity).Transform.Euler = Vector3.Up * sunYaw;
        // Black on a black background, so the square can hide the flare but never adds red of its
        // own.
        Set.Square(Color.Black, Vector3.Forward * 3).Enabled = covered;
        Assert.Equal(flares, engine.Picture().At(0, 0).R > 0.2f);
    }

    /// <summary>
    /// Only a camera that wants depth together with a flare that is drawn leads to a copy. A flare
    /// of intensity 0 is not drawn at all, so the second row expects just the two squares.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_camera_copies_its_depth_just_before_the_first_draw_that_reads_it_and_not_at_all_if_none_does(
        bool wanted, bool flare, bool copied)
    {
        // The copy waits for the renderer to finish all that came before it, so it comes as late as it can.
        var device = new CallLog();
        using var engine = new TestEngine(options => options with { Graphics = device });
        Set.Camera().WantsDepthTexture = wanted;
        Set.Square(Color.Red);
        Set.Square(Color.Red, Vector3.Back, Shader.UnlitTransparent);
        new SceneObject("Sun").Add<LensFlare>().Intensity = flare ? 1 : 0;
        engine.Step();

        // With both true this reads opaque, transparent, copy, flare: the transparent square does
        // not read depth, so the copy must not come before it.
        string[] expected =
            [Shader.Unlit, Shader.UnlitTransparent, .. copied ? ["depth copied"] : (string[])[], .. flare ? ["Parvane/LensFlare"] : (string[])[]];
        Assert.Equal(expected, device.Calls);
    }

    /// <summary>
    /// Opaque squares otherwise go nearest first. The lit one moves behind the farther only if a
    /// sun is on and it receives shadows, and a lower SortingOrder overrides even that, as the last
    /// row shows.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0, true)]
    [InlineData(false, true, 0, false)]
    [InlineData(true, false, 0, false)]
    [InlineData(true, true, -1, false)]
    public void Surfaces_that_look_the_shadow_up_are_drawn_after_their_like_that_do_not(
        bool sun, bool receives, int nearOrder, bool nearLast)
    {
        // The square nearer the camera looks the shadow up; the farther one is unlit.
        var device = new CallLog();
        using var engine = new TestEngine(options => options with { Graphics = device });
        Set.Camera();
        new SceneObject("Sun").Add<Light>().Enabled = sun;
        MeshRenderer near = Set.Square(Color.Red, Vector3.Back, Shader.Lit);
        Set.Square(Color.Red, Vector3.Forward);
        (near.ReceivesShadows, near.SortingOrder) = (receives, nearOrder);
        engine.Step();

        // Draws into the shadow map are left out, as only the order of the visible surfaces
        // matters here.
        string[] drawn = [.. device.Calls.Where(call => call != "shadow")];
        Assert.Equal(nearLast ? [Shader.Unlit, Shader.Lit] : [Shader.Lit, Shader.Unlit], drawn);
    }

    /// <summary>
    /// The levels reach 10 and 20 metres: at 5 the fine one shows, at 15 the coarse one, and at 25
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(5, true, false)]
    [InlineData(15, false, true)]
    [InlineData(25, false, false)]
    public void A_detail_group_draws_the_first_level_that_reaches_the_camera(float distance, bool fineShown, bool coarseShown)
    {
        using var engine = new TestEngine();
        Set.Camera().Transform.Position = Vector3.Back * distance;
        MeshRenderer fine = Set.Square(Color.Red), coarse = Set.Square(Color.Blue);
        fine.Owner.Add<DetailGroup>().Levels = [new() { Renderers = [fine], Distance = 10 }, new() { Renderers = [coarse], Distance = 20 }];
        engine.Step();
        // The group shows and hides by switching the renderers' Enabled, so no picture is needed.
        Assert.Equal((fineShown, coarseShown), (fine.Enabled, coarse.Enabled));
    }

    /// <summary>
    /// Seen from z -5, the wall, 2 m wide at z 0, hides about x -2 to 2 at z 5. The square at x 0
    /// is wholly inside that; at x 2.2 it reaches to 2.7 and is drawn; at z -2 it stands before the
    /// wall. The occluder adds no draw of its own.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0)]
    [InlineData(2.2f, 5, 1)]
    [InlineData(0, -2, 1)]
    public void Occlusion_culling_skips_only_what_is_wholly_behind_an_occluder(float x, float z, int draws)
    {
        using var engine = new TestEngine();
        new SceneObject("Camera").Add<Camera>(camera => camera.OcclusionCulling = true).Transform.Position = Vector3.Back * 5;
        new SceneObject("Wall").Add<Occluder>().Transform.LocalScale = new Vector3(2, 2, 0.1f);
        Set.Square(Color.Red, new Vector3(x, 0, z));
        engine.Step();
        Assert.Equal(draws, RenderPipeline.Current.Device.Statistics.Draws);
    }

    /// <summary>The draws, by shader or as "shadow", and the copies into depth textures, in order.</summary>
    private sealed class CallLog : IGraphicsDevice
    {
        /// <summary>
        /// Takes BeginFrame and Draw as well, so that Statistics stays meaningful while the calls
        /// are logged.
        /// </summary>
        private readonly NullGraphicsDevice counts = new();

        public List<string> Calls { get; } = [];
        public string Name => "Call log";
        public FrameStatistics Statistics => counts.Statistics;
        public int ObjectCount => 0;
        public int ProgramCount => 0;

        public void Draw(in DrawCall call)
        {
            counts.Draw(call);
            Calls.Add(call.Pass.Tag == ShaderPass.Shadow ? "shadow" : call.Material.Shader.Name);
        }

        public void Copy(RenderTexture source, RenderTexture destination)
        {
            // Copies between colour targets are ignored, so they cannot upset the expected order.
            if (destination.Description.Format == TargetFormat.Depth)
                Calls.Add("depth copied");
        }

        public void BeginFrame() => counts.BeginFrame();
        public void KeepProgramsIn(string folder) { }
        public void SetTarget(RenderTexture target) { }
        public void Clear(Color? color) { }
        /// <summary>
        /// Nothing is rendered, so the caller's span is zeroed rather than left with old content.
        /// </summary>
        public void ReadPixels(RenderTexture source, Span<Pixel> pixels) => pixels.Clear();
        public void Compute(Material values, ShaderPass kernel, int groupsX, int groupsY, int groupsZ) { }
        public void ReadBuffer(ComputeBuffer source, Span<float> values) { }
        public void ReleaseOrphans() { }
        public void ReleaseAll() { }
    }
}
