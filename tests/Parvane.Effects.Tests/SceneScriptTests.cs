/*
 * Checks small scene scripts by running them frame by frame and reading back transforms, material
 * values or rendered pixels. A test starts an engine, builds its objects, sets the scripts' fields
 * and then steps or runs the engine, since most of the checked effects appear as frames pass.
 * TreeShaker is also driven by direct calls. Tests that compare pixels need the engine with
 * graphics and a camera from Props.
 */
using Kelvo.SceneEffect;

namespace Parvane.Effects.Tests;

public sealed class SceneScriptTests
{
    [Fact]
    public void The_head_faces_its_target_upright_and_follows_it_without_twisting()
    {
        using var engine = new TestEngine();
        SceneObject actor = new("Actor"), target = new("Target");
        string[] bones =
            ["Bip_root", "Bip001", .. new[] { "Pelvis", "Spine", "Spine1", "Spine2", "Neck", "Head" }.Select(name => $"Bip001 {name}")];
        Transform head = bones.Aggregate(actor, (parent, name) => new SceneObject(name, parent)).Transform;
        // The inverse takes up to forward and left to up, so the bone's own up axis points where
        // the face looks and its left axis to the crown. The asserts therefore read head.Up as the
        // gaze and -head.Right as the top of the head.
        head.Rotation = Rotations.Look(Vector3.Forward) * Rotations.Look(Vector3.Up, Vector3.Left).Inverted;
        AnimationRiggingHelper.LookAt(actor.Transform, target.Transform);

        // The head stays at the origin, so the normalized place is the expected gaze. The last
        // place is level, which makes the upright direction exactly Vector3.Up, after three turns
        // that could have left a twist.
        foreach (Vector3 place in new Vector3[] { new(1, 1, 1), new(-2, 1, 1), new(0, -1, 1), new(3, 0, 4) })
        {
            target.Transform.Position = place;
            engine.Step();
            Near.Equal(place.Normalized, head.Up);
        }

        Near.Equal(Vector3.Up, -head.Right);
        Assert.NotNull(actor.Find("AimRig/Aim_Head_Constraint"));
    }

    [Fact]
    public void Spinning_bobbing_and_self_destruction_keep_to_their_times()
    {
        using var engine = new TestEngine();
        Transform spinner = new SceneObject("Spinner").Add<LoadingAnim>().Transform;
        Transform wheel = new SceneObject("Wheel").Add<AutoRotate>(rotate => rotate.angleSpeed = 36).Transform;
        Transform bob = new SceneObject("Bob").Add<FloatingObject>(floating => floating.frequency = MathF.PI).Transform;
        SceneObject puff = new SceneObject("Puff").Add<AutoDestroy>(destroy => destroy.lifeTime = 2.6f).Owner;
        (bob.Position, wheel.Euler) = (Vector3.One, new Vector3(0, 0, 90));

        // After 2.5 s the wheel has turned 36 × 2.5 = 90 degrees about its own tilted axis, so its
        // forward points up; a turn about the world's axis would leave it level. The sine of 2.5π
        // is 1, which puts the bob at its crest, 0.1 above its start.
        engine.Run(2.5);
        Near.Equal(Vector3.Right, spinner.Up);
        Near.Equal(Vector3.Up, wheel.Forward);
        Near.Equal(new Vector3(1, 1.1f, 1), bob.Position);
        Assert.True(puff.IsAlive);
        engine.Run(0.2);
        Assert.False(puff.IsAlive);
    }

    /// <summary>
    /// The direction is made a unit vector first: (-3, 4) becomes (-0.6, 0.8), which at speed 20
    /// gives (-12, 16) after one second, and the remainder by 10 keeps the sign, leaving (-2, 6). A
    /// zero direction must give no offset rather than NaN.
    /// </summary>
    [Theory]
    [InlineData(-3, 4, -2, 6)]
    [InlineData(0, 0, 0, 0)]
    public void A_texture_scrolls_along_the_unit_direction_on_this_renderer_alone(float x, float y, float offsetX, float offsetY)
    {
        using var engine = new TestEngine();
        MeshRenderer stream = Props.Card(Color.White);
        Material shared = stream.SharedMaterial!;
        stream.Owner.Add<FlowUvByScript>(flow => (flow.speed, flow.direction) = (20, new Vector2(x, y)));
        engine.Run(1);
        Assert.True(Vector4.Distance(new Vector4(1, 1, offsetX, offsetY), stream.SharedMaterial!.GetVector("_BaseMap_ST")) < 1e-3f);
        Assert.False(shared.Properties.Has("_BaseMap_ST"));
    }

