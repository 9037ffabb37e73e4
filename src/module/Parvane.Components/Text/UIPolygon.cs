namespace Parvane.Components;

/// <summary>A polygon whose corners each have their own distance from the centre, as in a radar chart.</summary>
public sealed class UIPolygon : Graphic
{
    /// <summary>Without it the polygon has no width, and nothing is seen.</summary>
    public bool fill = true;

    public int sides = 3;

    /// <summary>In degrees.</summary>
    public float rotation;

    /// <summary>A share of the radius for each corner, with the first repeated at the end.</summary>
    public float[] VerticesDistances = new float[3];

    public Texture? texture;

    public override Texture? Texture => texture;

    public float size => MathF.Min(Rect.Size.X, Rect.Size.Y);

    public void DrawPolygon(int sides) => (this.sides, VerticesDistances) = (sides, Regular(sides));

    public void DrawPolygon(List<float> datas)
    {
        (sides, VerticesDistances) = (datas.Count, [.. datas, datas.FirstOrDefault()]);
        MarkVerticesDirty();
    }

    protected override void Populate(List<UiVertex> stream)
    {
        if (sides < 1)
            return;
        if (VerticesDistances.Length != sides + 1)
            VerticesDistances = Regular(sides);
        VerticesDistances[^1] = VerticesDistances[0];

        Vector2 previous = Vector2.Zero;
        for (int i = 0; i <= sides; i++)
        {
            (float sin, float cos) = MathF.SinCos((360f / sides * i + rotation) * Scalar.ToRadians);
            Vector2 corner = -Rect.Pivot.X * size * VerticesDistances[i] * new Vector2(cos, sin);
            (Vector2 inner, Vector2 previousInner) = fill ? default : (corner, previous);
            AddQuad(
                stream,
                new(previous, new(0, 1), Color),
                new(corner, new(1, 1), Color),
                new(inner, new(1, 0), Color),
                new(previousInner, new(0, 0), Color));
            previous = corner;
        }
    }

    private static float[] Regular(int sides) => [.. Enumerable.Repeat(1f, Math.Max(sides, 0)), 0];
}
