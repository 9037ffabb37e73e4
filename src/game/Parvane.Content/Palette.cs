/*
 * Gives the models one shared set of colours, which Shape.Painted copies into the vertices. Meshes
 * carry those copies, so a changed value shows only once the models are built again.
 */
namespace Parvane.Content;

/// <summary>The colours of the toy world: warm pastels and one violet accent.</summary>
public static class Palette
{
    /// <summary>
    /// In the hexadecimal form used below this would be 0x8C3BFA.
    /// </summary>
    public static readonly Color Violet = Color.FromBytes(140, 59, 250);
    public static readonly Color Lilac = Color.Hex(0xC3ABF2);
    public static readonly Color Plum = Color.Hex(0x6B4E8E);
    public static readonly Color Ink = Color.Hex(0x3D3352);
    /// <summary>
    /// Not quite Color.White, so Shape.ToMesh still writes vertex colours for a shape painted
    /// wholly in it; it leaves them out only when every vertex is pure white.
    /// </summary>
    public static readonly Color Snow = Color.Hex(0xFDFBF9);
    public static readonly Color Cream = Color.Hex(0xFBF0DD);
    public static readonly Color Sand = Color.Hex(0xF0D9AE);
    public static readonly Color Butter = Color.Hex(0xFCDD7F);
    public static readonly Color Gold = Color.Hex(0xEDB84E);
    public static readonly Color Peach = Color.Hex(0xFBBB98);
    public static readonly Color Coral = Color.Hex(0xF5877B);
    public static readonly Color Rose = Color.Hex(0xF7ABC0);
    public static readonly Color Berry = Color.Hex(0xD9547A);
    public static readonly Color Mint = Color.Hex(0xA2E0C6);
    public static readonly Color Teal = Color.Hex(0x58B5B0);
    public static readonly Color Leaf = Color.Hex(0x7CC57B);
    public static readonly Color Forest = Color.Hex(0x4C9A68);
    public static readonly Color Sky = Color.Hex(0xA3CEF3);
    public static readonly Color Denim = Color.Hex(0x6488C8);
    public static readonly Color Oak = Color.Hex(0xE0B27F);
    public static readonly Color Walnut = Color.Hex(0xA2704F);
    public static readonly Color Clay = Color.Hex(0xDB8E6B);
    public static readonly Color Stone = Color.Hex(0xCBC6D2);
}
