/*
 * Tests the ocean renderer largely through pictures: buoys against the drawn surface, gaps between
 * rings, and the tiles, scales and error messages that its settings lead to. Sea.Create builds the
 * ocean, and the local MainCamera clears to red, so red in a picture means that no water was drawn
 * there. Engines made without graphics build no tiles, which suits the tests that read only
 * transforms, material values or logs. The last two tests cover the property wrappers for
 * materials, blocks and kernels.
 */
using Kelvo.Nature;

namespace Parvane.Effects.Tests.Ocean;

public sealed class OceanTests
{
    /// <summary>
    /// The third wave is empty and the fourth has no length, while the second has a direction that
    /// is not of unit length; with all five, drawing and buoyancy must agree on how to treat them.
    /// </summary>
    private static readonly Vector4[] Waves = [new(1, 0, 0.2f, 12), new(-2, 0, 0.1f, 7), default, new(1, 0, 0.1f, 0), new(1, 0, 0.15f, 20)];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void A_floating_object_sits_on_the_surface_that_is_drawn(int waves)
    {
        using var engine = TestEngine.WithGraphics(256, 256);
        engine.FrameSeconds = 0.3;
        // The range makes a copy, so the edit below leaves Waves alone; the ocean's profile holds
        // this same array and therefore sees it.
        Vector4[] profile = Waves[..waves];
        Sea.Create(profile, ocean => ocean._lodCount = 2);
        BuoyancyObject buoy = Sea.Float<BuoyancyObject>(Vector3.Right * 1.3f);

        // Seen from above, only the water that is nearer than the far plane is drawn.
        Camera camera = MainCamera(Vector3.Up * 5, pitch: 90);
        (camera.Orthographic, camera.OrthographicSize) = (true, 4);
        for (int moment = 0; moment < 4; moment++)
        {
            // Half way through, the profile is edited while the ocean runs.
            if (moment == 2 && waves > 0)
                profile[0] = new Vector4(-1, 0, 0.12f, 16);
            engine.Step(2);
            // The two checks enclose the drawn surface within 0.02 above and below the buoy.
            Assert.True(WaterIsHigherThan(buoy.Transform.Position.Y - 0.02f));
            Assert.False(WaterIsHigherThan(buoy.Transform.Position.Y + 0.02f));
        }

        // The camera looks straight down from y = 5, so a far plane at 5 - height cuts at that
        // height: for 0.2 it lies at 4.8, and lower water leaves the red background. Time stands
        // still meanwhile, so that taking the picture does not move the waves.
        bool WaterIsHigherThan(float height)
        {
            (camera.Far, Time.Scale) = (5 - height, 0);
            Vector3 pixel = camera.WorldToScreen(buoy.Transform.Position);
            Color seen = engine.Picture()[(int)pixel.X, (int)pixel.Y];
            Time.Scale = 1;
            return seen != Color.Red;
        }
    }

    [Theory]
    [InlineData(0, 3, 0, 30)]
    [InlineData(10, 9, -7.3f, 130)]
    [InlineData(-3.1f, 15.5f, 5.9f, 220)]
    [InlineData(37.7f, 40, 18.2f, 310)]
    public void No_crack_shows_between_the_rings_up_to_the_horizon(float x, float y, float z, float yaw)
    {
        using var engine = TestEngine.WithGraphics(512, 256);
        Sea.Create([new(1, 0.4f, 0.3f, 14), new(-0.3f, 1, 0.2f, 9)], ocean => (ocean._lodDataResolution, ocean._lodCount) = (64, 4));
        // Pitched down 42 degrees with half of an 80 degree field above the centre, the view ends
        // 2 degrees below the horizon. No sky can show, so a red pixel is a gap in the water.
        Camera camera = MainCamera(new Vector3(x, y, z), pitch: 42, yaw);
        (camera.FieldOfView, camera.Far) = (80, 3000);
        Assert.Equal(0, engine.Picture().Pixels.Count(Color.Red));
    }

    [Fact]
    public void Enabling_again_replaces_the_rings_and_the_camera_gets_its_depth_texture()
    {
        using var engine = TestEngine.WithGraphics(16, 16);
        OceanRenderer ocean = Sea.Create([], ocean => ocean._lodDataResolution = 64);
        Camera camera = MainCamera(Vector3.Up * 3, pitch: 45);
        ocean.Enabled = false;
        ocean.Enabled = true;
        engine.Step();

        // Inactive objects are counted too, so rings of the first enabling that were merely
        // switched off would show up here.
        Assert.Equal((88, 88), (ocean.Tiles.Count, Stage.FindAll<OceanChunkRenderer>(includeInactive: true).Count));
        // Rings further out get higher orders: ring 2 has 2 - 7 = -5 and ring 6 has -1, while the
        // innermost tile lies one below ring 0's -7.
        Assert.Equal([-8, -5, -1], new[] { "L0_Interior", "L2_SlimXZ", "L6_FatXZOuter" }.Select(name => Tile(name).SortingOrder));
        Assert.True(camera.WantsDepthTexture);

        Renderer Tile(string name) => ocean.Root!.Owner.Find($"Tile_{name}")!.Require<Renderer>();
    }

