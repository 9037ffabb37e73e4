/*
 * Makes the materials for skin and clothes. Patterned cloth goes through Tile, which draws on a
 * square of 100 units about the origin, or through Woven, which computes a colour for each texture
 * coordinate; both end in Textured and so in Plain. Calls build new materials, so pieces meant to
 * share a surface should be given the same one, as the skirts do.
 */
namespace Parvane.Content.Avatars;

/// <summary>The avatars' materials. A pattern's tile is about 8 cm across.</summary>
internal static class Fabrics
{
    /// <param name="name">The skin colour goes to the materials that are named after a head or a body.</param>
    public static Material Skin(string name, Color tone) => new("Parvane/Skin") { Name = name, Color = tone };

    public static Material Plain(float gloss = 0.06f)
    {
        var material = new Material("Parvane/Outfit");
        material.Properties.Set("_Gloss", gloss);
        // Skirts and capes are single sheets, whose inner side can be seen.
        material.SetKeyword(Material.TwoSidedKeyword);
        return material;
    }

    public static Material Textured(Texture2D texture, float gloss = 0.06f)
    {
        // Sets the wrap on the texture it is given, because clothes use coordinates far outside 0
        // to 1.
        Material material = Plain(gloss);
        (material.Texture, texture.Wrap) = (texture, TextureWrap.Repeat);
        return material;
    }

    public static Material Stripes(Color ground, Color stripe) => Tile(ground, brush => brush.Line("M-60,25H60M-60,-25H60", stripe, 19));

    public static Material Dots(Color ground, Color dot) =>
        Tile(ground, brush => brush.Fill(Brush.Oval(-25, -25, 10, 10) + Brush.Oval(25, 25, 10, 10), dot));

    public static Material Stars(Color ground, Color star) => Tile(ground, brush =>
    {
        brush.At(new(-24, -24), () => brush.Fill(Brush.Polygon(Motifs.Star(17)), star));
        brush.Fill(Brush.Oval(25, 25, 4, 4), star);
    });

    public static Material Plaid(Color ground, Color band, Color thread) => Tile(ground, brush =>
    {
        // The bands are separate strokes at half strength, so where they cross only a quarter of
        // the ground shows through.
        brush.Line("M-60,-15H60", band with { A = 0.5f }, 38);
        brush.Line("M-15,-60V60", band with { A = 0.5f }, 38);
        brush.Line("M-60,28H60M28,-60V60", thread with { A = 0.8f }, 4);
    });

    public static Material Argyle(Color ground, Color diamond, Color thread) => Tile(ground, brush =>
    {
        // The diamond's corners touch the middles of the edges and the threads end in the tile's
        // corners, so both carry on into the next tile.
        brush.Fill("M0,50L50,0L0,-50L-50,0z", diamond);
        brush.Line("M-50,-50L50,50M-50,50L50,-50", thread, 2.5f);
    });

    /// <summary>One line of braid near the lower edge.</summary>
    public static Material Braided(Color ground, Color braid) => Tile(ground, brush => brush.Line("M-60,-33H60", braid, 8));

    /// <summary>
    /// Gives four ribs to a tile, a whole number, so the edges match; denim likewise gets eight
    /// slanting lines.
    /// </summary>
    public static Material Knit(Color wool) => Woven(uv => wool.Scaled(0.93f + 0.07f * MathF.Abs(float.SinPi(uv.X * 4))));

    public static Material Denim(Color dye) => Woven(uv => dye.Scaled(1 + 0.035f * float.SinPi((uv.X + uv.Y) * 16)));

    private static Material Woven(Func<Vector2, Color> colorAt) => Textured(Texture2D.Paint(64, 64, colorAt));

    private static Material Tile(Color ground, Action<Brush> paint) => Textured(Brush.Paint(128, 100, brush =>
    {
        // The ground comes first, as half-transparent strokes blend with what is already there.
        brush.Flood(ground);
        paint(brush);
    }));
}
