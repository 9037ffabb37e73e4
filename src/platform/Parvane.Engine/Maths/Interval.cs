namespace Parvane.Engine.Maths;

/// <summary>The numbers between two ends, from which a value is drawn by chance. The ends may come in either order.</summary>
public readonly record struct Interval(float From, float To)
{
    public static implicit operator Interval(float only) => new(only, only);

    public float Draw() => float.Lerp(From, To, Random.Shared.NextSingle());
}
