/*
 * Tests a planar mirror by its picture, by the hidden camera that draws its texture, and by how it
 * gives up when something it needs is missing. Mirror lays a card flat as the floor and adds the
 * reflection component with working defaults, and each test then changes what it needs through the
 * author callback. The drawing camera is a separate root object, so the tests look it up by name
 * among the stage's roots.
 */
namespace Parvane.Effects.Tests;

public sealed class PlaneReflectionTests
{
    [Fact]
    public void The_mirror_shows_what_stands_above_it_and_nothing_below()
    {
        using var engine = TestEngine.WithGraphics(192, 128);
        Camera camera = Props.MainCamera(new Vector3(0, 3, -6), new Vector3(30, 0, 0));
        Mirror();
        Props.Card(Color.Red, new Vector3(-1, 1, 0));
        Props.Card(Color.Green, new Vector3(1, -1, 0));

        Texture2D picture = engine.Picture();
        // The point lies below the floor and mirrors (-1, 0.9, 0) on the red card, so red here can
        // come only from the reflection.
        Near.Equal(Color.Red, picture.At(camera, new Vector3(-1, -0.9f, 0)));
        // The green card is below the floor, so it must be missing from the reflection as well as
        // from the direct view.
        Assert.DoesNotContain(picture.Pixels.ToArray(), pixel => pixel.G > 10);
        // Mirrored drawing reverses the winding of triangles; a setting left inverted would upset
        // whatever is drawn next.
        Assert.False(RenderPipeline.Current.InvertCulling);
    }

    [Fact]
    public void The_probe_is_the_sky_of_the_reflection()
    {
        using var engine = TestEngine.WithGraphics();
        Camera camera = Props.MainCamera(new Vector3(0, 3, -6), new Vector3(30, 0, 0));
        Mirror(mirror =>
        {
            mirror._clearFlags = CameraClear.Sky;
            // Keeps a refresh by script from replacing the painted cube set on the next line.
            mirror._reflectionProbe!.RefreshesByScript = false;
            mirror._reflectionProbe.Baked = CubeTexture.Paint(8, direction => direction.Y > 0 ? Color.Blue : Color.Green);
        });
        // The view ray falls to the floor and its reflection rises, so it finds the blue upper
        // half; an unreflected ray would find green.
        Near.Equal(Color.Blue, engine.Picture().At(camera, Vector3.Zero));
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(11, false)]
    public void It_draws_only_for_a_viewer_within_the_half_extents_and_follows_a_new_texture_size(float distance, bool draws)
    {
        using var engine = new TestEngine();
        Props.MainCamera(Vector3.Back * distance);
        PlaneReflection mirror = Mirror(mirror => mirror.planeTrans = new SceneObject("Plane").Transform);
        engine.Step();
        mirror._textureSize = 64;
        engine.Step();

        Camera drawer = Stage.Roots.Single(root => root.Name == "Plane Refl Cam").Require<Camera>();
        // The area size of 10 reaches 10 to each side, so 9 is inside and 11 outside. The texture
        // takes its new size even when the camera is off.
        Assert.Equal((draws, 64), (drawer.Enabled, drawer.Target!.Width));
        Assert.Same(drawer.Target, mirror.Owner.Require<Renderer>().SharedMaterial!.Properties.GetTexture("_PlaneReflectionTex"));
        // The camera is among the roots, yet Find does not return it.
        Assert.Null(Stage.Find("Plane Refl Cam"));

        // As a root of its own the camera does not go with the floor's children, so the mirror has
        // to destroy it.
        mirror.Owner.Destroy();
        engine.Step();
        Assert.False(drawer.IsAlive);
    }

    [Theory]
    [InlineData(false, true, true, LogLevel.Error)]
    [InlineData(true, false, true, LogLevel.Warning)]
    [InlineData(true, true, false, LogLevel.Warning)]
    public void Without_a_probe_a_camera_or_a_renderer_it_says_so_and_disables_itself(bool probe, bool camera, bool renderer,
        LogLevel level)
    {
        using var engine = new TestEngine();
        Props.MainCamera(Vector3.Up).Enabled = camera;
        PlaneReflection mirror = Mirror(mirror => mirror._reflectionProbe = probe ? mirror._reflectionProbe : null);
        if (!renderer)
            mirror.Owner.Require<Renderer>().DestroyNow();
        // Two frames show that the message comes once and is not repeated.
        engine.Step(2);
        Assert.False(mirror.Enabled);
        Assert.Single(engine.Logged(level));
    }

    private static PlaneReflection Mirror(Action<PlaneReflection>? author = null)
    {
        SceneObject floor = Props.Card(Color.Black, shader: "Parvane/Mirror").Owner;
        // Pitched by 90 degrees, the card's local back points up, which is why Vector3.Back serves
        // as the mirror's normal.
        floor.Transform.SetLocal(Vector3.Zero, Rotations.Euler(90, 0, 0), new Vector3(20));
        return floor.Add<PlaneReflection>(mirror =>
        {
            (mirror.planeTrans, mirror.localNormal, mirror.effectiveAreaSize) = (floor.Transform, Vector3.Back, new Vector3(10));
            (mirror._reflectionProbe, floor.Layer) = (floor.Add<ReflectionProbe>(), Layers.Named("Water"));
            author?.Invoke(mirror);
        });
    }
}
