namespace Parvane.Engine.Rendering;

public sealed class Texture2D(int width, int height) : ImageTexture(width, height, 1)
{
    private Sprite? wholeSprite;

    /// <summary>A pixel counted from the lower left; outside the image, the nearest one on its edge.</summary>
    public Pixel this[int x, int y] => Pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    /// <summary>A texture painted by a function of the pixel centre's (u, v).</summary>
    public static Texture2D Paint(int width, int height, Func<Vector2, Color> colorAt)
    {
        var texture = new Texture2D(width, height);
        Span<Pixel> pixels = texture.Edit();
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = colorAt(new Vector2((i % width + 0.5f) / width, (i / width + 0.5f) / height));
        return texture;
    }

    internal override EngineObject? Part(Type type, string? name) =>
        type == typeof(Sprite) ? wholeSprite ??= new Sprite { Texture = this, Name = Name, Path = Path } : null;
}
