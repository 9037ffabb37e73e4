namespace Parvane.Engine.Maths;

/// <summary>A <see cref="Color"/> as textures store it, one byte a channel.</summary>
public readonly record struct Pixel(byte R, byte G, byte B, byte A = 255)
{
    public static implicit operator Pixel(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static implicit operator Color(Pixel p) => Color.FromBytes(p.R, p.G, p.B, p.A);

    private static byte ToByte(float channel) => (byte)MathF.Round(Scalar.Saturate(channel) * 255);
}
