using Parvane.Engine.Input;
using Tovarin;

namespace Parvane.Game;

/// <summary>Feeds the keyboard into the input on its object, as if the keys pushed the joystick.</summary>
internal sealed class WalkingKeys : Script
{
    // Any deflection at all is a walk, and a full one a run that crosses the room in little over a second.
    private const float WalkDeflection = 0.08f;

    private TovarinInputs input = null!;
    private Vector2 last;

    protected override void OnWake() => input = Owner.Require<TovarinInputs>();

    protected override void OnFrame()
    {
        bool runs = Keyboard.IsHeld(Key.LeftShift) || Keyboard.IsHeld(Key.RightShift);
        Vector2 move = DirectionKeys.Held.Normalized * (runs ? 1 : WalkDeflection);

        // Idle keys leave the input to the joystick.
        if (move != Vector2.Zero || last != Vector2.Zero)
            input.MoveInput(last = move);
        if (Keyboard.WentDown(Key.Space))
            input.JumpInput(true);
    }
}
