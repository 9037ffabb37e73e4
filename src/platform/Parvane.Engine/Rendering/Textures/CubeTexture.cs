namespace Parvane.Engine.Rendering;

/// <summary>Six square faces sampled by direction, stored one after another: +x, -x, +y, -y, +z, -z.</summary>
public sealed class CubeTexture(int size) : ImageTexture(size, size, 6)
{
    /// <summary>A cube map painted by a function of the unit direction.</summary>
    public static CubeTexture Paint(int size, Func<Vector3, Color> colorTowards)
    {
        var texture = new CubeTexture(size);
        Span<Pixel> pixels = texture.Edit();
        for (int i = 0; i < pixels.Length; i++)
        {
            (Vector3 forward, Vector3 right, Vector3 up) = Axes(i / (size * size));
            float u = (i % size + 0.5f) / size * 2 - 1, v = (i / size % size + 0.5f) / size * 2 - 1;
            pixels[i] = colorTowards((forward + right * u + up * v).Normalized);
        }

        return texture;
    }

    /// <summary>Where a face's centre lies and which way its columns and rows count.</summary>
    public static (Vector3 Forward, Vector3 Right, Vector3 Up) Axes(int face) => face switch
    {
        0 => (Vector3.Right, Vector3.Back, Vector3.Down),
        1 => (Vector3.Left, Vector3.Forward, Vector3.Down),
        2 => (Vector3.Up, Vector3.Right, Vector3.Forward),
        3 => (Vector3.Down, Vector3.Right, Vector3.Back),
        4 => (Vector3.Forward, Vector3.Right, Vector3.Down),
        _ => (Vector3.Back, Vector3.Left, Vector3.Down),
    };
}
