using Parvane.Engine.Assets;

namespace Parvane.Engine.Rendering;

/// <summary>An image that shaders sample. Its values are sRGB and reach the shader as they are stored.</summary>
public abstract class Texture(int width, int height) : Asset
{
    public int Width { get; } = width > 0 ? width : throw new ArgumentOutOfRangeException(nameof(width));
    public int Height { get; } = height > 0 ? height : throw new ArgumentOutOfRangeException(nameof(height));
    public TextureWrap Wrap { get; set; }
    public TextureFilter Filter { get; set; }
}
