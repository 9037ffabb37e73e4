/*
 * Makes ornaments in two steps: an outline of corners in the xy plane, then a solid raised from it
 * by Boss or Gem. Outline spaces the corners for the star, heart and circle, which only say how
 * far each one lies from the middle. Results stay about the origin, so callers turn and move them
 * afterwards.
 */
namespace Parvane.Content.Avatars;

/// <summary>Small ornaments about the origin that face +z.</summary>
internal static class Motifs
{
    public static Vector2[] Star(float radius) => Outline(10, (i, round) => round * radius * (i % 2 == 0 ? 1 : 0.5f));

    /// <summary>
    /// The first corner is the notch at 7/16 of the radius and the ninth the point at -15/16. The
    /// added 2 shifts the curve up so that it sits roughly centred.
    /// </summary>
    public static Vector2[] Heart(float radius) => Outline(16, (i, round) => radius / 16 * new Vector2(
        16 * MathF.Pow(round.X, 3), 13 * round.Y - 5 * float.CosPi(i / 4f) - 2 * float.CosPi(3 * i / 8f) - float.CosPi(i / 2f) + 2));

    public static Vector2[] Circle(float radius, int sides = 10) => Outline(sides, (_, round) => round * radius);

    /// <summary>An outline that rises to a peak in its middle.</summary>
    public static Shape Boss(Vector2[] outline, float height) =>
        Shapes.Loft([.. outline.Select(point => new Vector3(point, 0))], [.. outline.Select(_ => Vector3.Forward * height)]);

    /// <summary>
    /// Two peaks share one flat outline, so the full thickness is twice the height.
    /// </summary>
    public static Shape Gem(Vector2[] outline, float height) => Boss(outline, height) + Boss(outline, height).Scaled(1, 1, -1);

    public static Shape Button(float radius) => Boss(Circle(radius, 7), radius * 0.6f);

    public static Shape Bow(float reach)
    {
        // Turned by 84 degrees and not 90, so the loops rise slightly towards their ends.
        Shape loop = Shapes.Lathe(6, (0.1f, 0), (0.42f, 0.55f), (0.46f, 0.88f), (0, 1)).Scaled(1, 1, 0.5f).Turned(0, 0, -84);
        return (loop.Mirrored() + Shapes.Superellipsoid(new(0.2f, 0.24f, 0.22f), 1, 6, 3)).Scaled(reach);
    }

    /// <summary>
    /// A petal's centre at 0.58 plus its radius of 0.42 makes 1, so the flower reaches exactly the
    /// given radius.
    /// </summary>
    public static Shape Flower(float radius, Color petals) =>
        Shape.Repeat(5, i => Gem(Circle(0.42f, 7), 0.14f).At(0, 0.58f, 0).Turned(0, 0, 72 * i)).Scaled(radius).Painted(petals)
        + Button(radius * 0.34f).At(0, 0, radius * 0.12f).Painted(Palette.Gold);

    /// <summary>A flat piece of cloth between two level edges, each given as its left x, its right x and its height.</summary>
    public static Shape Panel(
        (float Left, float Right, float Y) bottom, (float Left, float Right, float Y) top, int columns = 2, int rows = 3) =>
        Shapes.Sheet(columns, rows, (u, v) => Vector3.Lerp(
            new(float.Lerp(bottom.Right, bottom.Left, u), bottom.Y, 0), new(float.Lerp(top.Right, top.Left, u), top.Y, 0), v));

    private static Vector2[] Outline(int corners, Func<int, Vector2, Vector2> pointAt) =>
        [.. Enumerable.Range(0, corners).Select(i => pointAt(i, -Profile.Round(-(float)i / corners, 1)))];
}
