using Parvane.Engine.Animation;
using Parvane.Engine.Physics;

namespace Tovarin;

/// <summary>
/// Walks the local player's avatar by its input, relative to the main camera; another player's it only animates.
/// Set the animator, the capsule and the input, and for the local player the camera's target, then call <see cref="Init"/>.
/// </summary>
public sealed partial class ThirdPersonController : Script
{
    /// <summary>An animator state with this tag holds the avatar where it is.</summary>
    private const string StopMoveTag = "StopMoveTag";

    private const float SlowestSpeed = 2, FastestSpeed = 6;

    /// <summary>What the stick's deflection asks for, in metres a second. Overwritten every frame.</summary>
    public float MoveSpeed = SlowestSpeed;

    /// <summary>About how many seconds a turn takes.</summary>
    public float RotationSmoothTime = 0.12f;

    /// <summary>The share of the difference to the wanted speed that is made up in a second.</summary>
    public float SpeedChangeRate = 10;

    public bool IsOtherPlayer;
    public Animator? _animator;
    public CharacterCapsule _controller = null!;
    public TovarinInputs _input = null!;
    public SceneObject? _mainCamera;

    private ParameterId _animIDSpeed, _animIDGrounded, _animIDJump, _animIDFreeFall, _animIDMotionSpeed;
    private float _speed, _animationBlend, _targetRotation, _rotationVelocity;
    private bool _hasAnimator;
    private bool isInitialised;

    /// <summary>The speed, in metres a second, at which another player's avatar is shown to walk.</summary>
    public float OtherMoveAnim { get; set; }

    public void Init(bool isOtherPlayer)
    {
        IsOtherPlayer = isOtherPlayer;
        if (!_mainCamera.Exists())
            _mainCamera = Stage.FindTagged(Camera.MainTag);
        GroundLayers = LayerMask.Of("Default", "Floor", "Building", "Floor1");
        if (!isOtherPlayer)
            _followTargetYaw = FollowCameraTarget.Transform.Euler.Y;

        _hasAnimator = _animator.Exists();
        (_animIDSpeed, _animIDGrounded, _animIDJump, _animIDFreeFall, _animIDMotionSpeed) =
            ("Speed", "Grounded", "Jump", "FreeFall", "MotionSpeed");
        (_jumpTimeoutDelta, _fallTimeoutDelta) = (JumpTimeout, FallTimeout);
        isInitialised = true;
    }

    protected override void OnFrame()
    {
        _hasAnimator = _animator.Exists();
        if (!isInitialised || !_hasAnimator)
            return;

        Animator animator = _animator!;
        bool mayMove = !animator.HasTag(StopMoveTag);
        if (mayMove)
        {
            JumpAndFall(animator);
            TestGround(animator);
        }

        if (IsOtherPlayer)
            Animate(animator, OtherMoveAnim, motionSpeed: 1);
        else
            Move(animator, mayMove);
    }

    private void Move(Animator animator, bool mayMove)
    {
        Vector2 move = _input.move;
        MoveSpeed = Scalar.Mix(SlowestSpeed, FastestSpeed, move.Length());
        float inputMagnitude = _input.analogMovement ? move.Length() : 1;
        ChangeSpeed(move == Vector2.Zero ? 0 : MoveSpeed, inputMagnitude);

        if (move != Vector2.Zero)
        {
            Vector2 direction = move.Normalized;
            _targetRotation = MathF.Atan2(direction.X, direction.Y) * Scalar.ToDegrees + _mainCamera!.Transform.Euler.Y;
            float yaw = Scalar.DampAngle(Transform.Euler.Y, _targetRotation, ref _rotationVelocity, RotationSmoothTime, Time.Delta);
            if (mayMove)
                Transform.Euler = new Vector3(0, yaw, 0);
        }

        Animate(animator, _animationBlend, inputMagnitude);
        if (mayMove)
            _controller.Move(Rotations.Euler(0, _targetRotation, 0) * new Vector3(0, _verticalVelocity, _speed) * Time.Delta);
    }

    private void ChangeSpeed(float target, float inputMagnitude)
    {
        const float CloseEnough = 0.1f, Standstill = 0.01f;

        // Starting from what the capsule really covered, an avatar that was held up by a wall has to gather speed again.
        float current = _controller.Velocity.XZ.Length();
        float share = Time.Delta * SpeedChangeRate;
        _speed = MathF.Abs(current - target) > CloseEnough ? MathF.Round(Scalar.Mix(current, target * inputMagnitude, share), 3) : target;

        _animationBlend = Scalar.Mix(_animationBlend, target, share);
        if (_animationBlend < Standstill)
            _animationBlend = 0;
    }

    private void Animate(Animator animator, float speed, float motionSpeed)
    {
        animator.SetFloat(_animIDSpeed, speed);
        animator.SetFloat(_animIDMotionSpeed, motionSpeed);
    }
}
