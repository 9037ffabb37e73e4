/*
 * Drives a ColorSelector with a simulated finger and checks what it picks, announces and passes on
 * to the avatar. The constructor builds a fresh scene for each test: a camera with an event
 * system, a canvas and a wheel of four flat colours around Centre. Announcements collect in order,
 * so a test also shows which picks stayed silent. The avatar's skin colour is static, so Dispose
 * resets it for the next test.
 */
using Parvane.Avatars;

namespace Parvane.AvatarEditor.Tests;

public sealed class ColorSelectorTests : IDisposable
{
    // Orange is tan at full saturation.
    private static readonly Color Tan = Color.FromBytes(200, 150, 100), Blue = Color.FromBytes(0, 0, 255);
    /// <summary>
    /// Tan has a saturation of (200 - 100) / 200 = 0.5. Orange shares its hue of 30 degrees and its
    /// brightest channel, 200, but reaches down to 0.
    /// </summary>
    private static readonly Color Orange = Color.FromBytes(200, 100, 0);
    private static readonly Vector2 Centre = new(640, 360), OnTan = Centre + new Vector2(50, 50), OnBlue = Centre + new Vector2(-50, 50);
    private static readonly Vector2 OnOrange = Centre + new Vector2(50, -50);

    private readonly TestEngine engine = new();
    private readonly ColorSelector picker;
    private readonly List<Color> announced = [];

    /// <summary>The wheel's upper right is tan, its upper left blue, its lower right orange and its lower left clear.</summary>
    public ColorSelectorTests()
    {
        Camera camera = new SceneObject("Camera").Add<Camera>(camera => camera.Orthographic = true);
        camera.Owner.Add<EventSystem>();
        SceneObject canvas = new SceneObject("Canvas")
            .Add<Canvas>(canvas => (canvas.Mode, canvas.Camera) = (CanvasMode.Camera, camera)).Owner;
        var holder = new SceneObject("Picker", canvas);
        holder.Add<UiRect>();
        Image wheel = new SceneObject("Wheel", holder).Add<Image>();
        Texture2D paint = Texture2D.Paint(2, 2, uv => uv.Y < 0.5f ? (uv.X < 0.5f ? Color.Clear : Orange) : uv.X < 0.5f ? Blue : Tan);
        wheel.Sprite = new Sprite { Texture = paint };
        wheel.Owner.Add<PointerEventTrigger>();
        picker = holder.Add<ColorSelector>(picker =>
        {
            (picker.selectorImage, picker.uiCamera) = (wheel, camera);
            picker.smallIcon = new SceneObject("Handle", wheel.Owner).Add<UiRect>();
            (picker.showRawImage, picker.showRawImage_1) = (new SceneObject("First").Add<Image>(), new SceneObject("Second").Add<Image>());
            (picker.slider, picker.quorvanCharacter) = (new SceneObject("Slider").Add<Slider>(), new QuorvanCharacter());
        });
        SizeWheel(400);
        picker.colorChanged += announced.Add;
        engine.Step(2);
    }

    public void Dispose()
    {
        QuorvanCharacter.ResetData();
        engine.Dispose();
    }

    [Fact]
    public void Dragging_over_the_wheel_announces_each_new_colour_once()
    {
        // The move by 10 stays on tan and announces nothing; the clear quarter is announced as
        // white.
        engine.Finger.Press(OnTan).MoveBy(10, 0).MoveTo(OnBlue).MoveTo(Centre - new Vector2(50)).MoveTo(OnTan).Release();

        Assert.Equal([Tan, Blue, Color.White, Tan], announced);
        Assert.Equal((Tan, Tan, Tan), (picker.showRawImage.Color, picker.showRawImage_1.Color, QuorvanCharacter.AvatarSkinColor));
        Assert.Equal(0.5f, picker.slider.Value, 1e-4f);
        // The handle is placed from the wheel's lower left corner: 200 to the centre, then 50
        // more.
        Near.Equal(new Vector3(250, 250, 10), picker.smallIcon.Transform.LocalPosition, 0.1f);
    }

