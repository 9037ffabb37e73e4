/*
 * Sets the scene behind the widget sheet and makes the pictures that the widgets show. BuildStage
 * adds light, sky, camera and a turntable with the photo frame, then photographs one hat per icon
 * and paints three landscapes. It adds the scene's camera, which Build later looks up for the
 * canvas, so it has to run before that.
 */
using Parvane.Components;
using Parvane.Content.UiKit;
using Parvane.Engine.UI;

namespace Parvane.Content.Widgets;

public sealed partial class WidgetsRecipe
{
    /// <summary>
    /// The colour list in BuildStage needs at least this many entries, as it is indexed by icon
    /// number.
    /// </summary>
    public const int IconCount = 6;

    /// <summary>The scene behind the sheet: soft colour all over, and the photo frame in the gap that the cards leave.</summary>
    private static void BuildStage(SceneAsset scene, ContentOutput output)
    {
        scene.Lighting.Sky = new Material("Parvane/GradientSky");
        scene.Lighting.Sky.Properties.Set("_Ground", Palette.Lilac);
        scene.Lighting.ShadowDistance = 9;
        SceneKit.Sun(scene.Contents, new Vector3(40, 160, 0));
        SceneKit.MainCamera(scene.Contents, new Vector3(0, 1.1f, 7), new Vector3(0, 0, 0), 28);

        SceneObject turntable = scene.Contents.Child("Turntable", new Vector3(-2.25f, -0.05f, 0));
        turntable.Show(Shapes.Cylinder(0.62f, 0.08f, 32, 0.04f).Painted(Palette.Snow));
        // Raised by 0.08, the thickness of the turntable, to stand on the disc. Being its child,
        // the frame turns with it.
        PhotoFrame.Build(turntable.Child("Frame", new Vector3(0, 0.08f, 0)));
        UiRect tag = Ui.Sign(turntable.Child("Tag holder", new Vector3(0, 1.3f, 0)), "Name tag", new Vector2(130, 34), 0.005f);
        tag.Box("Ground", Palette.Violet, 17).Rect.Label("Name", "Billboard", 18, 0.5f, bold: true, Color.White);
        tag.Owner.Add<UILookCamera>();

        Color[] colors = [Palette.Rose, Palette.Mint, Palette.Butter, Palette.Sky, Palette.Lilac, Palette.Peach];
        for (int i = 0; i < IconCount; i++)
        {
            SceneObject hat = SceneObject.Template("Hat");
            // The ribbon takes the colour three places on, wrapping round and a little darker: hat
            // 4 has Lilac felt and a Mint ribbon.
            hat.Show(Hat(i, colors[i], colors[(i + 3) % IconCount].Scaled(0.8f)));
            output.Writer.Write($"{Bundles}Widgets/Icon{i}.png", output.Studio.Photograph(hat));
        }

        // Each photo uses up two neighbouring colours, sky then land, so the three photos need
        // exactly the six in the list.
        for (int i = 0; i < 3; i++)
            output.Writer.Write($"{Bundles}Widgets/Photo{i}.png", PhotoFrame.Landscape(colors[i * 2], colors[i * 2 + 1]));
    }

    /// <summary>
    /// Three shapes serve all styles: 1 and 4 are the same low, wide hat and differ only in colour.
    /// </summary>
    private static Shape Hat(int style, Color felt, Color ribbon)
    {
        (float brim, float top, float height) = (style % 3) switch
        {
            0 => (1f, 0.52f, 0.95f),
            1 => (1.15f, 0.3f, 0.55f),
            _ => (0.9f, 0.02f, 1.4f),
        };
        // The profile runs as (radius, height) pairs from the middle of the underside, out round
        // the brim and up the crown. It closes at radius 0, so that no hole is left on top.
        Shape crown = Shapes.Lathe(
            20, (0, 0), (brim, 0.02f), (brim, 0.09f), (0.55f, 0.1f), (0.55f, 0.1f), (0.5f, 0.4f), (top, height), (0, height + 0.06f));
        // The ribbon stands just outside the crown, 0.57 against 0.55 at its foot and 0.54 against
        // about 0.52 at its upper edge, so that the felt does not show through.
        return crown.Painted(felt)
            + Shapes.Lathe(20, (0.57f, 0.1f), (0.54f, 0.3f)).Painted(ribbon)
            + Shapes.Sphere(0.14f).At(0.1f, 0.22f, 0.56f).Mirrored().Painted(ribbon);
    }
}
