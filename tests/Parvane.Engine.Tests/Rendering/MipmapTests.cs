using Parvane.Engine.Rendering;

namespace Parvane.Engine.Tests.Rendering;

public sealed class MipmapTests
{
    public static TheoryData<int, int, Pixel[], Pixel[]> Halvings => new()
    {
        // Even sides: each pixel the rounded mean of four, every channel apart.
        { 2, 2, [new(0, 0, 0, 0), new(255, 255, 255, 255), new(10, 20, 30, 40), new(1, 3, 5, 7)], [new(67, 70, 73, 76)] },
        // An odd side: sampled at the centre of what each smaller pixel covers.
        { 3, 1, [new(0, 0, 0), new(90, 60, 30), new(200, 200, 200)], [new(90, 60, 30)] },
        { 5, 2, [.. Row(0, 100, 0, 0, 0), .. Row(0, 100, 0, 0, 0)], [new(75, 75, 75), new(0, 0, 0)] },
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
