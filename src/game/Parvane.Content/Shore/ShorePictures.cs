/*
 * Paints the textures of the shore in code, pixel by pixel or on a canvas. Each random generator
 * has a fixed seed, so the order of the draws is part of the picture: one more draw changes what
 * follows it. Patterns meant to tile are built from whole waves and wrapped distances. The cloud
 * band made by Clouds is also an input of Sky, which bakes it into a cube map together with air
 * and stars.
 */
using SkiaSharp;

namespace Parvane.Content.Shore;

/// <summary>The textures of the sea, the stream and the sky.</summary>
internal static class ShorePictures
{
    /// <summary>What the ocean shader reads as "_Ripples".</summary>
    public static Texture2D Ripples()
    {
        var random = new Random(3);
        // One point is scattered in each square of a 7 by 7 grid, which keeps the cells of similar
        // size. Point 10, for example, falls in column 3, row 1.
        Vector2[] cells =
            [.. Enumerable.Range(0, 49).Select(i => new Vector2(i % 7 + random.NextSingle(), i / 7 + random.NextSingle()) / 7)];
        Vector2[] glints = [.. Enumerable.Range(0, 40).Select(_ => new Vector2(random.NextSingle(), random.NextSingle()))];
        Texture2D ripples = Texture2D.Paint(256, 256, uv =>
        {
            // Swapping the axes and negating one keeps the wave counts whole, so the second swirl
            // tiles as well.
            Vector2 slope = new(Swirl(uv, 1), Swirl(new Vector2(uv.Y, -uv.X), 4));
            (float nearest, float second) = TwoNearest(uv + slope * 0.022f, cells);
            // The two nearest points are almost equally far along a cell's border, so a small
            // difference draws a line there: full below 0.002, gone above 0.022.
            float lace = Scalar.SmoothFraction(0.022f, 0.002f, second - nearest);
            // Red and green hold the slope moved from -1..1 to 0..1, blue the lace and alpha the
            // glints.
            return new Color(0.5f + slope.X / 2, 0.5f + slope.Y / 2, lace, Scalar.Fraction(0.007f, 0.002f, TwoNearest(uv, glints).Nearest));
        });
        ripples.Wrap = TextureWrap.Repeat;
        return ripples;
    }

    /// <summary>Running water: u across the stream, v along it.</summary>
    public static Texture2D Stream()
    {
        Texture2D water = Texture2D.Paint(64, 128, uv =>
        {
            // The waves in uv.Y make whole turns over the picture, so it can scroll along v
            // without a seam. Across u they do not close, which suits a ribbon that spans u once.
            float streak = float.SinPi(uv.X * 7 + float.SinPi(uv.Y * 2)) * float.SinPi(uv.Y * 4 + MathF.Floor(uv.X * 3.5f) * 0.7f);
            // The wobble moves the foamy edge in and out by 0.04: at u = 0.95 the value swings
            // from 0.41, partly foam, to 0.49, all foam.
            float bank = MathF.Abs(uv.X - 0.5f) + 0.04f * float.SinPi(uv.Y * 8);
            float foam = MathF.Max(Scalar.SmoothFraction(0.6f, 0.8f, streak) * 0.7f, Scalar.SmoothFraction(0.38f, 0.44f, bank));
            return Color.Mix(Color.Hex(0x66D2E6), Palette.Snow, foam);
        });
        water.Wrap = TextureWrap.Repeat;
        return water;
    }

    /// <summary>White, fading out from the middle.</summary>
    public static Texture2D Halo() =>
        Texture2D.Paint(64, 64, uv =>
            Color.White with { A = MathF.Pow(Scalar.Fraction(0.5f, 0, Vector2.Distance(uv, new Vector2(0.5f))), 1.7f) });

    /// <summary>Half the horizon's clouds, as the day sky's shader reads them.</summary>
    public static Texture2D Clouds()
    {
        const int Width = 2048, Height = 256;
        var random = new Random(11);
        Texture2D band = ImageCodec.Paint(Width, Height, canvas =>
        {
            // Every third cloud floats high, and the lift also adds to its size. Canvas y runs
            // downwards, so the lift is taken from the height.
            for (int i = 0; i < 13; i++)
            {
                float lift = i % 3 == 0 ? new Interval(62, 92).At(random) : new Interval(14, 44).At(random);
                PaintCloud(canvas, 110 + i * 150 + random.Next(-25, 25), Height - lift, 9 + lift * 0.17f + random.Next(5), random);
            }
        });
        // Empty pixels are made white because CloudTowards averages colour and alpha separately;
        // black ones would darken the rims of the clouds.
        foreach (ref Pixel pixel in band.Edit())
            pixel = pixel.A == 0 ? new Pixel(255, 255, 255, 0) : pixel;
        (band.Wrap, band.Mipmaps) = (TextureWrap.Repeat, false);
        return band;
    }

