/*
 * Relays move, look, jump and sprint values unchanged to tovarinInputs, which keeps them for the
 * avatar's controller to read. Both fields must be assigned before the methods that use them are
 * called.
 */
using Parvane.Components;

namespace Tovarin;

/// <summary>Passes the outputs of the on-screen controls on to an avatar's input.</summary>
public sealed class UICanvasControllerInput : Script
{
    public TovarinInputs tovarinInputs = null!;
    public UIVirtualJoystick UIVirtualJoystick = null!;

    public void VirtualMoveInput(Vector2 virtualMoveDirection) => tovarinInputs.MoveInput(virtualMoveDirection);

    public void VirtualLookInput(Vector2 virtualLookDirection)
    {
        EngineLog.Error($"修改朝向：{virtualLookDirection}");
        tovarinInputs.LookInput(virtualLookDirection);
    }

    public void VirtualJumpInput(bool virtualJumpState) => tovarinInputs.JumpInput(virtualJumpState);

    public void VirtualSprintInput(bool virtualSprintState) => tovarinInputs.SprintInput(virtualSprintState);

    /// <summary>
    /// Adds to the handlers already there, so passing the same action twice runs it twice per
    /// release.
    /// </summary>
    public void SetUIVirtualJoystickUp(Action act) => UIVirtualJoystick.joystickUpEvent += act;
}
