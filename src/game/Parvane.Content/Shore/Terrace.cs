namespace Parvane.Content.Shore;

/// <summary>One layer of the island, which is stacked like a cake: a wobbly oval with a profile from its foot to its middle.</summary>
/// <param name="Profile">Heights and colours at shares of the way from the centre to the outline, from the outside in.</param>
internal sealed record Terrace(Vector2 Centre, Vector2 Radii, float Seed, params (float Reach, float Y, Color Color)[] Profile)
{
    /// <summary>0 at the centre and 1 on the outline.</summary>
    public float ReachOf(Vector2 place)
    {
        Vector2 unit = (place - Centre) / Radii;
        return unit.Length() / Wobble(MathF.Atan2(unit.Y, unit.X));
    }

    /// <summary>Far below everything outside its foot.</summary>
    public float HeightAt(Vector2 place)
    {
        float reach = ReachOf(place);
        int inner = Array.FindIndex(Profile, ring => ring.Reach <= reach);
        return inner <= 0 ? float.MinValue
            : Scalar.Mix(Profile[inner].Y, Profile[inner - 1].Y, Scalar.Fraction(Profile[inner].Reach, Profile[inner - 1].Reach, reach));
    }

    public Shape Model(int sides)
    {
        Vector3[] Ring(float reach, float y) => [.. Enumerable.Range(0, sides).Select(i => MathF.Tau * i / sides).Select(angle =>
        {
            Vector2 place = Centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Radii * reach * Wobble(angle);
            return new Vector3(place.X, y, place.Y);
        })];

        return Shapes.Loft([.. Profile.Select(ring => Ring(ring.Reach, ring.Y))])
            .Select(vertex => vertex with { Color = Profile[(int)MathF.Round(vertex.Uv.Y * (Profile.Length - 1))].Color });
    }

    private float Wobble(float angle) => 1 + 0.045f * MathF.Sin(3 * angle + Seed) + 0.03f * MathF.Sin(5 * angle + 2 * Seed);
}
