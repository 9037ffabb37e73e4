using System.Globalization;

namespace Parvane.Engine.Maths;

/// <summary>An sRGB colour with straight alpha, each channel 0 to 1. Shaders convert to linear light themselves.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(int rgb) => FromBytes(rgb >> 16 & 255, rgb >> 8 & 255, rgb & 255);

    public static Color FromVector(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public static Color FromLinear(Vector3 light, float alpha = 1) => new(Encode(light.X), Encode(light.Y), Encode(light.Z), alpha);

    /// <summary>Hue, saturation and value each run from 0 to 1; the hue wraps.</summary>
    public static Color FromHsv(float hue, float saturation, float value, float alpha = 1)
    {
        return new Color(Channel(5), Channel(3), Channel(1), alpha);

        float Channel(int sector)
        {
            float k = Scalar.Wrap(sector + hue * 6, 6);
            return value * (1 - saturation * Scalar.Saturate(MathF.Min(k, 4 - k)));
        }
    }

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a colour's HTML name.</summary>
    public static bool TryParseHtml(string? text, out Color color)
    {
        color = White;
        if (string.IsNullOrEmpty(text))
            return false;

        if (text[0] != '#')
        {
            var named = System.Drawing.Color.FromName(text);
            bool known = named is { IsKnownColor: true, IsSystemColor: false };
            color = known ? FromBytes(named.R, named.G, named.B, named.A) : White;
            return known;
        }

        string digits = text.Length is 4 or 5 ? string.Concat(text.Skip(1).Select(digit => new string(digit, 2))) : text[1..];
        if (digits.Length == 6)
            digits += "FF";
        if (digits.Length != 8 || !int.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out int rgba))
            return false;

        color = Hex(rgba >> 8) with { A = (rgba & 255) / 255f };
        return true;
    }

    public static Color Mix(Color from, Color to, float t) => FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Scalar.Saturate(t)));

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    /// <summary>Brighter or darker, with the same alpha.</summary>
    public Color Scaled(float factor) => new(R * factor, G * factor, B * factor, A);

    public Vector4 ToVector() => new(R, G, B, A);

    public Vector3 ToLinear() => new(Decode(R), Decode(G), Decode(B));

    /// <summary>Linear light by the gamma of two that the shaders use, so that it is shown as this very colour again.</summary>
    public Vector3 ToLight() => new(R * R, G * G, B * B);

    /// <summary>"RRGGBB" or "RRGGBBAA", without the "#".</summary>
    public string ToHex(bool withAlpha = false)
    {
        Pixel p = this;
        return withAlpha ? $"{p.R:X2}{p.G:X2}{p.B:X2}{p.A:X2}" : $"{p.R:X2}{p.G:X2}{p.B:X2}";
    }

    public (float Hue, float Saturation, float Value) ToHsv()
    {
        float max = MathF.Max(R, MathF.Max(G, B));
        float range = max - MathF.Min(R, MathF.Min(G, B));
        if (range <= 0)
            return (0, 0, max);

        float sector = max == R ? (G - B) / range : max == G ? 2 + (B - R) / range : 4 + (R - G) / range;
        return (Scalar.Wrap(sector / 6, 1), range / max, max);
    }

    private static float Decode(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    private static float Encode(float c) => c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1 / 2.4f) - 0.055f;
}
