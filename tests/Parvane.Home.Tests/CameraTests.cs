/*
 * Drives the home scene's camera rig with simulated fingers, a slider and button clicks, then
 * reads back where the rig and its camera ended up. Each test gets a fresh HomeFixture, and the
 * rig is looked up through the home's camera parent.
 */
using Parvane.Engine.Input;
using static Parvane.Home.Tests.HomeFixture;

namespace Parvane.Home.Tests;

public sealed class CameraTests : IDisposable
{
    private static readonly Vector2 Middle = new(640, 400);

    private readonly HomeFixture scene = new();

    private CameraInputTouch Rig => scene.Home.canmerParent!.Owner.Require<CameraInputTouch>();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_drag_pans_a_unit_for_a_hundred_pixels_within_the_bounds_but_not_under_a_preview()
    {
        Vector3 start = Rig.Transform.Position;
        TestFinger finger = scene.Engine.Finger.Press(Middle).MoveBy(100, 0);
        // The rig moves against the finger, so the scene seems to follow it: 100 pixels to the
        // right take the rig one unit to its left.
        Near.Equal(start - Rig.Transform.Right, Rig.Transform.Position);
        // This would be fifty units. The rig's sideways axis runs along both x and z, so one long
        // drag reaches a bound on each.
        finger.MoveBy(5000, 0).Release();
        Vector3 corner = Rig.Transform.Position;
        Assert.Equal(new Vector3(Rig.Right, 4, Rig.Back), corner);

        scene.Home.SelectBuilding(Chair);
        scene.Engine.Step();
        finger.Press(Middle).MoveBy(-100, 0);
        Assert.Equal(corner, Rig.Transform.Position);
    }

    [Fact]
    public void A_pan_goes_on_beyond_a_panel_but_none_begins_on_one()
    {
        (Vector3 start, Vector2 onPanel) = (Rig.Transform.Position, new Vector2(20, 180));
        TestFinger finger = scene.Engine.Finger.Press(Middle).MoveTo(onPanel);
        Assert.Equal(start, Rig.Transform.Position);
        // Back off the panel, the finger is 100 pixels from where it was pressed, which makes one
        // unit. The next press begins on the panel and must add nothing.
        finger.MoveTo(Middle + new Vector2(100, 0)).MoveTo(onPanel).Release();
        finger.Press(onPanel).MoveTo(Middle, frames: 4);
        Near.Equal(start - Rig.Transform.Right, Rig.Transform.Position);
    }

    [Theory]
    [InlineData(1e-6f, false)]
    [InlineData(1e-4f, true)]
    public void A_pan_that_starts_within_a_hair_of_zero_counts_as_none(float startX, bool pans)
    {
        Vector3 start = Rig.Transform.Position;
        TestFinger finger = scene.Engine.Finger.Press(Middle);
        // Set after the press, so that it replaces whatever the press left there.
        Rig.StartMoveValue = new Vector3(startX, 0, 0);
        finger.MoveBy(100, 0);
        Assert.Equal(pans, Rig.Transform.Position != start);
    }

    [Theory]
    [InlineData(100, 200, 40)]
    [InlineData(100, 50, 80)]
    [InlineData(20, 200, 30)]
    [InlineData(0, 100, 60)]
    [InlineData(100, 0, 60)]
    public void A_pinch_zooms_twenty_degrees_for_each_doubling_unless_a_distance_is_zero(float from, float to, float fieldOfView)
    {
        Rig.mapCamera.FieldOfView = Rig.nowMultiTouchDistance = 60;
        Fingers(InputKind.FingerDown, from);
        Fingers(InputKind.FingerMove, to);
        // The angle is 60 - 20 x log2(to / from). From 100 to 200 gives 40 and from 100 to 50
        // gives 80. From 20 to 200 would give about -6, and stops at 30.
        Assert.Equal(fieldOfView, Rig.mapCamera.FieldOfView, 3);

        void Fingers(InputKind kind, float distance)
        {
            // Both fingers are sent before the step, so one frame sees the whole distance between
            // them.
            scene.Engine.Input.Send(new InputEvent(kind, Middle - new Vector2(distance / 2, 0), Finger: 1));
            scene.Engine.Input.Send(new InputEvent(kind, Middle + new Vector2(distance / 2, 0), Finger: 2));
            scene.Engine.Step();
        }
    }

    [Fact]
    public void The_slider_tilts_and_two_quick_presses_turn_the_rig_once()
    {
        Transform camera = Rig.mapCamera.Transform;
        (Vector3 authored, float yaw) = (camera.LocalPosition, Rig.Transform.Euler.Y);
        Rig.Slider!.Value = Rig.rote + 0.1f;
        Near.Equal(authored + new Vector3(0, 0.2f, -0.1f) * Rig.Rrate, camera.LocalPosition);
        Near.Equal(new Vector3(Rig.Slider.Value * 90, 0, 0), camera.LocalEuler);

        scene.Click(scene.Home.m_rot!);
        // This click comes while the first turn is still under way, and must not make it 180
        // degrees.
        scene.Click(scene.Home.m_rot!);
        scene.Engine.Run(1.2);
        Assert.Equal(90, Scalar.Turn(yaw, Rig.Transform.Euler.Y), 2);
    }
}
