/*
 * Models the surroundings of the avatar from simple solids and hangs them under the stage object
 * as named children. BuildStage first composes the shapes, with Arch, Cloud, Balloons, Present and
 * Star supplying the repeated motifs, and then its local Add turns them into renderers. Colours
 * are painted into the shapes, so the materials differ in gloss alone. The renderers start
 * disabled, and nothing of the stage shows until they are enabled.
 */
namespace Parvane.Content.Show;

public sealed partial class ShowRecipe
{
    /// <summary>
    /// Height of the floor below the podium's top: two steps of 0.12 each. What stands on the floor
    /// is placed from here, so a change in the steps' height has to be made here too.
    /// </summary>
    private const float Ground = -0.24f;

    /// <summary>A round podium, its top at the origin, before a rainbow among clouds, balloons and presents.</summary>
    private static void BuildStage(SceneObject stage)
    {
        // The name does more than label the child: "Podium" and "Floor" receive shadows because
        // they are matched here, and renaming either would end that.
        void Add(string name, Shape shape, float gloss, bool casts)
        {
            var material = new Material("Parvane/DissolvingLit");
            material.Properties.Set("_Gloss", gloss);
            MeshRenderer renderer = stage.Child(name).Show(shape, material);
            (renderer.Enabled, renderer.CastsShadows, renderer.ReceivesShadows) = (false, casts, name is "Podium" or "Floor");
        }

        // The twenty beads lie on the lower step, at 1.09 between the radii 0.95 and 1.25. Their
        // centres are 0.01 above its surface at -0.12, so they sink in by 0.025 rather than float.
        Shape podium = Shapes.Cylinder(0.95f, 0.12f, 48, 0.04f).At(0, -0.12f, 0).Painted(Palette.Snow)
            + Shapes.Cylinder(1.25f, 0.12f, 48, 0.04f).At(0, Ground, 0).Painted(Palette.Rose)
            + Shapes.Sphere(0.035f, 6).At(0, -0.11f, 1.09f).Around(20).Painted(Palette.Butter);
        Shape floor = Shapes.Cylinder(4.2f, 0.2f, 56, 0.1f).Scaled(1, 1, 0.62f).At(0, Ground - 0.2f, -0.2f).Painted(Color.Hex(0xDCCBFA));
        Color[] bands = [Palette.Mint, Palette.Butter, Palette.Peach, Palette.Rose];
        // The bands' radii run 1.55, 1.75, 1.95 and 2.15. Tubes 0.23 thick at a spacing of 0.2
        // overlap by 0.03, which leaves no gap between colours.
        Shape rainbow = Shape.Join(bands.Select((color, i) => Arch(1.55f + 0.2f * i).Painted(color))).At(0, Ground + 0.1f, -1.5f);
        Shape clouds = Cloud().At(1.85f, Ground + 0.2f, -1.2f).Mirrored()
            + Cloud().Scaled(0.55f).At(3.1f, 1.9f, -2.4f)
            + Cloud().Scaled(0.45f).At(-3.2f, 1.5f, -2.4f);
        // The negative x scale makes the left bunch a mirror image of the kind on the right, and
        // 0.8 keeps it a little lower.
        Shape balloons = Balloons(Palette.Violet, Palette.Rose, Palette.Sky).Scaled(0.85f).At(2.15f, Ground, -0.5f)
            + Balloons(Palette.Coral, Palette.Mint, Palette.Butter).Scaled(-0.85f, 0.8f, 0.85f).At(-2.15f, Ground, -0.5f);
        Shape presents = Present(Palette.Sky, Palette.Snow).Scaled(0.46f).Turned(0, 25, 0).At(1.62f, Ground, 0.1f)
            + Present(Palette.Butter, Palette.Coral).Scaled(0.3f).Turned(0, -15, 0).At(2, Ground, 0.5f)
            + Present(Palette.Rose, Palette.Violet).Scaled(0.5f, 0.38f, 0.5f).Turned(0, -30, 0).At(-1.72f, Ground, 0.35f);
        (float X, float Y, float Size, float Roll)[] stars =
        [
            (2.1f, 1.95f, 0.14f, 12), (-2.05f, 1.95f, 0.17f, -15), (1.6f, 2.1f, 0.08f, 40),
            (-1.5f, 2.15f, 0.08f, 20), (0.8f, 0.45f, 0.08f, -20), (-0.7f, 0.65f, 0.1f, 10),
        ];
        Shape starfield = Shape.Join(stars.Select(star => Star().Scaled(star.Size).Turned(0, 0, star.Roll).At(star.X, star.Y, -1.6f)));

        Add("Podium", podium, 0.3f, casts: false);
        Add("Floor", floor, 0.1f, casts: false);
        Add("Rainbow", rainbow, 0.2f, casts: false);
        Add("Clouds", clouds, 0, casts: false);
        Add("Balloons", balloons, 0.7f, casts: false);
        Add("Presents", presents, 0.3f, casts: true);
        Add("Stars", starfield.Painted(Palette.Butter), 0.6f, casts: false);
    }

