/*
 * Builds a standing photo frame from shapes, sprites and a small sign, and wires the parts into an
 * EditFrame component. The mask is made first, since the photo is clipped by it and the editing
 * ground reuses its sprite. Landscape paints the first picture pixel by pixel and is public, so
 * that other pictures can be made the same way.
 */
using Parvane.Components;
using Parvane.Content.UiKit;
using Parvane.Engine.UI;
using SkiaSharp;

namespace Parvane.Content.Widgets;

/// <summary>The photo-frame prop: a metre high, standing on its origin and facing +z.</summary>
public static class PhotoFrame
{
    private const int PhotoPixels = 256;
    private const float PhotoMetres = 0.66f;

    public static EditFrame Build(SceneObject prop)
    {
        // The box is 0.07 deep, so its front lies at z 0.035. The pictures sit 0.01 before it and
        // are not swallowed by the wood.
        var middle = new Vector3(0, 0.62f, 0.045f);
        MeshRenderer frame = prop.Child("Frame").Show(
            Shapes.RoundedBox(0.86f, 0.98f, 0.07f, 0.035f, 2).At(0, 0.55f, 0).Painted(Palette.Oak)
            + Shapes.RoundedBox(0.1f, 0.08f, 0.36f, 0.03f).At(0.28f, 0.04f, 0).Mirrored().Painted(Palette.Walnut));

        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        Texture2D opening = ImageCodec.Paint(PhotoPixels, PhotoPixels, canvas =>
            canvas.DrawRoundRect(2, 2, PhotoPixels - 4, PhotoPixels - 4, 40, 40, white));
        SpriteMask mask = prop.Child("Mask", middle).Add<SpriteMask>(shape => shape.Sprite = Square(opening));
        SpriteRenderer photo = prop.Child("Photo", middle).Add<SpriteRenderer>(shown =>
            (shown.Sprite, shown.Mask) = (Square(Landscape(Palette.Sky, Palette.Leaf)), mask));
        // Starts hidden, and has the mask's own sprite so that it covers exactly the same opening.
        SceneObject editing = prop.Child("Editing ground", middle)
            .Add<SpriteRenderer>(ground => (ground.Sprite, ground.Color) = (mask.Sprite, Palette.Lilac)).Hidden().Owner;

        // Turned half round so that the sign reads from the +z side. It measures 0.68 by 0.11 m.
        SceneObject plate = prop.Child("Date plate", new Vector3(0, 0.18f, 0.045f), new Vector3(0, 180, 0));
        UiRect sign = Ui.Sign(plate, "Sign", new Vector2(170, 28), 0.004f);
        Text date = sign.Box("Ground", Palette.Cream, 8).Rect.Label("Date", "", 15, 0.5f, bold: true);
        return prop.Add<EditFrame>(edit =>
        {
            (edit.EditSpriteRenderer, edit.EditSpriteRendererMask, edit.SpriteOutsideMaskBg) = (photo, mask, editing);
            (edit.FrameRenderer, edit.BgPanel, edit.DateText) = (frame, plate, date);
            (edit.LookModelObserver, edit.EditModelObserver) = (prop.Add<ModelObserver>(), prop.Add<ModelObserver>());
        });
    }

    /// <summary>A painted view of hills under a sun, to stand in for a photo.</summary>
    public static Texture2D Landscape(Color sky, Color land) => Texture2D.Paint(PhotoPixels, PhotoPixels, uv =>
    {
        // The depth is a fraction of the picture, so multiplying by 256 turns it into pixels: an
        // edge blends over about one pixel. This counts on Mix keeping its fraction between 0 and
        // 1, as the depth is negative outside a shape.
        static Color Over(Color under, Color over, float depthInside) => Color.Mix(under, over, depthInside * PhotoPixels);

        // Positive within 0.12 of the sun's centre, negative beyond.
        float insideSun = 0.12f - Vector2.Distance(uv, new Vector2(0.7f, 0.72f));
        Color color = Over(Color.Mix(Palette.Cream, sky, uv.Y * 1.6f - 0.5f), Palette.Snow, insideSun);
        // Painted from the back to the front: the ridges lie around 0.48, 0.34 and 0.20 of the
        // height, each 11 percent darker than the first by one more step. The sky's green shifts
        // the waves, so that another sky gives other hills.
        for (int ridge = 0; ridge < 3; ridge++)
            color = Over(
                color,
                land.Scaled(1 - 0.11f * ridge),
                0.48f - 0.14f * ridge + 0.07f * MathF.Sin(uv.X * (7 - ridge) + ridge * 2.4f + sky.G * 9) - uv.Y);
        return color;
    });

    /// <summary>
    /// 256 pixels over 0.66 m, so a texture of PhotoPixels a side fills the opening exactly.
    /// </summary>
    private static Sprite Square(Texture2D texture) => new() { Texture = texture, PixelsPerUnit = PhotoPixels / PhotoMetres };
}
