/*
 * Goes through all scenes again and again in one game and compares what is held early and late, so
 * that whatever a scene change leaves behind adds up to visible growth. Scene and graphics objects
 * may not grow at all, while memory and handles have a margin for noise.
 */
using Parvane.Engine.Devices;

namespace Parvane.Playthrough;

public sealed class LeakTests
{
    // The runtime's own pools and the test runner's messages come and go by tens of kilobytes.
    private const long NoiseBytes = 200_000;
    private const int NoiseHandles = 10;

    [Fact]
    public void Fifty_rounds_through_all_scenes_hold_no_more_than_two()
    {
        using var game = new GameRun("lineup", withGraphics: true);
        // A log that is kept would grow with the rounds and be counted as held memory.
        game.Engine.KeepsLog = false;
        game.Engine.Window.Resize(320, 200);

        // The initialisers run in order, so the late figures are taken after 2 + 48 = 50 rounds.
        Holdings early = HeldAfter(game, rounds: 2), late = HeldAfter(game, rounds: 48);

        // The lower bound of 1 makes a count that finds nothing fail.
        Assert.InRange(late.SceneObjects, 1, early.SceneObjects);
        Assert.InRange(late.GraphicsObjects, 1, early.GraphicsObjects);
        Assert.InRange(late.Bytes, 1, early.Bytes + NoiseBytes);
        Assert.InRange(late.Handles, 0, early.Handles + NoiseHandles);
    }

    private static Holdings HeldAfter(GameRun game, int rounds)
    {
        foreach (string scene in Enumerable.Repeat(SceneBar.Scenes, rounds).SelectMany(round => round))
        {
            SceneBar.Ask(scene);
            game.WaitUntil(() => App.ReadyScene == scene);
            game.Engine.Step();
        }

        // Garbage is collected first, so that the figure covers what is still referenced.
        long bytes = GC.GetTotalMemory(forceFullCollection: true);
        IGraphicsDevice graphics = game.Engine.Runtime.Options.Graphics;
        graphics.ReleaseOrphans();
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return new Holdings(bytes, graphics.ObjectCount, Stage.Roots.Sum(root => root.Tree().Count), process.HandleCount);
    }

    private readonly record struct Holdings(long Bytes, int GraphicsObjects, int SceneObjects, int Handles);
}