    [Fact]
    public void The_progress_bar_fills_from_the_left_and_is_told_only_of_changes()
    {
        using var engine = TestEngine.WithGraphics();
        Camera camera = Props.MainCamera(Vector3.Back * 6);
        MeshRenderer card = Props.Card(Color.Red, shader: "Parvane/ProgressBar");
        ProgressBar bar = card.Owner.Add<ProgressBar>();
        (bar.Transform.LocalScale, bar.Percentage) = (new Vector3(4, 1, 1), 0.5f);
        Texture2D picture = engine.Picture();
        Near.Equal(Color.Red, picture.At(camera, Vector3.Left));
        Near.Equal(Color.White, picture.At(camera, Vector3.Right));
        // This point is inside the 4 by 1 card, whose corner is at (2, 0.5), yet it must show the
        // background because the bar's corners are cut away.
        Near.Equal(Color.Black, picture.At(camera, new Vector3(1.93f, 0.43f, 0)));

        bar.Percentage = 1.5f;
        Near.Equal(Color.Red, engine.Picture().At(camera, Vector3.Right));
        (card.Block, bar.Percentage) = (null, 1);
        // 1.5 counted as a full bar, so setting 1 is no change and the block cleared above must
        // stay null.
        engine.Step();
        Assert.Null(card.Block);
    }

    [Fact]
    public void A_shaken_tree_moves_on_its_own_materials_and_comes_to_rest()
    {
        using var engine = TestEngine.WithGraphics();
        Props.MainCamera(Vector3.Back * 6);
        MeshRenderer tree = Props.Card(Color.White, shader: "Parvane/Tree");
        tree.Transform.LocalScale = new Vector3(1, 4, 1);
        tree.Owner.Add<DetailGroup>().Levels = [new() { Renderers = [tree] }];
        TreeShaker shaker = tree.Owner.Add<TreeShaker>();
        shaker.OnAwake([]);
        Material own = tree.SharedMaterial!;
        Pixel[] still = engine.Picture().Pixels.ToArray();

        shaker.Play([]);
        Assert.Equal(("Clone", 0.5f, 0.15f), (own.Name, own.GetFloat("_QSHeight"), own.GetFloat("_QSStrength")));
        Assert.NotEqual(still, engine.Picture().Pixels.ToArray());
        shaker.Play([3, 1]);
        Assert.Equal((3, 1, 0.001f), (own.GetFloat("_QSHeight"), own.GetFloat("_QSStrength"), own.GetFloat("_SSStrength")));
        // The arguments travel as objects and are taken as ints, so a float fails the cast.
        Assert.Throws<InvalidCastException>(() => shaker.Play([0.5f]));

        engine.Run(5.1);
        Assert.Equal(TreeShaker.ShakeState.Static, shaker.State);
        Assert.Equal(still, engine.Picture().Pixels.ToArray());
        ((IPropPlayAnimatorEvent)shaker).OnDestroyed();
        engine.Step();
        Assert.Equal((false, false, true), (own.IsAlive, shaker.IsAlive, tree.IsAlive));
    }

    [Fact]
    public void An_exhibit_swings_and_levitates_smoothly_within_its_ranges_through_a_pause()
    {
        using var engine = new TestEngine();
        NFTRotate exhibit = new SceneObject("Exhibit").Add<NFTRotate>();
        (exhibit.enableRotation, exhibit.angleRange, exhibit.angleSpeed) = (true, 40, 0.5f);
        (exhibit.enableLevitation, exhibit.levitateRange, exhibit.levitateSpeed) = (true, 1, 0.5f);
        List<Vector2> path = [];
        for (int frame = 0; frame < 300; frame++)
        {
            Time.Scale = frame == 75 ? 0 : 1;
            engine.Step();
            // Euler angles may read 320 for a swing to -40, so the signed turn from zero is
            // stored.
            path.Add(new Vector2(Scalar.Turn(0, exhibit.Transform.Euler.Y), exhibit.Transform.Position.Y));
        }

        Assert.Equal((40, -40), (MathF.Round(path[30].X), MathF.Round(path[92].X)));
        Assert.InRange(path.Min(point => point.Y), -1, -0.5f);
        Assert.InRange(path.Max(point => point.Y), 0.5f, 1);
        // Frame 75 runs with a time scale of zero; a script that jumped on resuming would exceed
        // this step between neighbouring frames.
        Assert.All(path.Zip(path.Skip(1)), step => Assert.InRange(step.Second.Y - step.First.Y, -0.06f, 0.06f));
    }
}
