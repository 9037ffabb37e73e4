namespace Tovarin;

public sealed partial class ThirdPersonController
{
    /// <summary>The squared length below which the look input counts as none.</summary>
    private const float _threshold = 0.01f;

    /// <summary>What the follow camera tracks; its rotation carries the look angles.</summary>
    public SceneObject FollowCameraTarget = null!;

    /// <summary>The limits of the pitch, in degrees; positive looks down.</summary>
    public float TopClamp = 70, BottomClamp = -30;

    /// <summary>Degrees added to the pitch, beyond its limits.</summary>
    public float CameraAngleOverride;

    public bool LockCameraPosition;
    public float _followTargetYaw, _followTargetPitch;

    protected override void OnLateFrame()
    {
        if (!isInitialised || IsOtherPlayer)
            return;

        if (_input.look.LengthSquared() >= _threshold && !LockCameraPosition)
        {
            _followTargetYaw += _input.look.X * Time.Delta;
            _followTargetPitch += _input.look.Y * Time.Delta;
        }

        _followTargetYaw = WithinOneTurn(_followTargetYaw);
        _followTargetPitch = Math.Clamp(WithinOneTurn(_followTargetPitch), BottomClamp, TopClamp);
        FollowCameraTarget.Transform.Euler = new Vector3(_followTargetPitch + CameraAngleOverride, _followTargetYaw, 0);
    }

    private static float WithinOneTurn(float degrees) => degrees < -360 ? degrees + 360 : degrees > 360 ? degrees - 360 : degrees;
}
