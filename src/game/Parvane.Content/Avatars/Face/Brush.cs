using SkiaSharp;

namespace Parvane.Content.Avatars;

/// <summary>Paints SVG paths on a square texture whose origin is its middle, with y up.</summary>
internal sealed class Brush(SKCanvas canvas)
{
    /// <param name="span">The side of the texture in the units that are painted in.</param>
    public static Texture2D Paint(int pixels, float span, Action<Brush> paint) => ImageCodec.Paint(pixels, pixels, canvas =>
    {
        canvas.Translate(pixels / 2f, pixels / 2f);
        canvas.Scale(pixels / span, -pixels / span);
        paint(new Brush(canvas));
    });

    public static string Oval(float x, float y, float radiusX, float radiusY) =>
        $"M{x - radiusX},{y}a{radiusX},{radiusY} 0 1 0 {2 * radiusX},0a{radiusX},{radiusY} 0 1 0 {-2 * radiusX},0z";

    public static string Polygon(IEnumerable<Vector2> corners) =>
        $"M{string.Join('L', corners.Select(corner => $"{corner.X},{corner.Y}"))}z";

    public void Flood(Color color) => canvas.Clear(ToSkia(color));

    public void Fill(string path, Color color, float blur = 0) => Draw(path, new SKPaint { Color = ToSkia(color) }, blur);

    /// <summary>Fills with colours that are spread evenly between two heights.</summary>
    public void Fill(string path, float fromY, float toY, params Color[] colors)
    {
        using var gradient =
            SKShader.CreateLinearGradient(new(0, fromY), new(0, toY), Array.ConvertAll(colors, ToSkia), SKShaderTileMode.Clamp);
        Draw(path, new SKPaint { Shader = gradient }, 0);
    }

    public void Line(string path, Color color, float width, float blur = 0)
    {
        var pen = new SKPaint { Color = ToSkia(color), IsStroke = true, StrokeWidth = width };
        (pen.StrokeCap, pen.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        Draw(path, pen, blur);
    }

    /// <summary>Paints with the origin moved, and the axes stretched and then turned.</summary>
    public void At(Vector2 origin, Action paint, float scaleX = 1, float scaleY = 1, float degrees = 0)
    {
        canvas.Save();
        canvas.Translate(origin.X, origin.Y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scaleX, scaleY);
        paint();
        canvas.Restore();
    }

    /// <summary>Paints once as given and once mirrored.</summary>
    public void BothSides(Action paint)
    {
        paint();
        At(Vector2.Zero, paint, scaleX: -1);
    }

    public void Inside(string path, Action paint)
    {
        using SKPath outline = SKPath.ParseSvgPathData(path);
        canvas.Save();
        canvas.ClipPath(outline, antialias: true);
        paint();
        canvas.Restore();
    }

    private static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    private void Draw(string path, SKPaint paint, float blur)
    {
        using SKPath outline = SKPath.ParseSvgPathData(path);
        using SKMaskFilter? softness = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        using (paint)
        {
            (paint.IsAntialias, paint.MaskFilter) = (true, softness);
            canvas.DrawPath(outline, paint);
        }
    }
}
