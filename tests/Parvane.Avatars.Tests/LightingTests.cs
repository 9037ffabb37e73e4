namespace Parvane.Avatars.Tests;

public sealed class LightingTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithGraphics();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("Parvane/Skin")]
    [InlineData("Parvane/Outfit")]
    public void A_distant_avatar_lit_at_its_corners_looks_as_lit_at_every_pixel(string shader)
    {
        Camera camera = new SceneObject("Camera").Add<Camera>();
        (camera.FieldOfView, camera.Background) = (45, Color.Black);
        camera.Transform.Position = Vector3.Back * 2.5f;
        new SceneObject("Sun").Add<Light>().Transform.Euler = new Vector3(40, 30, 0);

        // A ball of 3,000 triangles under 3 pixels across; with three large ones hidden inside it, a point of its
        // surface lies in a triangle of 25 pixels on average, too large to be lit at the corners.
        Mesh fine = Ball(hidden: false), coarse = Ball(hidden: true);
        MeshRenderer ball = new SceneObject("Ball").Add<MeshRenderer>(renderer =>
            (renderer.Mesh, renderer.SharedMaterial) = (fine, new Material(shader) { Color = Color.Hex(0xF2C9A8) }));
        Graphics.Prepare([ball]);
        int built = RenderPipeline.Current.Device.ProgramCount;

        Texture2D distant = engine.Picture();
        ball.Mesh = coarse;
        Texture2D near = engine.Picture();

        Assert.Equal(built, RenderPipeline.Current.Device.ProgramCount);
        Assert.False(distant.Pixels.SequenceEqual(near.Pixels));
        int worst = 0;
        for (int y = 1; y < near.Height - 1; y++)
        {
            for (int x = 1; x < near.Width - 1; x++)
            {
                // From afar the ball is drawn with coarser triangles too, whose outline may differ by a pixel.
                if (!Inside(near, x, y) || !Inside(distant, x, y))
                    continue;

                (Pixel a, Pixel b) = (near[x, y], distant[x, y]);
                worst = Math.Max(worst, Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))));
            }
        }

        // Within a twentieth of full brightness everywhere inside the outline.
        Assert.True(worst <= 12, $"{worst}");
        Assert.True(near[near.Width / 2, near.Height / 2].R > 75);
    }

    private static bool Inside(Texture2D picture, int x, int y)
    {
        for (int dy = -1; dy <= 1; dy++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                if (picture[x + dx, y + dy] is { R: 0, G: 0, B: 0 })
                    return false;
            }
        }

        return true;
    }

    /// <summary>Half a metre across, in 30 rings of 50.</summary>
    private static Mesh Ball(bool hidden)
    {
        Mesh mesh = TestMeshes.Ball(30, 50, 0.5f);
        List<Vector3> positions = [.. mesh.Positions];
        List<int> corners = [.. mesh.Triangles()];
        for (int turn = 0; hidden && turn < 3; turn++)
        {
            int first = positions.Count;
            for (int corner = 0; corner < 3; corner++)
            {
                (float sin, float cos) = MathF.SinCos(2 * MathF.PI * corner / 3 + turn);
                positions.Add(new Vector3(cos * 0.42f, sin * 0.42f, (turn - 1) * 0.1f));
            }

            corners.AddRange([first, first + 1, first + 2]);
        }

        mesh.Positions = [.. positions];
        mesh.SetTriangles([.. corners]);
        mesh.ComputeNormals();
        return mesh;
    }
}
