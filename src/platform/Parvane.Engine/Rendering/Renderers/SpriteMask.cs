namespace Parvane.Engine.Rendering;

/// <summary>A sprite that is not drawn but whose alpha shapes the sprite renderers that name it.</summary>
public sealed class SpriteMask : Component
{
    public Sprite? Sprite;

    /// <summary>From the world to the sprite's own square, (0, 0) to (1, 1).</summary>
    internal Matrix4x4 WorldToSprite(Sprite sprite)
    {
        var scale = new Vector3(new Vector2(sprite.PixelsPerUnit) / sprite.PixelSize, 1);
        return Transform.WorldToLocal * Matrices.Compose(new Vector3(sprite.Pivot, 0), Quaternion.Identity, scale);
    }
}