    /// <summary>
    /// Twenty-nine points make 28 spans, so the arc reaches both 0 and 180 degrees. Dropping the
    /// triangles behind -0.05 saves the back, which the camera in front does not see.
    /// </summary>
    private static Shape Arch(float radius) =>
        Shapes.Tube([.. Enumerable.Range(0, 29).Select(i => Rotations.Euler(0, 0, i * 180f / 28) * Vector3.Right * radius)], _ => 0.115f, 8)
            .Where(centre => centre.Z > -0.05f);

    private static Shape Cloud()
    {
        Shape puffs = Shapes.Sphere(0.42f, 16).At(0, 0.1f, 0)
            + Shapes.Sphere(0.3f, 14).At(0.46f, -0.02f, 0.05f).Mirrored()
            + Shapes.Sphere(0.25f, 14).At(0.2f, -0.08f, 0.3f).Mirrored();
        return puffs.Where(centre => centre.Z > -0.12f).Painted(Palette.Snow);
    }

    /// <summary>
    /// Laid out for three colours: the knots are at x -0.3, 0 and 0.3 and heights 1.1, 1.55 and
    /// 1.22, with the middle one set back. The tilts are 14, 0 and -14 degrees, so the outer
    /// balloons lean outwards.
    /// </summary>
    private static Shape Balloons(params Color[] colors) => Shape.Repeat(colors.Length, i =>
    {
        var knot = new Vector3((i - 1) * 0.3f, i == 1 ? 1.55f : 1.1f + i * 0.06f, i == 1 ? -0.1f : 0.05f);
        // Widens upwards and narrows towards the knot: at y 0.2 the girth is multiplied by 1.12,
        // at y -0.2 by 0.88.
        Shape skin = Shapes.Superellipsoid(new Vector3(0.21f, 0.26f, 0.21f), sides: 18)
            .Bent(p => p * new Vector3(1 + p.Y * 0.6f, 1, 1 + p.Y * 0.6f));
        Shape balloon = skin.At(0, 0.28f, 0) + Shapes.Lathe(8, (0, -0.02f), (0.03f, -0.02f), (0.012f, 0.03f));
        return balloon.Turned(0, 0, (1 - i) * 14).At(knot).Painted(colors[i])
            + Shapes.Rod(Vector3.Zero, knot, 0.005f, 4).Painted(Palette.Snow);
    }) + Shapes.Cylinder(0.07f, 0.08f, 12, 0.03f).Painted(Palette.Gold);

    /// <summary>
    /// The ribbon stands 0.01 proud of the lid, at 0.9 against 0.89 in height and 1.02 against 1
    /// across, so that the faces do not coincide. The filter removes its underside, whose triangles
    /// are centred at y 0.
    /// </summary>
    private static Shape Present(Color paper, Color ribbon) =>
        (Shapes.RoundedBox(0.92f, 0.8f, 0.92f, 0.05f).At(0, 0.4f, 0) + Shapes.RoundedBox(1, 0.22f, 1, 0.05f).At(0, 0.78f, 0)).Painted(paper)
        + (Shapes.Box(0.18f, 0.9f, 1.02f).At(0, 0.45f, 0).Around(4).Where(centre => centre.Y > 0.01f)
            + Shapes.Torus(0.15f, 0.055f, 10, 6).Scaled(1.2f, 1.6f, 0.8f).Turned(90, 0, 25).At(0.19f, 1.02f, 0).Mirrored()).Painted(ribbon);

    private static Shape Star()
    {
        Vector2[] outline =
            [.. Enumerable.Range(0, 10).Select(i => (Rotations.Euler(0, 0, 36 * i) * Vector3.Up).XY * (i % 2 == 0 ? 1 : 0.52f))];
        return Shapes.Slab(outline, 0.3f).Smoothed();
    }
}
