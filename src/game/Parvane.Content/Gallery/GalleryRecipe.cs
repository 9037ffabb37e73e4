/*
 * Builds and writes a small scene that shows box, sphere, torus, slab and tube shapes side by
 * side, lit by one sun under a gradient sky.
 */
namespace Parvane.Content.Gallery;

/// <summary>The modelling kit's shapes on a plinth, under sun and sky.</summary>
public sealed class GalleryRecipe : ContentRecipe
{
    public override void Build(ContentOutput output)
    {
        var scene = new SceneAsset();
        scene.Lighting.Sky = new Material("Parvane/GradientSky");
        scene.Lighting.ShadowArea = new Bounds(Vector3.Zero, new Vector3(3, 1, 3));
        SceneKit.Sun(scene.Contents, new Vector3(45, 140, 0));
        SceneKit.MainCamera(scene.Contents, new Vector3(0, 3, 8), new Vector3(0, 0.5f, 0));
        // The plinth is 0.3 high and lowered by as much, so its top is y = 0 and the shapes rest
        // on that height.
        scene.Add("Plinth").Show(Shapes.Cylinder(3.6f, 0.3f, 48, 0.1f).At(0, -0.3f, 0).Painted(Palette.Cream));
        // The shapes are joined into one, so a single material serves them all and their colours
        // come from the paint. The tube thins from 0.25 at its foot to nothing at its tip.
        scene.Add("Shapes").Show(
            Shapes.RoundedBox(1, 1, 1, 0.15f, 2).Turned(0, 30, 0).At(2, 0.5f, 0).Painted(Palette.Rose)
            + Shapes.Sphere(0.6f, 24).At(0.4f, 0.6f, -0.6f).Painted(Palette.Violet)
            + Shapes.Torus(0.5f, 0.2f, 24, 10).At(-0.6f, 0.2f, 1.6f).Painted(Palette.Butter)
            + Shapes.Box(0.5f, 0.5f, 0.5f).At(1, 0.25f, 2).Painted(Palette.Coral)
            + Shapes.Slab([new(0, 0), new(1, 0), new(0.5f, 1)], 0.2f).At(-1.5f, 0, -1.5f).Painted(Palette.Sky)
            + Shapes.Tube(Shapes.Spline(6, new(-2, 0, 0), new(-2.4f, 0.8f, 0), new(-1.6f, 1.4f, 0)), t => 0.25f * (1 - t * t), 12).Painted(Palette.Mint),
            SceneKit.Lit(gloss: 0.5f));
        output.Writer.Write(ScenePath("gallery"), scene);
    }
}
