using Parvane.Avatars;

namespace Parvane.Content.Avatars;

/// <summary>A stage with a podium for each of the eight default avatars, whom the game code puts on its "Spots".</summary>
public sealed class LineupRecipe : ContentRecipe
{
    private const float Spacing = 0.74f, PodiumHeight = 0.12f;
    private static readonly Color[] Podiums =
        [Palette.Sky, Palette.Rose, Palette.Mint, Palette.Butter, Palette.Lilac, Palette.Sky, Palette.Peach, Palette.Mint];

    // The two first roles stand in the middle, and men and women take turns.
    private static readonly int[] Roles = [3, 2, 1, 0, 0, 1, 2, 3];

    public override void Build(ContentOutput output)
    {
        var scene = new SceneAsset();
        SceneKit.Sun(scene.Contents, new Vector3(32, 155, 0));

        // Eight avatars are a frame's worth of triangles already, so their shadows are painted on.
        Camera camera = SceneKit.MainCamera(scene.Contents, new Vector3(0, 1.75f, 8.6f), new Vector3(0, 1.02f, 0), fieldOfView: 22.5f);
        (camera.RendersShadows, camera.Background) = (false, Palette.Lilac);

        SceneObject spots = scene.Add("Spots");
        List<Shape> set = [Bunting()];
        foreach ((int i, int role) in Roles.Index())
        {
            float x = (3.5f - i) * Spacing;
            var place = new Vector3(x, 0, 0.3f - 0.09f * x * x);
            spots.Child(
                $"{(i % 2 == 0 ? AvatarGender.Male : AvatarGender.Female)}{role}", place + Vector3.Up * PodiumHeight,
                new Vector3(0, -4 * x, 0));
            set.Add((Podium(Podiums[i]) + Shadow().OnSurface(1)).At(place));
        }

        scene.Add("Backdrop").Show(Backdrop(), new Material("Parvane/Backdrop"));
        scene.Add("Stage").Show(Shape.Join(set), SceneKit.Lit(gloss: 0), new Material("Parvane/UnlitTransparent"));
        output.Writer.Write(ScenePath("lineup"), scene);
    }

    private static Shape Podium(Color color) =>
        Shapes.Lathe(28, (0.33f, -PodiumHeight), (0.33f, -0.03f), (0.3f, 0), (0.25f, 0), (0.1f, 0), (0, 0)).At(0, PodiumHeight, 0)
            .Painted(p => color.Scaled(Scalar.Mix(0.66f, 1, p.XZ.Length() / 0.25f)));

    private static Shape Shadow() => Shapes.Lathe(16, (0.52f, 0.002f), (0.39f, 0.002f), (0.3f, 0.002f))
        .Painted(p => Palette.Plum with { A = 0.4f * MathF.Pow(Scalar.Fraction(0.52f, 0.3f, p.XZ.Length()), 2) });

    // The floor sweeps up into the wall, as in a photographer's studio; unlit, so that no corner shows.
    private static Shape Backdrop()
    {
        Vector3[] sweep =
            Shapes.Spline(3, new(0, 0, 7), new(0, 0, 1), new(0, 0, -1.2f), new(0, 0.9f, -2.4f), new(0, 3, -2.6f), new(0, 9, -2.6f));
        Vector3 Profile(float v) => Vector3.Max(sweep[(int)MathF.Round(v * (sweep.Length - 1))], new(0, 0, -9));

        return Shapes.Sheet(1, sweep.Length - 1, (u, v) => Profile(v) + Vector3.Right * (12 - 24 * u))
            .Painted(p => Color.Mix(Color.Hex(0xFFE6DC), Palette.Lilac, p.Y / 3.2f));
    }

    private static Shape Bunting()
    {
        static Vector3 Line(float x) => new(x, 2.75f - 0.36f * MathF.Abs(float.SinPi(x / 2.6f + 0.5f)), -2.2f);

        return Shapes.Tube([.. Enumerable.Range(-30, 61).Select(i => Line(i * 0.2167f))], _ => 0.007f, 3).Painted(Palette.Snow)
            + Shape.Repeat(40, i =>
            {
                (Vector3 left, Vector3 right) = (Line((i - 19.88f) * 0.325f), Line((i - 19.12f) * 0.325f));
                return Shapes.Sheet(1, 1, (u, v) => v > 0 ? Vector3.Lerp(right, left, u) : (left + right) / 2 + Vector3.Down * 0.26f)
                    .Painted(Podiums[i % 5]);
            });
    }
}
