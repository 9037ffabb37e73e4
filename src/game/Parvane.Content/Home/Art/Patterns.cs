/*
 * Draws wallpapers and floors as functions from a point to a colour, which Tile samples into a
 * repeating texture; SurfaceArt picks the function and names the result. Spot patterns measure
 * from the middle of a Staggered cell, while bricks, boards, parquet and paving go through
 * Courses. Noise varies the shades from the position alone, so a point keeps its colour. Tiles
 * join because cell counts are whole, and even where neighbouring rows or squares differ.
 */
using static Parvane.Content.Palette;

namespace Parvane.Content.Home.Art;

/// <summary>Wallpapers and floors: each gives the colour at a point, 0 to 1 both ways, of a tile that repeats without a seam.</summary>
internal static class Patterns
{
    /// <summary>The side of one tile in metres.</summary>
    public const float TileSize = 2;

    private const int Pixels = 256;

    public static Texture2D Tile(Func<Vector2, Color> pattern)
    {
        // Four samples to a pixel keep slanted and round edges smooth.
        const float Step = 0.25f / Pixels;
        // Samples lie a quarter of a pixel from p both ways, so a pixel split evenly by an edge
        // comes out halfway between the two colours.
        Vector4 At(Vector2 p, float x, float y) => pattern(p + new Vector2(x, y) * Step).ToVector();
        Texture2D tile = Texture2D.Paint(Pixels, Pixels, p =>
            Color.FromVector((At(p, -1, -1) + At(p, 1, -1) + At(p, -1, 1) + At(p, 1, 1)) / 4));
        tile.Wrap = TextureWrap.Repeat;
        return tile;
    }

    public static Color Plaster(Vector2 p) => Cream.Scaled(0.99f + 0.012f * Noise(p.X * 64, p.Y * 64));

    public static Color Stripes(Vector2 p) => Part(p.X * 5) switch
    {
        < 0.5f => Color.Mix(Mint, Snow, 0.35f),
        > 0.72f and < 0.78f => Color.Mix(Mint, Snow, 0.2f),
        _ => Snow,
    };

    public static Color Dots(Vector2 p) => Staggered(p, 6).Length() < 0.14f ? Snow : Color.Mix(Rose, Snow, 0.3f);

    public static Color Daisies(Vector2 p)
    {
        Vector2 at = Staggered(p, 4);
        // The absolute cosine of three times the angle peaks six times in a turn: six petals reach
        // 0.22 of a cell and dip to 0.12 between them.
        float petal = 0.12f + 0.1f * MathF.Abs(MathF.Cos(3 * MathF.Atan2(at.Y, at.X)));
        return at.Length() < 0.06f ? Gold : at.Length() < petal ? Snow : Color.Mix(Butter, Cream, 0.45f);
    }

    public static Color Clouds(Vector2 p)
    {
        Vector2 at = Staggered(p, 2);
        bool Within(float x, float y, float radius) => Vector2.Distance(at, new Vector2(x, y)) < radius;
        return at.Y > -0.08f && (Within(0, 0.02f, 0.13f) || Within(-0.15f, -0.03f, 0.09f) || Within(0.15f, -0.02f, 0.1f)) ? Snow : Sky;
    }

    public static Color Stars(Vector2 p)
    {
        Vector2 at = Vector2.Abs(Staggered(p, 4));
        // The edge curves inward between four points, which reach 0.47 squared, about 0.22 of a
        // cell, along the axes. The square roots need the Abs above.
        return MathF.Sqrt(at.X) + MathF.Sqrt(at.Y) < 0.47f ? Butter : Color.Mix(Plum, Lilac, 0.4f);
    }

    public static Color Bricks(Vector2 p) => Courses(p, 4, 10, 0.05f, Color.Mix(Clay, Peach, 0.55f), Cream);

    public static Color Boards(Vector2 p) => Planks(p, Color.Mix(Oak, Cream, 0.55f));

    public static Color OakPlanks(Vector2 p) => Planks(p, Oak);

    /// <summary>
    /// Odd squares swap x and y, which turns their blocks by a quarter. A square holds 16 / 4 = 4
    /// blocks, and stagger 0 keeps their ends on its edges.
    /// </summary>
    public static Color Parquet(Vector2 p) =>
        Courses(IsEven(p, 4) ? p : new Vector2(p.Y, p.X), 4, 16, 0.05f, Color.Mix(Walnut, Oak, 0.35f), Walnut.Scaled(0.85f), stagger: 0);

