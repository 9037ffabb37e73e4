/*
 * Checks the avatar preview: the viewport that renders it into a texture, and the control that
 * turns it by touch. The viewport tests share a helper that builds a camera, picture and backdrop
 * of known sizes, from which the expected numbers follow. The touch tests need only a bare object,
 * as they compare its rotation after a simulated gesture. Frames advance only through the engine
 * and its finger, which lets a test look between two of them.
 */
using Parvane.Engine.Input;

namespace Parvane.AvatarEditor.Tests;

public sealed class PreviewTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_viewport_owns_one_texture_as_wide_as_its_slot()
    {
        AdaptiveResolutionRT viewport = Viewport("wash");
        viewport.RefreshRenderTexture(new Vector2(1, 100));
        RenderTexture first = viewport.rt!;
        // The width asked for, 1, is ignored in favour of the slot's 719.6. Both sides are cut,
        // not rounded, so 640.9 gives 640.
        viewport.RefreshRenderTexture(new Vector2(1, 640.9f));
        RenderTexture second = viewport.rt!;

        Assert.False(first.IsAlive);
        Assert.Equal(new TargetDescription(719, 640), second.Description);
        Assert.Same(second, viewport.AvatarCamera.Target);
        Assert.Same(second, viewport.rawImage!.Picture);
        Assert.Equal(new Vector2(719, 640), viewport.rawImage.Rect.Size);

        viewport.Owner.DestroyNow();
        Assert.False(second.IsAlive);
    }

    /// <summary>
    /// The view is 6 high and, at 1280 to 720, 10.67 wide; over a backdrop 2 wide that is a scale
    /// of 5.33. The other sprite takes the height's scale, 6, for both axes.
    /// </summary>
    [Theory]
    [InlineData("wash", 6 * 1280f / 720 / 2, 0.38f)]
    [InlineData("specialPersonbg", 6, 0.37f)]
    public void The_backdrop_is_fitted_two_frames_after_a_refresh(string sprite, float fittedWidth, float fixedWidth)
    {
        AdaptiveResolutionRT viewport = Viewport(sprite);
        Transform backdrop = viewport.CameraBg!.Transform;
        // Sets a known fixed scale first, so that the first step can show the fit has not happened
        // yet.
        viewport.ReSize1();
        viewport.RefreshRenderTexture(new Vector2(0, 300));

        engine.Step();
        Near.Equal(new Vector3(fixedWidth, 0.37f, 1), backdrop.LocalScale);
        engine.Step();
        Near.Equal(new Vector3(fittedWidth, 6, 1), backdrop.LocalScale);
    }

    [Fact]
    public void A_viewport_without_picture_or_backdrop_does_nothing()
    {
        AdaptiveResolutionRT viewport = Viewport("wash");
        (viewport.rawImage, viewport.CameraBg!.Sprite) = (null, null);
        viewport.CameraBg.Transform.LocalScale = new Vector3(3);
        viewport.RefreshRenderTexture(new Vector2(100));
        viewport.ReSize();
        viewport.ReSize1();

        Assert.Null(viewport.rt);
        Assert.Equal(new Vector3(3), viewport.CameraBg.Transform.LocalScale);
    }

    /// <summary>
    /// Markers swap the landscape zones: x = 200 turns the avatar only without them, 640 only with
    /// them. In portrait it turns only with markers, at a y of 500 but not 360.
    /// </summary>
    [Theory]
    [InlineData(true, false, 200, 300, true)]
    [InlineData(true, false, 640, 300, false)]
    [InlineData(true, true, 200, 300, false)]
    [InlineData(true, true, 640, 300, true)]
    [InlineData(true, true, 900, 300, false)]
    [InlineData(false, true, 200, 500, true)]
    [InlineData(false, true, 200, 360, false)]
    [InlineData(false, false, 200, 500, false)]
    public void A_finger_turns_the_avatar_only_inside_its_zone(bool landscape, bool markers, float x, float y, bool turns)
    {
        ScaleAndRotate control = new SceneObject("Avatar").Add<ScaleAndRotate>();
        control.SetLandscape(landscape);
        control.ShowPoint(markers);

        // The drag is to the left, and the turn about Y comes out positive.
        engine.Finger.Press(new Vector2(x, y)).MoveBy(-30, 0, frames: 3).Release();
        Near.Equal(new Vector3(0, turns ? 30 : 0, 0), control.Transform.Euler);
    }

    [Fact]
    public void A_pinch_turns_nothing()
    {
        ScaleAndRotate control = new SceneObject("Avatar").Add<ScaleAndRotate>(turner => turner.landscape = true);
        engine.Finger.Wheel(new Vector2(200, 300), 3).Hold(0.1);
        // Two touches are still down here, so the unchanged rotation is not for want of a gesture.
        Assert.Equal(2, Touches.Count);
        Assert.Equal(Quaternion.Identity, control.Transform.Rotation);
    }

    /// <summary>The backdrop is two metres wide and one high, and the view six metres high.</summary>
    private static AdaptiveResolutionRT Viewport(string spriteName)
    {
        // The fraction tells cutting (719) from rounding (720).
        UiRect slot = new SceneObject("Slot").Add<UiRect>(rect => rect.SizeDelta = new Vector2(719.6f, 50));
        var sprite = new Sprite { Name = spriteName, Texture = new Texture2D(200, 100) };
        return new SceneObject("Viewport").Add<AdaptiveResolutionRT>(viewport =>
        {
            viewport.AvatarCamera = new SceneObject("Camera")
                .Add<Camera>(camera => (camera.Orthographic, camera.OrthographicSize) = (true, 3));
            viewport.rawImage = new SceneObject("Picture", slot.Owner).Add<RawImage>();
            viewport.CameraBg = new SceneObject("Backdrop").Add<SpriteRenderer>(backdrop => backdrop.Sprite = sprite);
        });
    }
}
