/*
 * Draws the home from several places with occlusion culling off and on, and demands identical
 * pixels in both pictures and fewer draws in at least one view. It then checks that the front
 * wall's occluders are off while the wall is faded and on again when the player turns round.
 */
using Parvane.Engine.Rendering;
using Tovarin;

namespace Parvane.Playthrough;

public sealed class HomeOcclusionTests
{
    [Fact]
    public void The_walls_leave_out_the_meadow_that_they_hide_and_nothing_that_shows_and_a_faded_wall_hides_nothing()
    {
        using var game = new GameRun("home", withGraphics: true);
        Stage.Find("/Visitor")!.DestroyNow();
        var player = GameRun.Find<ThirdPersonController>("/Player");
        Camera camera = Camera.Main!;
        IReadOnlyList<Occluder> frontWall = GameRun.Find<Renderer>("Front wall").Owner.GetAllInChildren<Occluder>();
        int mostLeftOut = 0;

        // Looking at each wall in turn from inside, and at the player from outside the front wall, which then fades.
        foreach ((Vector3 place, float yaw) in (ReadOnlySpan<(Vector3, float)>)
            [(new(4.5f, 0, -5), 180), (new(6, 0, -3.5f), 90), (new(3, 0, -3.5f), 270), (new(4.5f, 0, -2), 0), (new(5, 0, -0.5f), 180)])
        {
            // The player's own height is kept, so the zeros in the table do not move it up or
            // down.
            player.Transform.Position = place with { Y = player.Transform.Position.Y };
            player._followTargetYaw = yaw;
            // A second of game time lets the camera follow and the wall fade before time is
            // stopped.
            game.Engine.Run(1);

            // Still, so that the frames differ only by what is culled.
            Time.Scale = 0;
            camera.OcclusionCulling = false;
            Texture2D all = game.Engine.Picture();
            // Read before the second picture is drawn, as the same counter then gives that
            // picture's draws.
            int drawn = RenderPipeline.Current.Device.Statistics.Draws;
            camera.OcclusionCulling = true;
            Texture2D culled = game.Engine.Picture();
            mostLeftOut = Math.Max(mostLeftOut, drawn - RenderPipeline.Current.Device.Statistics.Draws);
            Assert.True(all.Pixels.SequenceEqual(culled.Pixels), $"Culling changed the picture at {place}, facing {yaw}.");
            Time.Scale = 1;
        }

        Assert.True(mostLeftOut > 0);
        // Relies on the last view of the loop, the one from outside at yaw 180, for which the wall
        // has faded.
        Assert.Equal(0.7f, GameRun.Find<Renderer>("Front wall").SharedMaterial!.GetFloat("_ClipVisible"));
        Assert.All(frontWall, occluder => Assert.False(occluder.Enabled));

        // The same place with the opposite yaw, where the wall no longer stands in the way.
        player.Transform.Position = new Vector3(5, 0, -0.5f) with { Y = player.Transform.Position.Y };
        player._followTargetYaw = 0;
        game.Engine.Run(1);
        Assert.All(frontWall, occluder => Assert.True(occluder.Enabled));
    }
}