    /// <summary>A still sky in those colours.</summary>
    public static CubeTexture Sky(SkyColors colors, Texture2D clouds, bool starry)
    {
        var random = new Random(5);
        CubeTexture sky = CubeTexture.Paint(starry ? 512 : 256, direction =>
        {
            // The horizon colour gives way to pure zenith from a height of about 0.45 (1 / 2.2).
            // Below the horizon the power is 1, so the early return there gives the plain horizon
            // colour.
            Color air = Color.Mix(colors.Zenith, colors.Horizon, MathF.Pow(1 - Scalar.Saturate(direction.Y * 2.2f), 3));
            if (direction.Y < 0)
                return air;
            // About one pixel in 900 becomes a star, dimmed below a height of 1/12. Clouds are
            // mixed in afterwards and so cover the stars.
            if (starry && random.Next(900) == 0)
                air = Color.Mix(air, Palette.Cream, random.NextSingle() * Scalar.Saturate(direction.Y * 12));
            Color cloud = CloudTowards(direction, clouds);
            // The band's grey level is its shading: white takes the cloud colour, and darker grey
            // leans towards a tint between horizon and zenith.
            return Color.Mix(air, Color.Mix(Color.Mix(colors.Horizon, colors.Zenith, 0.35f), colors.Cloud, cloud.R), cloud.A);
        });
        sky.Mipmaps = false;
        return sky;
    }

    private static float At(this Interval range, Random random) => float.Lerp(range.From, range.To, random.NextSingle());

    // The mean of a few of the band's pixels, which are finer than a cube map's.
    private static Color CloudTowards(Vector3 direction, Texture2D band)
    {
        // Half a turn spans the whole band, so the clouds appear twice round the horizon: +x and
        // -x both give column 1024. The band's height covers directions up to a third.
        int x = (int)(Scalar.Wrap(MathF.Atan2(direction.X, direction.Z) / MathF.PI, 1) * band.Width),
            y = (int)(direction.Y * 3 * band.Height);
        Vector4 sum = default;
        // The nine samples lie two pixels apart: i = 5 reads x + 2, y + 0.
        for (int i = 0; i < 9; i++)
            sum += ((Color)band[x + i % 3 * 2 - 2, y + i / 3 * 2 - 2]).ToVector();
        return Color.FromVector(sum / 9);
    }

    /// <summary>
    /// The floor is the y of the flat underside. Each puff is centred one radius above it, so the
    /// puffs all rest on the same line, and they shrink towards both ends.
    /// </summary>
    private static void PaintCloud(SKCanvas canvas, float x, float floor, float size, Random random)
    {
        using var shading = SKShader.CreateLinearGradient(
            new SKPoint(0, floor), new SKPoint(0, floor - size * 1.2f), [new SKColor(110, 110, 110), SKColors.White],
                SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shading };
        canvas.DrawRoundRect(x - size * 3.2f, floor - size * 0.7f, size * 6.4f, size * 0.7f, size, size, paint);
        for (int puff = -2; puff <= 2; puff++)
        {
            float radius = size * (1 - 0.22f * Math.Abs(puff)) * new Interval(0.75f, 1.15f).At(random);
            canvas.DrawOval(x + puff * size * 1.05f, floor - radius, radius * 1.15f, radius, paint);
        }
    }

    /// <summary>A smooth pattern from -1 to 1 that repeats with the unit square.</summary>
    private static float Swirl(Vector2 uv, float seed) => (
        float.SinPi(2 * (3 * uv.X + 2 * uv.Y) + seed) + float.SinPi(2 * (-2 * uv.X + 5 * uv.Y) + 1.7f * seed)
        + 0.7f * float.SinPi(2 * (7 * uv.X - 4 * uv.Y) + 0.3f * seed)
        + 0.5f * float.SinPi(2 * (5 * uv.X + 11 * uv.Y) + 2.9f * seed)) / 3.2f;

    /// <summary>
    /// Subtracting the rounded difference measures to the closest copy of a point across the tile's
    /// edges: 0.95 and 0.05 are 0.1 apart, not 0.9. Such distances never exceed 0.71, so 1 is a
    /// sufficient start.
    /// </summary>
    private static (float Nearest, float Second) TwoNearest(Vector2 uv, Vector2[] points)
    {
        (float nearest, float second) = (1, 1);
        foreach (Vector2 point in points)
        {
            // Both new values are computed from the old pair. From (0.1, 0.3), a distance of 0.2
            // gives (0.1, 0.2), and 0.05 gives (0.05, 0.1).
            float distance = (uv - point - Vector2.Round(uv - point)).Length();
            (nearest, second) = (MathF.Min(nearest, distance), MathF.Min(second, MathF.Max(nearest, distance)));
        }

        return (nearest, second);
    }
}