    [Theory]
    [InlineData(3, 8, 0)]
    [InlineData(20, 16, 0.3219f)]
    [InlineData(1000, 256, 0.9928f)]
    public void The_rings_follow_the_viewer_and_double_as_it_rises(float height, float scale, float alpha)
    {
        using var engine = new TestEngine();
        OceanRenderer ocean = Sea.Create([]);
        MainCamera(new Vector3(10, height, 0.123f), pitch: 0);
        engine.Step();
        Near.Equal(new Vector3(10.002f, 0, 0.123f), ocean.Root!.Position, 1e-5f);
        // The scale is the largest power of two not above the height, kept between 8 and 256, so
        // 20 gives 16.
        Assert.Equal(new Vector3(scale, 1, scale), ocean.Root.LocalScale);
        // This is the fractional part of log2 of the height: log2(20) = 4.3219. A height of 3
        // counts as 8 and gives 0; 1000 gives log2(1.99) = 0.9928, which fits a height held to
        // 1.99 * 256.
        Assert.Equal(alpha, ocean.OceanMaterial!.Properties.GetFloats("_meshScaleLerp")[0], 3);
        Assert.Equal(scale * 4 / 48, ocean.OceanMaterial.Properties.GetFloats("_geoGridWidth")[2]);
        Assert.Empty(ocean.Tiles);
    }

    [Theory]
    [InlineData(-1, "", "Invalid LOD count: -1")]
    [InlineData(7, "Lava", "Invalid ocean layer: Lava please add this layer.")]
    public void Bad_settings_are_reported(int rings, string layer, string message)
    {
        using var engine = new TestEngine();
        OceanRenderer ocean = Sea.Create([], ocean => (ocean._lodCount, ocean._layerName) = (rings, layer));
        engine.Step();
        Assert.Equal([$"Kelvo.Environment.Ocean: {message}"], engine.Logged(LogLevel.Error));
        // A bad ring count leaves the ocean without a root, whereas an unknown layer is reported
        // and the ocean is built all the same.
        Assert.Equal(rings > 0, ocean.Root is not null);
    }

    [Fact]
    public void Enabling_again_without_rings_leaves_none_of_the_old_ones()
    {
        // Graphics are needed here: without them there would be no old rings to leave behind.
        using var engine = TestEngine.WithGraphics(16, 16);
        OceanRenderer ocean = Sea.Create([], ocean => (ocean._lodDataResolution, ocean._lodCount) = (64, 1));
        (ocean.Enabled, ocean._lodCount) = (false, 0);
        ocean.Enabled = true;
        engine.Step();
        Assert.Empty(ocean.Tiles);
        Assert.Empty(ocean.Owner.Children.ToArray());
    }

    [Fact]
    public void A_wrapped_material_is_drawn_with_its_values_unless_a_wrapped_block_overrides_them()
    {
        using var engine = TestEngine.WithGraphics(16, 16);
        Props.MainCamera(Vector3.Back);
        MeshRenderer card = Props.Card(Color.White);
        var (shared, own) = (new PropertyWrapperMaterial(Shader.Unlit), new PropertyWrapperMPB());
        (card.SharedMaterial, card.Block) = (shared.material, own.materialPropertyBlock);

        // Set after the card received the material, so the wrapper has to write into that same
        // object and not into a copy.
        shared.SetVector("_BaseColor", Color.Red.ToVector());
        Near.Equal(Color.Red, engine.Picture()[8, 8]);
        own.SetVector("_BaseColor", Color.Blue.ToVector());
        Near.Equal(Color.Blue, engine.Picture()[8, 8]);
    }

    [Fact]
    public void Kernel_values_apply_at_once_or_in_their_turn_in_a_command_buffer()
    {
        using var engine = TestEngine.WithGraphics();
        var shader = new ComputeShader(Shader.Parse("""
            #pass Add
            #compute
            layout(local_size_x = 1) in;
            layout(std430) buffer _Sums { float sums[]; };
            uniform float _Terms[2];
            uniform int _Times;
            void main() { sums[gl_WorkGroupID.x] += _Terms[gl_WorkGroupID.x] * _Times; }
            """));
        int kernel = shader.KernelNamed("Add");
        var sums = new ComputeBuffer([0, 0]);
        CommandBuffer commands = CommandBuffer.Rent();
        var recorded = new PropertyWrapperCompute();
        recorded.Initialise(commands, shader, kernel);
        recorded.SetBuffer("_Sums", sums);
        foreach (float[] terms in new float[][] { [1, 2], [10, 20] })
        {
            // Recorded, so each run keeps its own terms: 1 * 3 + 10 * 3 = 33 and 2 * 3 + 20 * 3 =
            // 66. Applied at once, both runs would use 10 and 20 and give 60 and 120.
            recorded.SetFloatArray("_Terms", terms);
            commands.RunKernel(shader, kernel, 2);
        }

        // Takes effect immediately, before the buffer is executed, so both recorded runs multiply
        // by 3.
        new PropertyWrapperComputeStandalone(shader, kernel).SetInt("_Times", 3);
        Assert.Equal([0, 0], sums.ReadBack());
        commands.Execute();
        Assert.Equal([33, 66], sums.ReadBack());
    }

    private static Camera MainCamera(Vector3 position, float pitch, float yaw = 0)
    {
        // Without antialiasing no edge pixel is blended, so comparing with exact red is reliable.
        Camera camera = Props.MainCamera(position, new Vector3(pitch, yaw, 0));
        (camera.Background, camera.AntiAliasing) = (Color.Red, false);
        return camera;
    }
}