    public static Color Checks(Vector2 p) => IsEven(p, 4) ? Snow : Color.Mix(Teal, Mint, 0.7f);

    public static Color Carpet(Vector2 p)
    {
        Vector2 at = Vector2.Abs(new Vector2(Part(p.X * 3), Part(p.Y * 3)) - new Vector2(0.5f));
        return Color.Mix(Lilac, Snow, MathF.Abs(at.X + at.Y - 0.5f) < 0.03f ? 0.6f : 0.2f)
            .Scaled(0.98f + 0.04f * Noise(p.X * 128, p.Y * 128));
    }

    public static Color Paving(Vector2 p) => Courses(p, 3, 4, 0.03f, Color.Mix(Stone, Cream, 0.55f), Stone.Scaled(0.92f));

    public static Color Lawn(Vector2 p)
    {
        const int Cells = 4;
        Vector2 cell = p * Cells;
        Vector2 blossom = new Vector2(Noise(cell.X + Cells, cell.Y), Noise(cell.X, cell.Y + Cells)) * 0.7f + new Vector2(0.15f);
        // A cell without a blossom gets distance 1, beyond both radii below. Blossoms stay 0.15
        // from the cell's edge, so their radius of 0.065 is not cut off.
        float away = Noise(cell.X, cell.Y) < 0.45f ? Vector2.Distance(new Vector2(Part(cell.X), Part(cell.Y)), blossom) : 1;
        Color grass = Color.Mix(Leaf, Mint, p.X < 0.5f ? 0.2f : 0.32f).Scaled(0.98f + 0.04f * Noise(p.X * 96, p.Y * 48));
        return away < 0.025f ? Gold : away < 0.065f ? Snow : grass;
    }

    /// <summary>
    /// One board spans the tile, so the shifts must add up to whole boards: 8 rows of 0.375 make 3.
    /// The second Noise is coarse along x and fine along y, which draws the grain lengthwise.
    /// </summary>
    private static Color Planks(Vector2 p, Color wood) =>
        Courses(p, 1, 8, 0.025f, wood, wood.Scaled(0.86f), stagger: 0.375f).Scaled(0.99f + 0.02f * Noise(p.X * 3, p.Y * 96));

    /// <summary>Rows of blocks, each a shade of its own. The joint's width is a share of a row's height.</summary>
    private static Color Courses(Vector2 p, int columns, int rows, float joint, Color block, Color gap, float stagger = 0.5f)
    {
        float y = p.Y * rows;
        // Wrapping gives a block that crosses the tile's edge one number, and so one shade, on
        // both sides. In the second row of Bricks, p.X 0.95 gives 4.3, wrapped to 0.3, and p.X
        // 0.05 gives 0.7: both are block 0.
        float x = Scalar.Wrap(p.X * columns + MathF.Floor(y) * stagger, columns);
        // Scaling by columns / rows makes upright joints as wide as level ones: in Bricks, 0.05 of
        // a row's height equals 0.02 of a brick's length.
        bool inJoint = MathF.Abs(Part(y) - 0.5f) > 0.5f - joint || MathF.Abs(Part(x) - 0.5f) > 0.5f - joint * columns / rows;
        return inJoint ? gap : block.Scaled(0.96f + 0.07f * Noise(x, y));
    }

    /// <summary>The offset from the middle of the nearest cell, in cells, where every other row is shifted by half a cell.</summary>
    private static Vector2 Staggered(Vector2 p, int cells) =>
        new Vector2(Part(p.X * cells + (int)(p.Y * cells) % 2 * 0.5f), Part(p.Y * cells)) - new Vector2(0.5f);

    private static bool IsEven(Vector2 p, int cells) => ((int)(p.X * cells) + (int)(p.Y * cells)) % 2 == 0;

    private static float Part(float value) => value - MathF.Floor(value);

    /// <summary>A value from 0 to 1 for each whole cell.</summary>
    private static float Noise(float x, float y)
    {
        // The casts drop the fraction, so a cell shares one value, and the products rely on uint
        // overflow wrapping. The + 1 keeps cell 0, 0 from hashing to 0.
        uint hash = (uint)(int)x * 374761393 + (uint)(int)y * 668265263 + 1;
        hash = (hash ^ hash >> 13) * 1274126177;
        return (hash >> 16) / 65535f;
    }
}