    [Fact]
    public void The_slider_recolours_only_the_avatar_and_always_from_the_last_pick()
    {
        engine.Finger.Tap(OnTan);
        // Saturation 0 leaves no hue to recover, so orange at 1 must come from the picked tan, not
        // from the avatar's current colour.
        picker.slider.Value = 0;
        picker.slider.Value = 1;

        Assert.Equal(Color.FromBytes(200, 100, 0), QuorvanCharacter.AvatarSkinColor);
        Assert.Equal([Tan], announced);
        Assert.Equal(Tan, picker.showRawImage.Color);

        // The reset returns the slider to 0 without recolouring the avatar, which stays orange.
        picker.InitColorDisc();
        Assert.Equal((0, new Vector3(200, 200, 0)), (picker.slider.Value, picker.smallIcon.Transform.LocalPosition));
        Assert.Equal(Color.FromBytes(200, 100, 0), QuorvanCharacter.AvatarSkinColor);
    }

    [Fact]
    public void A_wheel_pick_of_the_colour_that_the_slider_made_changes_nothing()
    {
        engine.Finger.Tap(OnTan);
        picker.slider.Value = 1;
        // The avatar already wears orange, so the whole pick is dropped: even tempColor and the
        // slider keep their values.
        engine.Finger.Tap(OnOrange);

        Assert.Equal([Tan], announced);
        Assert.Equal((Tan, Tan, 1f), (picker.showRawImage.Color, (Color)picker.tempColor, picker.slider.Value));
        Assert.Equal(Orange, QuorvanCharacter.AvatarSkinColor);
    }

    /// <summary>
    /// Rounding can shift a point off the rim, so angles from 0 to 0.999 radians are searched for
    /// one at exactly 200. First throws if there is none, so the test cannot pass without a rim
    /// point.
    /// </summary>
    [Fact]
    public void A_pointer_exactly_on_the_rim_is_beyond_it()
    {
        // A screen point along the upper left rim that the camera takes to exactly 200 units from the centre.
        Vector2 rim = Enumerable.Range(0, 1000)
            .Select(step => Centre + 200 * new Vector2(-MathF.Cos(step * 1e-3f), MathF.Sin(step * 1e-3f)))
            .First(screen => picker.Rect.TryFromScreen(screen, picker.uiCamera, out Vector2 local) && local.Length() == 200);

        engine.Finger.Tap(rim);
        Assert.Empty(announced);
        Assert.Equal("超出了", engine.Logged(LogLevel.Information)[^1]);
    }

    /// <summary>
    /// Half the wheel is 200 or 100 units, so both reaches end outside it, while OnTan, 50 off on
    /// each axis, is inside both sizes.
    /// </summary>
    [Theory]
    [InlineData(400, 200.5f)]
    [InlineData(200, 150)]
    public void A_pointer_beyond_the_radius_or_the_image_leaves_the_last_pick(float wheelSize, float reach)
    {
        SizeWheel(wheelSize);
        engine.Finger.Press(OnTan);
        Vector3 handle = picker.smallIcon.Transform.Position;
        engine.Finger.MoveTo(Centre - new Vector2(reach, 0)).Release();

        Assert.Equal([Tan], announced);
        Near.Equal(handle, picker.smallIcon.Transform.Position);
    }

    [Fact]
    public void Without_a_camera_nothing_is_picked()
    {
        picker.uiCamera = null;
        engine.Finger.Tap(OnTan);
        Assert.Empty(announced);
        Assert.Equal(["UI相机为空"], engine.Logged(LogLevel.Error));
    }

    /// <summary>
    /// With the pivot in the lower left corner, an offset of minus half the size keeps the wheel
    /// centred: 400 spans -200 to 200.
    /// </summary>
    private void SizeWheel(float size)
    {
        UiRect wheel = picker.selectorImage.Rect;
        (wheel.Pivot, wheel.SizeDelta, wheel.AnchoredPosition) = (Vector2.Zero, new Vector2(size), new Vector2(-size / 2));
    }
}
