/*
 * Builds the page for choosing a skin colour: a round colour wheel with a handle on the left, and
 * swatches, a saturation slider and a preview on the right. AddSkinPage lays these out and hands
 * them to one ColorSelector, while Wheel paints the picture that it picks from.
 */
using Parvane.AvatarEditor;
using Parvane.Content.UiKit;
using Parvane.Engine.UI;

namespace Parvane.Content.Editor;

public sealed partial class EditorRecipe
{
    /// <summary>
    /// Serves as both the picture's size in pixels and the layout's, so a position on the wheel
    /// matches a pixel; the picker is shrunk by its scale instead, to 312.
    /// </summary>
    private const int WheelSize = 400;

    private static void AddSkinPage(UiRect page, Camera camera, AssetWriter writer)
    {
        UiRect picker = page.Node("Picker").At(0.5f, 0.5f, -160, 0, WheelSize, WheelSize);
        picker.Transform.LocalScale = new Vector3(0.78f);
        Image wheel = picker.Picture("Wheel", writer.Write(Folder + "ColourWheel.sprite", new Sprite { Texture = Wheel(writer) }));
        wheel.At(0, 0, 0, 0, WheelSize, WheelSize).RaycastTarget = true;
        wheel.Owner.Add<PointerEventTrigger>();
        UiRect handle = wheel.Rect.Box("Handle", Palette.Violet, 22).Sized(44, 44).Rect;
        Image underHandle = handle.Box("Colour", Color.White, 17).Inset(5);

        UiRect side = page.Node("Side").At(0.5f, 0.5f, 175, 0, 280, 330);
        side.Label("Tones", "Skin tones", 16, bold: true).Across(1, 0, 24, 6);
        Swatch(side.Node("Swatches").Across(1, -30, 170).Lined(LayoutKind.Grid, 4, new Vector2(0, 1)), "Swatch", Color.White, 66).Hidden();
        side.Label("Saturation", "Saturation", 16, bold: true).Across(0, 112, 24, 6);
        Slider slider = side.Slider("Slider").Across(0, 76, 34);
        side.Label("Picked", "Picked colour", 16, bold: true).At(0, 0, 6, 10, 140, 44);
        Image chip = side.Box("Preview", Palette.Lilac, 22).At(1, 0, -6, 10, 130, 44).Rect.Box("Colour", Color.White, 19).Inset(3);

        picker.Owner.Add<ColorSelector>(selector =>
        {
            (selector.selectorImage, selector.smallIcon, selector.slider, selector.uiCamera) = (wheel, handle, slider, camera);
            (selector.showRawImage, selector.showRawImage_1) = (underHandle, chip);
        });
    }

    private static Texture2D Wheel(AssetWriter writer)
    {
        // Natural tones take the lower half, where a plain rainbow would offer no dark ones at all.
        int[] hues =
            [0xF08E78, 0xF48FB8, 0xB08CF2, 0x7DB4F2, 0x7CD9B0, 0xF2CB6B, 0xD99A58, 0x9C6238, 0x5E331C, 0x7F4526, 0xC0744E, 0xF08E78];
        // The first and last hues are equal, so the rim closes without a seam where the angle
        // wraps from 1 to 0.
        Gradient rim = Gradient.Through([.. hues.Select(Color.Hex)]);
        return writer.Write(Folder + "ColourWheel.png", Texture2D.Paint(WheelSize, WheelSize, uv =>
        {
            Vector2 offset = uv * 2 - Vector2.One;
            Color outer = rim.At(Scalar.Wrap(MathF.Atan2(offset.Y, offset.X) / MathF.Tau + 0.04f, 1));
            float radius = offset.Length();

            // Thinned like a dye; mixed with white, the browns would pass through grey.
            float Thinned(float channel) => MathF.Pow(channel, radius);
            // At the centre the exponent is 0, which gives white; at the rim it is 1, the full
            // hue. Halfway, a channel of 0.25 becomes 0.5. The alpha fades over one pixel around
            // the rim, being 0.5 at radius 1.
            return new Color(Thinned(outer.R), Thinned(outer.G), Thinned(outer.B), Scalar.Saturate((1 - radius) * WheelSize / 2 + 0.5f));
        }));
    }
}
