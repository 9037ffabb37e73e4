/*
 * Checks that walls between the camera and a followed target fade and return, first in pixels and
 * then through material state. Watch puts the camera at z = -5 and the target at the origin, so a
 * wall at InSight blocks the line and one at Aside does not. Wall gives each card the occluder
 * layer and a collider, and IsFaded reads the outcome from its material. One test drives
 * FadeInOutEffect directly, without a watcher.
 */
using Parvane.Engine.Physics;

namespace Parvane.Effects.Tests.Occlusion;

public sealed class OccludedVisibleTests
{
    private const string Keyword = "_HIDABLE_OCCLUDER_ON";

    private static readonly Vector3 InSight = new(0, 0, -2), Aside = new(9, 0, -2);

    [Fact]
    public void A_wall_in_the_line_of_sight_can_be_seen_through_and_then_comes_back()
    {
        using var engine = TestEngine.WithGraphics();
        Watch();
        Props.Card(Color.Green).Owner.Add<BoxCollider>();
        MeshRenderer wall = Wall(InSight);
        // Lets a fade finish, then returns the green share of the 8 by 8 pixel block that starts
        // at (60, 60).
        float TargetSeen()
        {
            engine.Run(0.4);
            Texture2D picture = engine.Picture();
            return Enumerable.Range(0, 64).Count(i => picture[60 + i % 8, 60 + i / 8].G > 200) / 64f;
        }

        // 0.875 is 56 of 64 pixels: a faded wall still covers one pixel in eight.
        Assert.Equal(0.875f, TargetSeen());
        // The wall stays where it is; leaving the occluder layer is enough to make it solid again.
        wall.Owner.Layer = Layers.Default;
        Assert.Equal(0, TargetSeen());
        Assert.False(wall.SharedMaterial!.HasKeyword(Keyword));
    }

    [Fact]
    public void A_wall_prepared_for_its_fade_builds_nothing_when_it_first_fades()
    {
        using var engine = TestEngine.WithGraphics();
        Watch();
        MeshRenderer plain = Wall(Aside), pictured = Wall(Aside);
        pictured.SharedMaterial = new Material(Shader.Lit) { Texture = Texture2D.Paint(4, 4, _ => Color.Red) };
        Stage.Find("Sight")!.Get<OccludedVisible>()!.PrepareFades();
        Graphics.Prepare(Stage.FindAll<Renderer>());
        // The walls are drawn unfaded first, so that programs needed for ordinary drawing are not
        // counted against the fade.
        engine.Run(0.2);
        int built = RenderPipeline.Current.Device.ProgramCount;

        plain.Transform.Position = pictured.Transform.Position = InSight;
        engine.Run(0.4);
        // Without this check an equal program count would also pass if no wall had faded at all.
        Assert.True(IsFaded(plain) && IsFaded(pictured));
        Assert.Equal(built, RenderPipeline.Current.Device.ProgramCount);
    }

    [Fact]
    public void A_reversed_fade_goes_back_from_where_it_was_and_keeps_a_keyword_that_was_there()
    {
        using var engine = new TestEngine { FrameSeconds = 0.05 };
        MeshRenderer wall = Wall(InSight);
        // Set before the fade starts, so the end of the fade must leave it on instead of clearing
        // it.
        wall.OwnMaterial.SetKeyword(Keyword);
        List<bool> finished = [];
        var fade = new FadeInOutEffect("_ClipVisible", 0.7f, (_, fadedIn) => finished.Add(fadedIn));
        float Visibility()
        {
            engine.Step();
            fade.UpdateVisible();
            return MathF.Round(wall.OwnMaterial.GetFloat("_ClipVisible"), 3);
        }

        fade.PlayEffect(true, wall);
        // Each 0.05 s frame moves the value by 0.075. The reversal climbs from 0.85 through 0.925
        // to 1 and stays there.
        Assert.Equal([0.925f, 0.85f], [Visibility(), Visibility()]);
        fade.PlayEffect(false, wall);
        Assert.Equal([0.925f, 1, 1], [Visibility(), Visibility(), Visibility()]);
        // The interrupted fade does not report; the way back does so once, although another frame
        // follows it.
        Assert.Equal([true], finished);
        Assert.True(wall.OwnMaterial.HasKeyword(Keyword));
    }

    [Fact]
    public void A_renderer_below_two_colliders_comes_back_only_when_both_have_left()
    {
        using var engine = new TestEngine();
        Watch();
        MeshRenderer wall = Wall(InSight);
        BoxCollider first = wall.Owner.Require<BoxCollider>(), second = wall.Owner.Add<BoxCollider>();
        engine.Run(0.5);
        first.DestroyNow();
        engine.Run(0.5);
        Assert.True(IsFaded(wall));
        // The second collider leaves by moving out of the line, the first by being destroyed, so
        // both ways of leaving are covered.
        second.Center = Vector3.Up * 5;
        engine.Run(0.5);
        Assert.False(IsFaded(wall));
    }

    [Fact]
    public void However_walls_come_and_go_each_ends_up_faded_only_if_it_is_in_the_way()
    {
        using var engine = new TestEngine();
        Watch();
        MeshRenderer[] walls = [Wall(Aside), Wall(Aside), Wall(Aside)];
        // The fixed seed repeats the same sequence on each run. Gaps of 1 to 8 frames between
        // moves can catch fades half way, and about one move in twenty destroys a wall outright.
        var random = new Random(3);
        for (int round = 0; round < 200; round++)
        {
            for (int move = 0; move < 6; move++)
            {
                int index = random.Next(walls.Length);
                walls[index].Transform.Position = random.Next(2) == 0 ? InSight : Aside;
                if (random.Next(20) == 0)
                {
                    walls[index].Owner.DestroyNow();
                    walls[index] = Wall(Aside);
                }

                engine.Step(random.Next(1, 9));
            }

            engine.Run(0.6);
            Assert.All(walls, wall => Assert.Equal(wall.Transform.Position == InSight, IsFaded(wall)));
        }
    }

    /// <summary>
    /// Either sign counts as faded, so a wall passes as restored only with the keyword off and its
    /// visibility back at 1.
    /// </summary>
    private static bool IsFaded(Renderer wall) =>
        wall.SharedMaterial!.HasKeyword(Keyword) || wall.SharedMaterial.GetFloat("_ClipVisible") < 1;

    private static void Watch()
    {
        Props.MainCamera(Vector3.Back * 5);
        new SceneObject("Sight").Add<OccludedVisible>().followed = new SceneObject("Target").Transform;
    }

    private static MeshRenderer Wall(Vector3 position)
    {
        MeshRenderer wall = Props.Card(Color.Red, position, Shader.Lit);
        wall.Owner.Layer = Layers.Named("HidableOccluder");
        wall.Owner.Add<BoxCollider>();
        return wall;
    }
}
