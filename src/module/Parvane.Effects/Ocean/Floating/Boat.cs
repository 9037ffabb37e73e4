namespace Kelvo.Nature;

/// <summary>A floating object that the game code steers with a joystick.</summary>
public sealed class Boat : FloatingBody
{
    /// <summary>Metres a second.</summary>
    public float moveSpeed = 5;

    /// <summary>Degrees a second at full stick.</summary>
    public float RotateSpeed = 45;

    /// <summary>The dead zone of each axis of the stick.</summary>
    public float mix = 0.1f;

    /// <summary>Kept for the game code; the motion does not read them.</summary>
    public float MinSpeed, MaxSpeed;

    private Vector3 posOffset;
    private float rotateYOffset;

    public void InitConfigData(float min, float max) => (MinSpeed, MaxSpeed) = (min, max);

    /// <summary>One frame's steering. Like a real boat it turns only while it moves, and the other way round in reverse.</summary>
    /// <param name="TargetPos">The stick: x to the right, y forward.</param>
    /// <param name="deltaTime">Only logged; the step is as long as the engine's frame.</param>
    public void SetMove(Vector2 TargetPos, float deltaTime)
    {
        (posOffset, rotateYOffset) = (Vector3.Zero, 0);
        EngineLog.Info($"摇杆坐标:{TargetPos}     deltaTime:{deltaTime}");
        (float x, float y) = (Math.Clamp(TargetPos.X, -1, 1), Math.Clamp(TargetPos.Y, -1, 1));
        EngineLog.Info($"————————摇杆坐标:（{x}，{y}）     deltaTime:{deltaTime}");

        if (MathF.Abs(y) > mix)
        {
            posOffset.Z = MathF.Sign(y) * moveSpeed * Time.Delta;
            if (MathF.Abs(x) > mix)
                rotateYOffset = MathF.Sign(y) * x * RotateSpeed * Time.Delta;
        }

        Vector3 step = Transform.Rotation * posOffset;
        if (y < -mix)
            Transform.Position += step;
        positionWS += step;
        angleY = Transform.Euler.Y + rotateYOffset;
    }
}
