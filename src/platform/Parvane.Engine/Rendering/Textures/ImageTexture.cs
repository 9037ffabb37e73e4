namespace Parvane.Engine.Rendering;

/// <summary>A texture whose pixels are kept in memory: rows from the bottom up, straight alpha.</summary>
public abstract class ImageTexture(int width, int height, int layers) : Texture(width, height)
{
    private readonly Pixel[] pixels = new Pixel[checked(width * height * layers)];

    /// <summary>Whether smaller copies are sampled at a distance. Read when the pixels are next uploaded.</summary>
    public bool Mipmaps { get; set; } = true;

    public ReadOnlySpan<Pixel> Pixels => pixels;

    /// <summary>Rises with every edit of the pixels, so that what is made from them can tell when to make it again.</summary>
    public int Version { get; private set; }

    /// <summary>The pixels, to be changed before the texture is next drawn.</summary>
    public Span<Pixel> Edit()
    {
        Version++;
        return pixels;
    }
}
