using Parvane.Engine.Rendering;

namespace Parvane.Engine.Tests.Rendering;

public sealed class MipmapTests
{
    public static TheoryData<int, int, Pixel[], Pixel[]> Halvings => new()
    {
        // Even sides: each pixel the mean of four, rounded, every channel apart. Sums that are not multiples of four
        // show the rounding, and a low blue beside empty green shows whether one channel spills into the next.
        {
            4, 4,
            [
                new(0, 0, 1, 0), new(0, 0, 1, 0), new(109, 19, 44, 222), new(214, 35, 123, 46),
                new(0, 0, 1, 0), new(0, 0, 1, 0), new(23, 68, 148, 214), new(73, 60, 157, 92),
                new(52, 96, 190, 49), new(32, 30, 105, 254), new(218, 160, 238, 232), new(185, 153, 127, 92),
                new(124, 41, 153, 253), new(175, 229, 147, 37), new(60, 214, 84, 175), new(77, 250, 215, 20),
            ],
            [new(0, 0, 1, 0), new(105, 46, 118, 144), new(96, 99, 149, 148), new(135, 194, 166, 130)]
        },
        // An odd side: each pixel the mean of what it covers, counting a pixel that it cuts for the part inside.
        { 3, 1, [new(0, 0, 0), new(90, 60, 30), new(200, 200, 200)], [new(97, 87, 77)] },
        { 5, 2, [.. Row(0, 0, 250, 0, 0), .. Row(0, 0, 250, 0, 0)], [new(50, 50, 50), new(50, 50, 50)] },
        // A side of one stays one.
        { 1, 4, [.. Row(0, 40, 80, 120)], [new(20, 20, 20), new(100, 100, 100)] },
    };

    [Theory]
    [MemberData(nameof(Halvings))]
    public void Each_smaller_copy_is_the_mean_of_what_it_covers(int width, int height, Pixel[] source, Pixel[] expected)
    {
        (int halfWidth, int halfHeight) = MipChain.Halved(width, height);
        var made = new Pixel[halfWidth * halfHeight];
        MipChain.Halve(source, width, height, made);
        Assert.Equal(expected, made);
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(64, 128, 8)]
    [InlineData(152, 88, 8)]
    public void A_chain_goes_down_to_one_pixel(int width, int height, int levels) => Assert.Equal(levels, MipChain.Levels(width, height));

    // White but for a black block at the centre, which is all that a sample there without the smaller copies would see.
    [Theory]
    [InlineData(64, 64)]
    [InlineData(36, 20)]
    public void A_texture_drawn_far_smaller_shows_the_mean_of_its_pixels(int width, int height)
    {
        using var engine = TestEngine.WithGraphics(8, 8);
        Texture2D picture = Texture2D.Paint(width, height, uv =>
            Math.Abs(uv.X - 0.5f) * width < 1.5f && Math.Abs(uv.Y - 0.5f) * height < 1.5f ? Color.Black : Color.White);
        var dot = new RenderTexture(1, 1);

        Graphics.Blit(picture, dot);

        Assert.InRange(dot.ReadBack()[0, 0].R, 235, 255);
    }

    private static Pixel[] Row(params int[] greys) => [.. greys.Select(grey => new Pixel((byte)grey, (byte)grey, (byte)grey))];
}
