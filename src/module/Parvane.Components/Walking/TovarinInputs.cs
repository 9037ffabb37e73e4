namespace Tovarin;

/// <summary>What the player asks of a <see cref="ThirdPersonController"/>, from whichever controls.</summary>
public sealed class TovarinInputs : Script
{
    /// <summary>x is right and y forward, as the camera sees them.</summary>
    public Vector2 move;

    /// <summary>Yaw and pitch in degrees a second.</summary>
    public Vector2 look;

    /// <summary>A jump has been asked for. Only the controller clears it.</summary>
    public bool jump;

    public bool sprint;

    /// <summary>Whether the speed is multiplied by the stick's deflection.</summary>
    public bool analogMovement;

    /// <summary>Applied whenever the app gains or loses focus.</summary>
    public bool cursorLocked = true;

    public bool cursorInputForLook = true;
    public Action<bool>? JumpEvent;

    private bool hadFocus;

    public void MoveInput(Vector2 newMoveDirection) => move = newMoveDirection;

    public void LookInput(Vector2 newLookDirection) => look = newLookDirection;

    public void SprintInput(bool newSprintState) => sprint = newSprintState;

    /// <summary>Ignored while a request is pending, so letting go of the button does not take it back.</summary>
    public void JumpInput(bool newJumpState)
    {
        if (jump)
            return;

        jump = newJumpState;
        JumpEvent?.Invoke(newJumpState);
    }

    public void SetCursorState(bool newState) => App.Window.CursorLocked = newState;

    protected override void OnWake() => hadFocus = App.Window.HasFocus;

    protected override void OnFrame()
    {
        if (App.Window.HasFocus == hadFocus)
            return;

        hadFocus = !hadFocus;
        SetCursorState(cursorLocked);
    }
}
