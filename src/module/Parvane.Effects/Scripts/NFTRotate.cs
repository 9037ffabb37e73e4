namespace Parvane.Effects;

/// <summary>Presents an exhibit: swings it to and fro about its own up axis, and lets it drift up and down.</summary>
public sealed class NFTRotate : Script
{
    public bool enableRotation;

    /// <summary>Degrees to either side.</summary>
    public float angleRange;

    /// <summary>Swings from end to end a second.</summary>
    public float angleSpeed;

    public bool enableLevitation;

    /// <summary>Metres above or below its start, at most.</summary>
    public float levitateRange;

    /// <summary>Rises or falls a second.</summary>
    public float levitateSpeed;

    private Vector3 startPosition;
    private float swingFactor = 0.5f, swingSign = 1;
    private float levitationFactor, levitationSign = 1, levitationFrom, levitationTo;

    protected override void OnFirstFrame() =>
        (startPosition, levitationTo) = (Transform.LocalPosition, new Interval(0.1f, 1).Draw() * levitateRange);

    protected override void OnFrame()
    {
        // A factor that stands still means that an end was reached, which it would also seem to while time is paused.
        if (Time.Delta == 0)
            return;
        if (enableRotation)
            Swing();
        if (enableLevitation)
            Levitate();
    }

    private static float Eased(float t) => Scalar.SmoothFraction(0, 1, t);

    private void Swing()
    {
        float next = Scalar.Saturate(swingFactor + Time.Delta * angleSpeed * swingSign);
        if (next == swingFactor)
            swingSign = -swingSign;
        Transform.Turn(Vector3.Up * (2 * (Eased(next) - Eased(swingFactor)) * angleRange));
        swingFactor = next;
    }

    private void Levitate()
    {
        float next = Scalar.Saturate(levitationFactor + Time.Delta * levitateSpeed * levitationSign);
        float t = levitationFrom < levitationTo ? next : 1 - next;
        Transform.LocalPosition = startPosition + Vector3.Up * float.Lerp(levitationFrom, levitationTo, Eased(t));
        if (next == levitationFactor)
        {
            (levitationFrom, levitationTo) = (levitationTo, new Interval(0.5f, 1).Draw() * -levitateRange * levitationSign);
            levitationSign = -levitationSign;
        }

        levitationFactor = next;
    }
}
