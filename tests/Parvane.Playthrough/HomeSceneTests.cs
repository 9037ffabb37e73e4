/*
 * Plays in the home scene by joystick, keys and taps and checks walking, the fading wall, the
 * radio and ball, the picture frame and the visitor. The test framework makes a new instance for
 * each test, so each has a game of its own. Time passes when a test runs the engine, directly or
 * through the helpers at the end. StandAt lets a second go by so that the camera catches up, which
 * matters to Tap because it aims through that camera.
 */
using Parvane.Components;
using Parvane.Engine.Assets;
using Parvane.Engine.Audio;
using Parvane.Engine.Input;
using Parvane.Engine.Physics;
using Parvane.Engine.Rendering;
using Parvane.Loader;
using Parvane.LocalServer;
using Tovarin;

namespace Parvane.Playthrough;

public sealed class HomeSceneTests : IDisposable
{
    private readonly GameRun game = new("home");

    private static ThirdPersonController Player => GameRun.Find<ThirdPersonController>("/Player");

    private static ThirdPersonController Visitor => GameRun.Find<ThirdPersonController>("/Visitor");

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_joystick_and_the_keys_both_walk_with_footsteps_and_both_jump()
    {
        // At yaw 90 forward is along +X, so the difference in X measures the walk.
        StandAt(new Vector3(4, 0, 3.2f), yaw: 90);
        Vector3 start = Player.Transform.Position;
        // The half second after the release lets the player come to rest before the distance is
        // measured.
        game.Engine.Finger.Press(GameRun.Find<UiRect>("Joystick").ToScreen(new Vector2(0.5f, 0.55f))).Hold(1).Release().Hold(0.5);
        Assert.InRange(Player.Transform.Position.X - start.X, 2, 3);
        Assert.Contains("----动画事件----Footstep", game.Engine.Logged(LogLevel.Information));

        // One second backwards undoes the second of walking forwards, within a tolerance for
        // starting and stopping.
        Hold(Key.Down, 1);
        Assert.InRange(Player.Transform.Position.X - start.X, -0.5f, 0.7f);
        foreach (Action jump in (Action[])[() => game.Click("Controls/Jump"), () => Hold(Key.Space, 0.05)])
        {
            // Gives the player time to land, so that the second jump starts from the ground as
            // well.
            game.Engine.Run(1.5);
            jump();
            game.Engine.Run(0.3);
            Assert.True(Player.Transform.Position.Y > start.Y + 0.9f);
        }

        Assert.False(game.Engine.Window.CursorLocked);
    }

    [Theory]
    [InlineData(15)]
    [InlineData(30)]
    [InlineData(120)]
    public void A_random_walk_stays_in_the_home_and_out_of_its_furniture_and_never_gets_stuck(int frameRate)
    {
        game.Engine.FrameSeconds = 1.0 / frameRate;
        var random = new Random(frameRate);
        (ThirdPersonController player, Bounds ground) = (Player, GameRun.Find<Collider>("Room/Ground").Bounds);
        float aloft = 0;
        // Sixty seconds of game time at each frame rate.
        for (int frame = 0; frame < 60 * frameRate; frame++)
        {
            // A new direction and jump about twice a second whatever the frame rate: at 30 frames
            // the chance is 1 in 15 per frame. Doubling the random vector and taking off one gives
            // components from -1 to 1.
            if (random.Next(frameRate / 2) == 0)
                (player._input.move, player._input.jump) =
                    (new Vector2(random.NextSingle(), random.NextSingle()) * 2 - Vector2.One, random.Next(2) == 0);
            game.Engine.Step();

            Vector3 feet = player.Transform.Position;
            // Adds up the time since the player last stood on something. Two seconds without
            // ground count as being stuck in the air.
            aloft = player.Grounded ? 0 : aloft + 1f / frameRate;
            Assert.True(aloft < 2, $"Hanging at {feet}.");
            // With the height replaced by that of the ground's centre, Contains judges X and Z
            // alone. The height is tested separately, with 0.01 to spare below the surface.
            Assert.True(ground.Contains(feet with { Y = ground.Center.Y }) && feet.Y > ground.Max.Y - 0.01f, $"Outside at {feet}.");
            // The sphere reaches from 0.03 to 0.57 above the feet, so it clears the floor and
            // meets furniture. Colliders with a body may be touched, since the player can push
            // them.
            Assert.DoesNotContain(Colliders.InSphere(feet + Vector3.Up * 0.3f, 0.27f, [], ~LayerMask.Of("Avatar"), false), other =>
                other.Body is null);
        }
    }

    [Fact]
    public void The_front_wall_fades_while_it_hides_the_player()
    {
        Renderer wall = GameRun.Find<Renderer>("Front wall");
        StandAt(new Vector3(5, 0, -0.5f), yaw: 180);
        Assert.Equal(0.7f, wall.SharedMaterial!.GetFloat("_ClipVisible"));
        // The place stays the same and the yaw alone decides whether the wall is between camera
        // and player.
        StandAt(new Vector3(5, 0, -0.5f), yaw: 0);
        Assert.Equal(1, wall.SharedMaterial!.GetFloat("_ClipVisible"));
    }

