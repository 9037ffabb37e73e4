/*
 * Builds the objects and assets that GlobalComponent works with, then checks its word filter, blur
 * counter, cameras and prop parent. The constructor prepares the tree and the config, and each
 * test calls Add itself once the tree is as it needs it. State is read back from the real volume,
 * cameras, shader keywords and log.
 */
using Parvane.Engine.Assets;
using Parvane.Engine.Rendering;
using Parvane.Framework;

namespace Parvane.Loader.Tests;

public sealed class GlobalComponentTests : IDisposable
{
    private static readonly Vector3 Start = new(0, 1, -10);

    private readonly TestEngine engine = new();
    private readonly TestPackages packages = TestPackages.Mount(new MemoryAssetSource());
    private readonly Volume volume;

    public GlobalComponentTests()
    {
        var writer = new AssetWriter(engine.Resources);
        writer.Write($"{GlobalConfig.ResourceName}.asset", new GlobalConfig());
        // Mixed line ends and an empty line check the splitting; the entries are bad, badword, two
        // words and Ugly.
        writer.Write("ShieldConfig/shield.txt", "bad\r\nbadword\n\ntwo words\rUgly\n");

        SceneObject global = new SceneObject("Global").Add<Init>().Owner, cameras = new("Camera", global);
        // Lets the tree outlive the scene load in the prop parent test.
        global.KeepAcrossScenes();
        _ = new SceneObject("Unit", global);
        _ = new SceneObject("AppInitFinish", new SceneObject("Hidden", new SceneObject("UI", global)));
        new SceneObject("NativeManager", global).Add<NativeManager>();
        new SceneObject("UICamera", global).Add<Camera>();
        new SceneObject("MainCamera", cameras).Add<Camera>();
        // Starts inactive and away from the origin, so a reset to this pose differs from a reset
        // to zero.
        new SceneObject("ShowCamera", cameras) { Active = false }.Add<Camera>().Transform.Position = Start;
        volume = new SceneObject("GlobalVolume", global).Add<Volume>();
    }

    public void Dispose()
    {
        packages.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Spaces go first, then entries are replaced in list order. "a badword" becomes "abadword",
    /// and "bad" matches before "badword" can, giving "a***word". Three stars stand for a word of
    /// any length, case matters and a tab stays. An entry that holds a space cannot match, as
    /// "twowords" shows.
    /// </summary>
    [Theory]
    [InlineData("a badword", "a***word")]
    [InlineData("b a d,bad\tBAD Ugly", "***,***\tBAD***")]
    [InlineData("two words", "twowords")]
    [InlineData(null, "")]
    public void Blocked_words_are_starred_in_the_order_listed_once_the_blanks_are_gone(string? text, string filtered) =>
        Assert.Equal(filtered, Add().CheckTextIsContainMaskWord(text));

    [Fact]
    public void The_blur_is_counted_below_zero_too_on_settings_that_are_added_when_missing()
    {
        GlobalComponent globals = Add();
        Assert.Contains("Volume 组件  不存在  BlurSettings", engine.Logged(LogLevel.Warning));
        VolumeSettings blur = Assert.Single(volume.Profile!.Settings);
        Assert.False(blur.active);

        // The count runs 1, 2, 1, 0, -1, 0, 1 and the blur is on only above zero. One extra
        // switch-off therefore needs two switch-ons to make the blur show again.
        string states = string.Concat("++---++".Select(call =>
        {
            globals.SetBlurBackground(call == '+');
            return blur.active ? '1' : '0';
        }));
        Assert.Equal("1110001", states);
    }

    [Fact]
    public void Without_a_volume_the_blur_switch_does_nothing()
    {
        // Must come before Add, so that the component finds no volume.
        volume.DestroyNow();
        GlobalComponent globals = Add();
        globals.SetBlurBackground(true);
        Assert.Equal(("不存在Volume 组件", 0), (Assert.Single(engine.Logged(LogLevel.Error)), globals.showBlurNum));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_main_camera_and_the_fake_lighting_can_be_switched(bool on)
    {
        GlobalComponent globals = Add();
        // The opposite state is set first, so the final one is reached by a real change and not by
        // a default.
        foreach (bool state in new[] { !on, on })
        {
            globals.SetMainCamActive(state);
            globals.SetEnableShader(state);
        }

        Assert.Equal((on, on), (globals.mainCamera.IsRunning, Shader.GlobalKeywords.Contains("_FAKE_GI")));
    }

    [Fact]
    public void The_show_camera_is_placed_from_where_it_started_and_goes_back_there()
    {
        GlobalComponent globals = Add();
        Camera camera = globals.showCamera;
        var target = new RenderTexture(4, 4);
        globals.SetShowCamPos(target, Vector3.One, new Vector3(0, 90, 0));
        Assert.Equal((true, target), (camera.IsRunning, camera.Target));
        Near.Equal(Vector3.Right, camera.Transform.Forward);

        // The single number is added to the starting height, not to the position just set: 1 + 2.5
        // gives 3.5, with x and z back at 0 and -10.
        globals.SetShowCamPos(2.5f);
        Near.Equal(new Vector3(0, 3.5f, -10), camera.Transform.Position);

        // Changed by hand so that the 0 checked below proves that the reset restores the depth as
        // well.
        camera.Depth = 3;
        globals.ResetShowCam();
        Assert.Equal(
            (false, Start, Quaternion.Identity, 0), (camera.IsRunning, camera.Transform.Position, camera.Transform.Rotation, camera.Depth));
    }

    [Fact]
    public void Each_scene_gets_one_parent_for_its_props()
    {
        GlobalComponent globals = Add();
        Transform first = globals.ScenePropParent;
        Assert.Same(first, globals.ScenePropParent);
        // Loading a scene destroys the first parent, so the property must notice that and make a
        // new one.
        Stage.Load(new SceneAsset());
        Assert.Equal((false, true), (first.IsAlive, globals.ScenePropParent.IsAlive));
    }

    private static GlobalComponent Add() => new Scene().AddComponent<GlobalComponent>();
}
