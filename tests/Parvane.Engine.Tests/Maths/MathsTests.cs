/*
 * Pins down the conventions of the maths types by worked values: axis directions and turning
 * order, the range of Euler angles, colour formats, and blending between keys. Each test calls the
 * functions directly and needs no engine. Results that go through trigonometry are compared within
 * a tolerance, the others exactly.
 */
namespace Parvane.Engine.Tests.Maths;

public class MathsTests
{
    [Fact]
    public void Euler_angles_turn_about_z_then_x_then_y_in_a_left_handed_space()
    {
        Near.Equal(Vector3.Right, Rotations.Euler(0, 90, 0) * Vector3.Forward);
        Near.Equal(Vector3.Down, Rotations.Euler(90, 0, 0) * Vector3.Forward);
        Near.Equal(Vector3.Up, Rotations.Euler(0, 0, 90) * Vector3.Right);

        // The rightmost factor acts first, so this product turns about z, then x, then y.
        Quaternion stepwise = Rotations.About(Vector3.Up, 50) * Rotations.About(Vector3.Right, 20) * Rotations.About(Vector3.Forward, 70);
        Assert.True(stepwise.AngleTo(Rotations.Euler(20, 50, 70)) < 0.01f);
    }

    [Theory]
    [InlineData(20, 50, 70, 20, 50, 70)]
    [InlineData(-20, -90, -1, 340, 270, 359)]
    [InlineData(0, 360, 0, 0, 0, 0)]
    [InlineData(120, 0, 0, 60, 180, 180)]
    [InlineData(90, 40, 10, 90, 30, 0)]
    [InlineData(-90, 40, 10, 270, 50, 0)]
    public void Euler_angles_read_back_between_0_and_360(float x, float y, float z, float readX, float readY, float readZ) =>
        Near.Equal(new Vector3(readX, readY, readZ), Rotations.Euler(x, y, z).ToEuler(), 0.05f);

    [Theory]
    [InlineData(1, 2, 3)]
    [InlineData(0, 0, -1)]
    [InlineData(0, 5, 0)]
    public void Look_and_from_to_rotations_reach_any_direction(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);
        Near.Equal(direction.Normalized, Rotations.FromTo(Vector3.Forward, direction) * Vector3.Forward);
        Near.Equal(direction.Normalized, Rotations.Look(direction) * Vector3.Forward);
        // A level right side means that looking adds no roll.
        Assert.Equal(0, (Rotations.Look(direction) * Vector3.Right).Y, 1e-4f);
    }

    [Theory]
    [InlineData("#8C3BFA", "8C3BFAFF")]
    [InlineData("#f80", "FF8800FF")]
    [InlineData("#f808", "FF880088")]
    [InlineData("#11223344", "11223344")]
    [InlineData("teal", "008080FF")]
    [InlineData("8C3BFA", null)]
    [InlineData("#white", null)]
    [InlineData("#12345", null)]
    [InlineData("", null)]
    public void Html_colours_are_read_in_every_form(string text, string? hex) =>
        Assert.Equal(hex, Color.TryParseHtml(text, out Color color) ? color.ToHex(withAlpha: true) : null);

    [Theory]
    [InlineData(0xFF0000, 0, 1, 1)]
    [InlineData(0x00FF00, 1 / 3f, 1, 1)]
    [InlineData(0x663366, 5 / 6f, 0.5f, 0.4f)]
    [InlineData(0x333333, 0, 0, 0.2f)]
    public void Hsv_converts_both_ways(int rgb, float hue, float saturation, float value)
    {
        (float h, float s, float v) = Color.Hex(rgb).ToHsv();
        Near.Equal(new Vector3(hue, saturation, value), new Vector3(h, s, v));
        Assert.Equal($"{rgb:X6}", Color.FromHsv(hue, saturation, value).ToHex());
    }

    [Fact]
    public void Gradients_and_curves_blend_between_their_keys_and_hold_beyond_them()
    {
        var gradient = Gradient.Through(Color.Red, Color.Green, Color.Blue);
        // Three colours sit at 0, 0.5 and 1, so 0.75 is halfway from green to blue.
        Assert.Equal([Color.Red, new Color(0, 0.5f, 0.5f), Color.Blue], [gradient.At(-1), gradient.At(0.75f), gradient.At(2)]);
        Assert.Equal([2, 2.5f, 4], [Curve.Linear(2, 4).At(-1), Curve.Linear(2, 4).At(0.25f), Curve.Linear(2, 4).At(9)]);
        // The curve is level at both keys: 3 * 0.25² - 2 * 0.25³ = 0.15625, where a straight line
        // would give 0.25.
        Assert.Equal(0.15625f, new Curve(new(0, 0), new(1, 1)).At(0.25f));
    }

    [Fact]
    public void Angle_smoothing_goes_the_short_way_at_any_frame_rate()
    {
        // Covers the same 0.3 seconds in however many frames it is given, so the results may
        // differ by the error of stepping alone.
        static float After(int frames)
        {
            float angle = 350, velocity = 0;
            for (int i = 0; i < frames; i++)
                angle = Scalar.DampAngle(angle, 20, ref velocity, 0.2f, 0.3f / frames);
            return angle;
        }

        // From 350 the short way to 20 is up through 360, and the angle runs on towards 380
        // instead of wrapping.
        Assert.InRange(After(3), 370, 380);
        Assert.Equal(After(3), After(60), 0.01f);
    }
}
