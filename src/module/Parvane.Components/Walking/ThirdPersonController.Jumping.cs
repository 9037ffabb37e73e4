using Parvane.Engine.Animation;
using Parvane.Engine.Physics;

namespace Tovarin;

public sealed partial class ThirdPersonController
{
    // Both in metres a second. A grounded avatar keeps pressing down, so that it follows the ground.
    private const float _terminalVelocity = 53, GroundedVelocity = -2;

    public float JumpHeight = 1.2f;
    public float Gravity = -15;

    /// <summary>Seconds on the ground before the next jump.</summary>
    public float JumpTimeout = 0.5f;

    /// <summary>Seconds in the air before the avatar is shown falling; a step down is shorter.</summary>
    public float FallTimeout = 0.15f;

    public bool Grounded = true;

    /// <summary>How far below the avatar's origin the ground is tested; negative is above.</summary>
    public float GroundedOffset = -0.14f;

    public float GroundedRadius = 0.28f;
    public LayerMask GroundLayers;

    private float _verticalVelocity, _jumpTimeoutDelta, _fallTimeoutDelta;

    private void JumpAndFall(Animator animator)
    {
        if (animator.IsIn("Base Layer.JumpLand") || animator.IsIn("Base Layer.JumpStart") || animator.IsIn("Base Layer.InAir"))
            _input.jump = false;

        if (Grounded)
            StandOrJump(animator);
        else
            Fall(animator);

        _verticalVelocity = MathF.Max(_verticalVelocity + Gravity * Time.Delta, -_terminalVelocity);
    }

    private void StandOrJump(Animator animator)
    {
        _fallTimeoutDelta = FallTimeout;
        animator.SetBool(_animIDJump, false);
        animator.SetBool(_animIDFreeFall, false);
        if (_verticalVelocity < 0)
            _verticalVelocity = GroundedVelocity;

        if (_input.jump && _jumpTimeoutDelta <= 0)
        {
            _verticalVelocity = MathF.Sqrt(JumpHeight * -2 * Gravity);
            animator.SetBool(_animIDJump, true);
        }

        if (_jumpTimeoutDelta >= 0)
            _jumpTimeoutDelta -= Time.Delta;
    }

    private void Fall(Animator animator)
    {
        _jumpTimeoutDelta = JumpTimeout;
        if (_fallTimeoutDelta >= 0)
            _fallTimeoutDelta -= Time.Delta;
        else
            animator.SetBool(_animIDFreeFall, true);
        _input.jump = false;
    }

    private void TestGround(Animator animator)
    {
        Grounded = Colliders.AnyInSphere(Transform.Position + Vector3.Down * GroundedOffset, GroundedRadius, GroundLayers, triggers: false);
        animator.SetBool(_animIDGrounded, Grounded);
    }
}
