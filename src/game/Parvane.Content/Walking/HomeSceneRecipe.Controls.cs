/*
 * Lays the touch controls over the walking scene: a look zone, a joystick, a jump button, the
 * Decorate button and a line for hints. The joystick is tied to the player's input through a
 * component on the screen itself. Order matters, since the look zone covers everything.
 */
using Parvane.Components;
using Parvane.Content.UiKit;
using Parvane.Engine.UI;
using Tovarin;

namespace Parvane.Content.Walking;

public sealed partial class HomeSceneRecipe
{
    private const float LookDegreesPerSecond = 130;

    private static void AddControls(UiRect screen, TovarinInputs input)
    {
        // Made first, so that the controls lie above it and get their own touches.
        UiRect look = screen.Box("Look zone", Color.Clear).Rect;
        look.Owner.Add<UIVirtualTouchZone>(zone =>
            (zone.containerRect, zone.magnitudeMultiplier, zone.invertYOutputValue) = (look, LookDegreesPerSecond, true));

        UIVirtualJoystick joystick = screen.Stick("Joystick").At(0, 0, 48, 48, 150, 150);
        screen.Owner.Add<UICanvasControllerInput>(canvas => (canvas.tovarinInputs, canvas.UIVirtualJoystick) = (input, joystick));

        // Its centre is 75 + 48 = 123 units up, level with the joystick's.
        UiRect jump = screen.Disc("Jump", Palette.Violet, 96).At(1, 0, -64, 75, 96, 96).Rect;
        jump.Picture(Icon.Up).At(0.5f, 0.5f, 0, 13, 40, 40);
        jump.Label("Label", "Jump", 16, 0.5f, bold: true, Color.White).At(0.5f, 0.5f, 0, -16, 80, 24);
        jump.Owner.Add<UIVirtualButton>();

        UiRect decorate = screen.Button("Decorate", "Decorate").At(1, 1, -16, -9, 150, 42).Rect;
        decorate.Picture(Icon.Brush).At(0, 0.5f, 16, 0, 22, 22);
        // Moves the centred text 15 units right, away from the brush.
        decorate.Owner.Find("Label")!.Require<UiRect>().Inset(30, 0, 0, 0);

        Image hint = screen.Box("Hint", Palette.Snow with { A = 0.9f }, 18).At(0.5f, 0, 0, 24, 560, 36);
        // Touches pass through the hint to the look zone.
        hint.RaycastTarget = false;
        hint.Rect.Label("Text", "", 16, 0.5f, color: Palette.Plum).Wrap = false;
    }
}
