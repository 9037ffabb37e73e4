/*
 * Checks that UIBluring draws a camera with its overlay stack into a given texture, blurs it and
 * leaves the camera without a target.
 */
using Kelvo.UI;

namespace Parvane.Effects.Tests;

public sealed class UIBluringTests
{
    [Fact]
    public void A_snapshot_holds_the_camera_and_its_stack_with_soft_edges()
    {
        using var engine = TestEngine.WithGraphics();
        // The overlay looks at its own card 50 units away, so green at +0.6 must come from the
        // stack.
        Camera camera = Props.MainCamera(Vector3.Back * 3), overlay = Props.MainCamera(new Vector3(50, 0, -3));
        (overlay.IsOverlay, camera.Stack) = (true, [overlay]);
        Props.Card(Color.Red, Vector3.Left * 0.6f);
        Props.Card(Color.Green, new Vector3(50.6f, 0, 0));

        var snapshot = new RenderTexture(128, 128);
        using (var blur = new UIBluring())
            blur.BlurTexture(camera, snapshot, 1);

        Texture2D picture = snapshot.ReadBack();
        Assert.Null(camera.Target);
        Near.Equal(Color.Red, picture.At(camera, Vector3.Left * 0.6f), 0.1f);
        Near.Equal(Color.Green, picture.At(camera, Vector3.Right * 0.6f), 0.1f);
        // The red card ends at y = 0.5, so red at 0.6 was spread there by the blur.
        Assert.InRange(picture.At(camera, new Vector3(-0.6f, 0.6f, 0)).R, 0.1f, 0.5f);
    }
}
