namespace Parvane.Engine.Maths;

/// <summary>Colours blended between stops; beyond the first and the last stop it holds their colour.</summary>
[Authored]
public sealed class Gradient
{
    /// <summary>In ascending time.</summary>
    public GradientStop[] Stops = [];

    public Gradient()
    {
    }

    public Gradient(params GradientStop[] stops) => Stops = stops;

    /// <summary>The colours spread evenly from 0 to 1.</summary>
    public static Gradient Through(params Color[] colors) =>
        new([.. colors.Select((color, i) => new GradientStop(i / MathF.Max(1, colors.Length - 1), color))]);

    public Color At(float time)
    {
        if (Stops.Length == 0)
            return Color.White;

        int next = 0;
        while (next < Stops.Length - 1 && Stops[next].Time < time)
            next++;
        GradientStop from = Stops[Math.Max(next - 1, 0)], to = Stops[next];
        return Color.Mix(from.Color, to.Color, Scalar.Fraction(from.Time, to.Time, time));
    }
}
