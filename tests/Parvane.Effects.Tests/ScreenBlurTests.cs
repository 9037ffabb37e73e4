/*
 * Checks the screen blur through what it leaves behind: the global texture it publishes and the
 * number of draws in the frame. A test sets up a camera, volumes with blur settings and a renderer
 * feature, then steps the engine. The settings object that AddVolume returns is the one it put in
 * the volume's profile, so tests change it later and expect the next frame to follow.
 */
using Kelvo.RendererFeatures;

namespace Parvane.Effects.Tests;

public sealed class ScreenBlurTests
{
    private static Shader BlurShader => Shader.Named(DualKawaseBlurRenderPass.ShaderName);

    private static RenderTexture? Published => (RenderTexture?)Shader.Globals.GetTexture("_BluredTexture");

    /// <summary>
    /// Stands for blur passes only where the scene holds no renderers, since other draws would
    /// count too. A level costs two passes, one down and one up, so three levels read 6.
    /// </summary>
    private static int Blits => RenderPipeline.Current.Device.Statistics.Draws;

    [Fact]
    public void The_blurred_picture_is_published_beside_the_sharp_one_and_kept_when_switched_off()
    {
        using var engine = TestEngine.WithGraphics(240, 240);
        Props.MainCamera(Vector3.Back * 3);
        MeshRenderer leftHalf = Props.Card(Color.White, Vector3.Left * 5);
        leftHalf.Transform.LocalScale = new Vector3(10);
        BlurSettings settings = AddVolume(Layers.UI);
        RenderPipeline.Current.AddFeature(new ScreenBlurEffectRendererFeature { _shader = BlurShader });

        Texture2D screen = engine.Picture(), blurred = Published!.ReadBack();
        Assert.Equal((255, 0), (screen[118, 120].R, screen[121, 120].R));
        // The card's right edge is at x = 0, the middle of the screen. The blurred picture is 80
        // wide, a third of 240, and along this row it must fall without rising again, over a soft
        // edge of 10 to 40 pixels.
        int[] row = [.. Enumerable.Range(0, 80).Select(x => (int)blurred[x, 40].R)];
        Assert.Equal((255, 0), (row[0], row[^1]));
        Assert.Equal(row.OrderDescending(), row);
        Assert.InRange(row.Count(value => value is > 10 and < 245), 10, 40);

        RenderTexture first = Published;
        engine.Step();
        Assert.Same(first, Published);
        (settings.active, leftHalf.Enabled) = (false, false);
        engine.Step();
        // With the card hidden a new blur would be black here, so white shows that the earlier
        // picture was kept.
        Assert.Equal(255, Published.ReadBack()[0, 40].R);
    }

    /// <summary>
    /// The scaling stops at 10, so 99 gives 1080 / 10 = 108, and a side is at least one pixel, so 2
    /// / 10 becomes 1. Size limits the levels: 99 asked on 108 by 240 gives 6, and 4 asked on 2 by
    /// 2 gives 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 3, 2, 360, 800, 2)]
    [InlineData(1080, 2400, 10, 10, 108, 240, 6)]
    [InlineData(1080, 2400, 99, 99, 108, 240, 6)]
    [InlineData(6, 6, 3, 4, 2, 2, 1)]
    [InlineData(2, 90, 10, 4, 1, 9, 2)]
    public void The_pyramid_follows_the_camera_and_the_settings(
        int width, int height, float scaling, int asked, int wide, int high, int levels)
    {
        using var engine = new TestEngine();
        Props.MainCamera(default);
        BlurSettings settings = AddVolume(Layers.UI);
        RenderPipeline.Current.AddFeature(new ScreenBlurEffectRendererFeature { _shader = BlurShader });
        engine.Step();
        RenderTexture before = Published!;

        engine.Window.Resize(width, height);
        (settings.RTDownScaling, settings.Iteration) = (scaling, asked);
        engine.Step();
        Assert.Equal((wide, high, 2 * levels, false), (Published!.Width, Published.Height, Blits, before.IsAlive));
    }

    [Fact]
    public void The_enabled_volume_of_the_lowest_priority_decides_and_only_the_main_camera_is_blurred()
    {
        using var engine = new TestEngine();
        Camera camera = Props.MainCamera(default);
        AddVolume(Layers.UI, priority: 2).Iteration = 3;
        AddVolume(Layers.UI, priority: 1).Iteration = 1;
        AddVolume(Layers.Default).active = false;
        RenderPipeline.Current.AddFeature(new ScreenBlurEffectRendererFeature { _shader = BlurShader });
        RenderPipeline.Current.AddFeature(new ScreenBlurEffectRendererFeature());
        engine.Step();
        // Priority 1 wins over 2 with its one level. The inactive settings at priority 0 must be
        // passed over, and the feature without a shader adds no draws.
        Assert.Equal(2, Blits);

        Stage.Find("Volume 1")!.Require<Volume>().Enabled = false;
        engine.Step();
        Assert.Equal(6, Blits);

        camera.Owner.Tag = "";
        engine.Step();
        Assert.Equal(0, Blits);
    }

    [Fact]
    public void The_opaque_feature_blurs_any_game_camera_and_keeps_its_first_settings_until_its_layer_has_some()
    {
        using var engine = new TestEngine();
        new SceneObject("Untagged").Add<Camera>();
        new SceneObject("Mirror").Add<Camera>().Kind = CameraKind.Reflection;
        AddVolume(Layers.UI).Iteration = 1;
        RenderPipeline.Current.AddFeature(new ScreenBlurEffectRendererFeatureOpaque { _shader = BlurShader });
        engine.Step();
        // Blurring the reflection camera as well would make this 4.
        Assert.Equal(2, Blits);

        AddVolume(Layers.Default, priority: 5).Iteration = 3;
        engine.Step();
        // The new volume wins despite its higher priority number, so the layer is decided before
        // the priority.
        Assert.Equal(6, Blits);
    }

    private static BlurSettings AddVolume(int layer, float priority = 0)
    {
        var settings = new BlurSettings();
        Volume volume = new SceneObject($"Volume {priority}") { Layer = layer }.Add<Volume>();
        (volume.Priority, volume.Profile) = (priority, new VolumeProfile { Settings = [settings] });
        return settings;
    }
}
