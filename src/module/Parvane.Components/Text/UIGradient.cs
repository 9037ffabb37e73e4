using System.Runtime.InteropServices;

namespace Parvane.Components;

/// <summary>Colours a graphic's vertices by where they lie within the whole of it.</summary>
public sealed class UIGradient : MeshEffect
{
    public Direction GradientType;

    /// <summary>Shifts the gradient along the graphic, from -1 to 1.</summary>
    public float Offset;

    public Gradient gradient = new();

    public enum Direction
    {
        Vertical,
        Horizontal,
    }

    public override void Modify(List<UiVertex> stream)
    {
        int axis = GradientType == Direction.Horizontal ? 0 : 1;
        float min = float.MaxValue, max = float.MinValue;
        foreach (UiVertex vertex in stream)
            (min, max) = (MathF.Min(min, vertex.Position[axis]), MathF.Max(max, vertex.Position[axis]));

        foreach (ref UiVertex vertex in CollectionsMarshal.AsSpan(stream))
            vertex = vertex with { Color = gradient.At(Scalar.Fraction(min, max, vertex.Position[axis]) - Offset) };
    }
}
