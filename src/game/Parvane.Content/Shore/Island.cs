namespace Parvane.Content.Shore;

/// <summary>The lie of the land, in metres. The sea is at y = 0, and the island is first seen from -z.</summary>
internal static class Island
{
    /// <summary>The side of the square that <see cref="Seabed"/> covers.</summary>
    public const float SeabedSize = 44;

    private static readonly Color Grass = Color.Hex(0x9BD67F), GrassEdge = Color.Hex(0x7CC672), Cliff = Color.Hex(0xE3AE88);

    public static readonly Terrace Beach = new(
        Vector2.Zero, new Vector2(9.6f, 7), 0.6f,
        (1.1f, -0.5f, Color.Hex(0xD9B98C)), (0.985f, 0.08f, Color.Hex(0xE6C697)), (0.93f, 0.3f, Color.Hex(0xFBE6BC)),
        (0.82f, 0.46f, Color.Hex(0xFDECC8)), (0, 0.5f, Palette.Sand));

    public static readonly Terrace Meadow = Plateau(new Vector2(0, 1), new Vector2(7.2f, 4.7f), 2.2f, 0.35f, 1.15f);

    public static readonly Terrace Hill = Plateau(new Vector2(-3.4f, 3), new Vector2(3, 2.2f), 4, 1.05f, 2.6f);

    /// <summary>The boulders in the shallows: x, z and radius.</summary>
    public static readonly Vector3[] Boulders =
    [
        new(-10.4f, -2.2f, 1), new(-9.3f, -4, 0.55f), new(-11.9f, -0.8f, 0.5f),
        new(10.2f, 3.4f, 0.9f), new(11.4f, 2.2f, 0.5f), new(-2, 8, 0.8f),
    ];

    /// <summary>The point on the ground at that place.</summary>
    public static Vector3 Ground(float x, float z) =>
        new(x, new[] { Beach, Meadow, Hill }.Max(layer => layer.HeightAt(new Vector2(x, z))), z);

    /// <summary>The height map from which the ocean takes its shallows and its foam.</summary>
    public static Texture2D Seabed()
    {
        Texture2D map = Texture2D.Paint(256, 256, uv =>
        {
            Vector2 place = (uv - new Vector2(0.5f)) * SeabedSize;
            float reach = Beach.ReachOf(place);
            float shelf = reach < 1.1f ? Beach.HeightAt(place) : -0.5f - 2.5f * float.SinPi(Scalar.Fraction(1.1f, 2.05f, reach) / 2);
            float rocks = Boulders.Max(rock => (rock.Z - Vector2.Distance(place, rock.XY)) * 0.9f);
            return Color.White.Scaled((MathF.Max(shelf, rocks) + 3) / 4);
        });
        map.Mipmaps = false;
        return map;
    }

    /// <summary>A cliff under a lid of turf, its rim equally wide whatever the plateau's size.</summary>
    public static Terrace Plateau(Vector2 centre, Vector2 radii, float seed, float foot, float top)
    {
        float metre = 1 / radii.Y;
        return new Terrace(
            centre, radii, seed,
            (1 + 0.22f * metre, foot, Cliff.Scaled(0.9f)), (1 + 0.06f * metre, top - 0.42f, Cliff),
            (1 + 0.05f * metre, top - 0.36f, GrassEdge),
            (1 + 0.02f * metre, top - 0.14f, GrassEdge), (1 - 0.22f * metre, top, Grass), (1 - 0.6f * metre, top, Grass),
            (0, top, Color.Hex(0xB4E28A)));
    }
}
