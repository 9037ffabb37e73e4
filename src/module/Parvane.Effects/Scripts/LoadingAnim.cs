using Parvane.Engine.Animation;

namespace Parvane.Effects;

/// <summary>A spinner: turns clockwise for as long as it lives.</summary>
public sealed class LoadingAnim : Script
{
    /// <summary>Seconds a turn.</summary>
    public float rotateTime = 2;

    protected override void OnFirstFrame()
    {
        Quaternion start = Transform.Rotation;
        _ = new Tween(this, rotateTime, t => Transform.Rotation = Rotations.About(Vector3.Forward, -360 * t) * start)
        {
            Easing = Easing.Linear,
            Loops = -1,
        };
    }
}
