/*
 * Plays the "shore" scene inside the test process, with keys, finger and clock fed straight into
 * the engine. The tests cover steering the boat, the avatar's gaze, the petals of the tree, and
 * how sky, fireworks and pause follow the time of day. Time passes only when a test steps or runs
 * the engine, so each effect is given its time before it is checked.
 */
using Kelvo.Nature;
using Parvane.Effects;
using Parvane.Engine.Input;
using Parvane.Engine.Rendering;

namespace Parvane.Playthrough;

public sealed class ShoreSceneTests
{
    [Fact]
    public void The_boat_sails_by_keys_and_stick_and_stays_afloat_off_the_land_and_in_the_picture()
    {
        using var game = new GameRun("shore");
        Transform boat = GameRun.Find<Boat>("Boat").Transform;
        Vector3 start = boat.Position;
        // The boat's least distance from the world's origin. Sail keeps lowering it, so it is set
        // anew before the leg that counts.
        float nearest = 0;
        game.Engine.Input.Send(new InputEvent(InputKind.KeyDown, Key: Key.W));
        Sail(seconds: 15);
        Assert.InRange(Vector3.Distance(start, boat.Position), 20, 40);

        game.Engine.Input.Send(new InputEvent(InputKind.KeyUp, Key: Key.W));
        UiRect stick = GameRun.Find<UiRect>("Controls/Stick");
        game.Engine.Finger.Press(stick.ToScreen(new Vector2(0.9f, 0.5f)));
        // The stick is held to the right until the bow points within 8 degrees of the origin,
        // which lies at -Position as seen from the boat. The limit of 300 frames keeps a boat that
        // will not turn from looping forever.
        for (int frame = 0; frame < 300 && boat.Forward.AngleTo(-boat.Position) > 8; frame++)
            game.Engine.Step();
        game.Engine.Finger.MoveTo(stick.ToScreen(new Vector2(0.5f, 0.9f)));
        // Only the run straight at the land counts, not the way out.
        nearest = float.MaxValue;
        Sail(seconds: 9);
        // The boat must come within 14 units, which proves that it sailed at the land, yet stay
        // 7.5 away, which proves that it was held off.
        Assert.InRange(nearest, 7.5f, 14);

        void Sail(int seconds)
        {
            for (int second = 0; second < seconds; second++)
            {
                // Height and place in the picture are checked after every second, so a boat that
                // dives or leaves the view in between is caught too.
                game.Engine.Run(1);
                nearest = MathF.Min(nearest, boat.Position.Length());
                Assert.InRange(boat.Position.Y, -0.3f, 0.3f);
                Assert.True(new Rect(0, 0, 1280, 720).Contains(Camera.Main!.WorldToScreen(boat.Position).XY));
            }
        }
    }

    [Fact]
    public void The_avatar_turns_its_head_after_the_boat()
    {
        using var game = new GameRun("shore");
        // The avatar is not there from the first frame, so its gaze is waited for before the head
        // is looked up.
        game.WaitUntil(() => Stage.Find("Avatar Spot/Gaze") is not null);
        Transform head = Stage.Find("Bip001 Head")!.Transform;
        foreach (Vector3 place in new Vector3[] { new(5, 0, -14), new(-8, 0, -12) })
        {
            GameRun.Find<Boat>("Boat").positionWS = place;
            game.Engine.Run(2);
            // The bone's Up is the axis that is measured against the direction to the boat, with
            // 15 degrees to spare.
            Assert.InRange(head.Up.AngleTo(place - head.Position), 0, 15);
        }
    }

    [Fact]
    public void Tapping_the_tree_shakes_down_petals_that_clear_themselves_away()
    {
        using var game = new GameRun("shore");
        TreeShaker tree = GameRun.Find<TreeShaker>("Tree");
        // A tap beside the tree comes first, to show that the tree answers only to being hit.
        game.Engine.Finger.Tap(new Vector2(100, 400));
        Assert.Equal(TreeShaker.ShakeState.Static, tree.State);

        // The point 2.5 units up the tree is projected through the camera, so the tap lands on it
        // wherever the view stands.
        game.Engine.Finger.Tap(Camera.Main!.WorldToScreen(tree.Transform.PointToWorld(Vector3.Up * 2.5f)).XY);
        Assert.Equal(TreeShaker.ShakeState.Shake, tree.State);
        Assert.NotNull(tree.Owner.GetInChildren<AutoDestroy>());
        game.Engine.Run(3.2);
        Assert.Null(tree.Owner.GetInChildren<AutoDestroy>());
    }

    [Fact]
    public void Under_the_four_looks_the_fireworks_go_by_their_night()
    {
        using var game = new GameRun("shore");
        // The first click takes the sky off the world clock, so the hours set below hold.
        game.Click("Clock/Cycle");
        game.Engine.Step(2);
        TimeManager_Obsolete looks = Stage.Find<TimeManager_Obsolete>()!;
        foreach (int hour in new[] { 12, 23 })
        {
            (looks.Hours, looks.Minutes) = (hour, 0);
            game.Engine.Step(2);
            // Fireworks that are still burning are switched off, so only those started in the next
            // 6 seconds can be found.
            Stage.FindAll<ParticleEndSound>().ForEach(salvo => salvo.Owner.Active = false);
            game.Engine.Run(6);
            Assert.Equal(hour == 23, Stage.Find<ParticleEndSound>() is not null);
        }
    }

    [Fact]
    public void Both_skies_and_the_pause_are_drawn_and_the_sky_returns_to_the_world_clock()
    {
        using var game = new GameRun("shore", withGraphics: true);
        game.Click("Clock/Cycle");
        game.Engine.Step();
        Assert.Equal("Parvane/BlendedSky", SceneLighting.Current.Sky!.Shader.Name);
        game.Click("Clock/Cycle");
        Color horizon = game.Engine.Picture()[20, 530];

        game.Click("Controls/Pause");
        Assert.Equal(0, Time.Scale);
        // The pause may tint the picture, but the sky must still be recognisable behind it, hence
        // the wide tolerance.
        Near.Equal(horizon, game.Engine.Picture()[20, 530], 0.3f);

        // The world clock follows UtcNow: nine minutes past the epoch is 21:30 there, late enough
        // for the night lights and the fireworks.
        game.Engine.Clock.UtcNow = DateTime.UnixEpoch.AddMinutes(9);
        game.Click("Card/Resume");
        game.Engine.Step(2);
        Assert.Equal(("21:30", 1), (GameRun.Find<Text>("Clock/Time").Value, Time.Scale));
        Assert.NotNull(Stage.Find("Night Lights"));
        Assert.NotNull(Stage.Find<ParticleEndSound>());

        game.Click("Controls/Pause");
        // The scene is left while paused, and the next one must not inherit the stopped time.
        game.Open("widgets");
        Assert.Equal(1, Time.Scale);
    }
}
