namespace Parvane.Components;

/// <summary>Moves its object about its parent's origin along a looping curve, once <see cref="isMove"/> is set.</summary>
public sealed class CurveMono : Script
{
    public Curve mCurve = Curve.Linear(0, 1);
    public MoveDirct moveType;

    /// <summary>Cleared whenever the component is enabled or disabled.</summary>
    public bool isMove;

    private float curTimer;
    private float endTimer;

    protected override void OnEnabled()
    {
        (isMove, curTimer, Transform.LocalPosition, mCurve.Loops) = (false, 0, Vector3.Zero, true);
        ReadEnd();
    }

    protected override void OnDisabled() => isMove = false;

    protected override void OnFrame()
    {
        if (!isMove)
            return;

        curTimer += Time.Delta;
        ReadEnd();
        if (curTimer >= endTimer)
            curTimer -= endTimer;

        float value = mCurve.At(curTimer);
        Transform.LocalPosition = moveType switch
        {
            MoveDirct.Horizontal => new Vector3(value, 0, 0),
            MoveDirct.Vertical => new Vector3(0, value, 0),
            _ => new Vector3(curTimer, value, 0),
        };
    }

    private void ReadEnd() => endTimer = mCurve.Keys is [.., var last] ? last.Time : endTimer;
}
