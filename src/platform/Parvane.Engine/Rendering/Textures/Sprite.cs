using Parvane.Engine.Assets;

namespace Parvane.Engine.Rendering;

/// <summary>A picture within a texture. A PNG file loaded as a sprite is the whole of it.</summary>
public sealed class Sprite : Asset
{
    public Texture2D? Texture;

    /// <summary>In texture coordinates.</summary>
    public Rect Region = new(0, 0, 1, 1);

    /// <summary>The nine-slice margins in pixels: left, bottom, right, top.</summary>
    public Vector4 Border;

    /// <summary>The point, from (0, 0) to (1, 1), that a sprite renderer puts at its object's origin.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);

    public float PixelsPerUnit = 100;

    public Vector2 PixelSize => Region.Size * new Vector2(Texture?.Width ?? 0, Texture?.Height ?? 0);
}
