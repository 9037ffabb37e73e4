namespace Parvane.Content.Avatars;

/// <summary>
/// A part of the body that skin and cloth are wrapped round. A place on it is a turn (0 at the back, 0.5 in front), a
/// level along it and an ease, the distance from the skin. All layers have their rings at the same levels and share
/// one binding, so they bend alike and never cut through each other.
/// </summary>
/// <param name="tiles">How often a pattern repeats round it.</param>
/// <param name="paired">The right one is described, and every piece is made for both.</param>
internal sealed class Limb(Func<float, float, float, Vector3> pointAt, Binding binding, float[] levels, int sides, int tiles, bool paired)
{
    private const float TileSize = 0.08f;
    private const float Thickness = 0.009f;

    public Vector3 Point(float turn, float level, float ease) => pointAt(turn, level, ease);

    public Piece Cover(float from, float to, float ease = 0) => Cover(from, to, _ => ease);

    /// <param name="eases">Pairs of a level and the ease there; the cloth runs from the first to the last.</param>
    public Piece Cover(params (float Level, float Ease)[] eases) => Cover(eases[0].Level, eases[^1].Level, Profile.Through(eases).At);

    /// <summary>A hem, cuff or belt, with edges that roll in.</summary>
    public Piece Band(float from, float to, float ease)
    {
        float roll = MathF.Min(0.005f, (to - from) / 3);
        return Rings([(from, ease - Thickness), (from + roll, ease), (to - roll, ease), (to, ease - Thickness)]);
    }

    /// <summary>Something that is fastened to the limb and moves with it.</summary>
    public Piece Carry(Shape shape) => new(paired ? shape.Mirrored() : shape, binding);

    private Piece Cover(float from, float to, Func<float, float> easeAt)
    {
        float[] rings = [from, .. levels.Where(level => level > from + 0.004f && level < to - 0.004f), to];
        return Rings(Array.ConvertAll(rings, level => (level, easeAt(level))));
    }

    private Piece Rings((float Level, float Ease)[] rings)
    {
        (float Level, float Ease) RingAt(float v) => rings[(int)MathF.Round(v * (rings.Length - 1))];

        Shape tube = Shapes.Sheet(sides, rings.Length - 1, (u, v) => pointAt(u, RingAt(v).Level, RingAt(v).Ease))
            .Select(vertex => vertex with { Uv = new Vector2(vertex.Uv.X * tiles, RingAt(vertex.Uv.Y).Level / TileSize) });

        // Where the legs have grown together, the wall between them goes.
        return new Piece(paired ? tube.Where(centre => centre.X > 1e-4f).Mirrored().Smoothed() : tube, binding);
    }
}
