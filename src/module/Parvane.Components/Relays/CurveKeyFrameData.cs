namespace Parvane.Components;

/// <summary>One key of a curve, as the game code stores it.</summary>
public sealed class CurveKeyFrameData
{
    public float time;
    public float value;
    public float inTan;
    public float outTan;
}