    [Fact]
    public void The_radio_is_heard_only_nearby_and_answers_a_tap_and_the_ball_rolls()
    {
        AudioSource music = GameRun.Find<AudioSource>("/Broadcast");
        StandAt(new Vector3(4, 0, -4.9f), yaw: 300);
        Assert.True(music is { IsPlaying: true, Mute: false });
        Tap("radio");
        Assert.False(music.IsPlaying);

        Transform ball = Stage.Find<OnColliderBehaviour>()!.Transform;
        Vector3 rest = ball.Position;
        // Stands 1.5 to the right of the ball and faces it, so walking forwards pushes it towards
        // -X.
        StandAt(rest + Vector3.Right * 1.5f, yaw: 270);
        // Mute goes by distance and IsPlaying by the tap, so this can be checked although the
        // radio has just been switched off.
        Assert.True(music.Mute);
        Hold(Key.W, 1);
        Assert.True(ball.Position.X < rest.X - 1);
    }

    [Fact]
    public void The_frame_refuses_a_file_that_is_no_picture_and_keeps_one_that_is_with_its_date()
    {
        string file = Path.Combine(game.DataFolder, "picked.png");
        StandAt(new Vector3(6.8f, 0, -2.6f), yaw: 160);
        // Writes the file, taps the frame, checks that the host was asked for the gallery and then
        // hands over the path as the gallery's answer.
        void Pick(byte[] bytes)
        {
            File.WriteAllBytes(file, bytes);
            Tap("photo frame");
            Assert.Contains("GetNativeGallery", game.Host.Calls[^1]);
            NativeManager.Instance.SetFromGallery(file);
        }

        Pick("not a picture"u8.ToArray());
        Assert.Contains("not a picture", Stage.Find("/Shell/Notice")!.GetInChildren<Text>()!.Value);
        Pick(ImageCodec.EncodePng(new Texture2D(3000, 1500)));

        // Leaving the scene and coming back shows that the picture was kept, not merely displayed.
        game.Click("Controls/Decorate");
        game.WaitForScene("decorate");
        game.Open("home");
        EditFrame frame = Stage.Find<EditFrame>()!;
        // The picture of 3000 by 1500 comes back as a square of 500, so neither its size nor its
        // proportions are kept.
        Assert.Equal(new Vector2(500), frame.EditSpriteRenderer.Sprite!.PixelSize);
        Assert.InRange(DateTime.UtcNow - DateTime.Parse(frame.DateText.Value), TimeSpan.Zero, TimeSpan.FromHours(1));
    }

    [Fact]
    public void The_visitor_stops_without_the_server_while_the_player_walks_on_and_resumes_when_it_is_back()
    {
        // The visitor has to be walking first, or standing still later would prove nothing.
        game.WaitUntil(() => Visitor.OtherMoveAnim > 1);
        game.StopServers();
        game.WaitUntil(() => Stage.Find("/Offline") is not null);
        // Leaves the visitor time to slow down, so that the position noted next is where it comes
        // to rest.
        game.Engine.Run(2);
        (Vector3 visitor, Vector3 player) = (Visitor.Transform.Position, Player.Transform.Position);
        Hold(Key.S, 0.5);
        Near.Equal(visitor, Visitor.Transform.Position);
        Assert.Equal(0, Visitor.OtherMoveAnim, 2);
        Assert.True(Vector3.Distance(player, Player.Transform.Position) > 0.5f);

        // Uses the options of the stopped server, and the game has to find it again without help.
        using var restarted = new GameServer(game.ServerOptions);
        game.WaitUntil(() => Visitor.OtherMoveAnim > 1);
        Assert.Null(Stage.Find("/Offline"));
    }

    private void StandAt(Vector3 place, float yaw)
    {
        Player.Transform.Position = place with { Y = Player.Transform.Position.Y };
        Player._followTargetYaw = yaw;
        game.Engine.Run(1);
    }

    /// <summary>
    /// Runs on for a moment after the key is let go, so that the release is handled before the
    /// caller looks.
    /// </summary>
    private void Hold(Key key, double seconds)
    {
        game.Engine.Input.Send(new InputEvent(InputKind.KeyDown, Key: key));
        game.Engine.Run(seconds);
        game.Engine.Input.Send(new InputEvent(InputKind.KeyUp, Key: key));
        game.Engine.Run(0.1);
    }

    /// <summary>
    /// Exactly one outlined object may have the text in its name, or Single throws. It also needs a
    /// collider of its own, whose centre has to be in view for the tap to reach it.
    /// </summary>
    private void Tap(string prop)
    {
        HighlightEffect outline = Stage.FindAll<HighlightEffect>().Single(effect => effect.Owner.Name.Contains(prop));
        game.Engine.Finger.Tap(Camera.Main!.WorldToScreen(outline.Owner.Require<Collider>().Bounds.Center).XY);
    }
}
