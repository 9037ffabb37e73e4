namespace Parvane.Engine.Maths;

/// <summary>A cubic Hermite curve; beyond the first and the last key it holds their value, unless it loops.</summary>
[Authored]
public sealed class Curve
{
    /// <summary>In ascending time.</summary>
    public CurveKey[] Keys = [];

    public bool Loops;

    public Curve()
    {
    }

    public Curve(params CurveKey[] keys) => Keys = keys;

    /// <summary>A straight line over the times 0 to 1.</summary>
    public static Curve Linear(float from, float to) => new(new(0, from, 0, to - from), new(1, to, to - from));

    public float At(float time)
    {
        if (Keys.Length == 0)
            return 0;
        if (Loops && Keys.Length > 1)
            time = Keys[0].Time + Scalar.Wrap(time - Keys[0].Time, Keys[^1].Time - Keys[0].Time);
        if (!(time > Keys[0].Time))
            return Keys[0].Value;
        if (time >= Keys[^1].Time)
            return Keys[^1].Value;

        int next = 1;
        while (Keys[next].Time < time)
            next++;
        CurveKey a = Keys[next - 1], b = Keys[next];
        float span = b.Time - a.Time;
        float t = (time - a.Time) / span, rest = 1 - t;
        return rest * rest * ((1 + 2 * t) * a.Value + t * span * a.SlopeOut) + t * t * ((3 - 2 * t) * b.Value - rest * span * b.SlopeIn);
    }
}
