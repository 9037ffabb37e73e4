using System.Diagnostics;
using Parvane.Engine.Devices;
using Parvane.Engine.Rendering;

namespace Parvane.Benchmarks;

/// <summary>Every scene of the real game at 1280 x 720, drawn offscreen by this machine's renderer.</summary>
public sealed class SceneBenchmark : Benchmark
{
    private const double Budget = 1000.0 / 30, Hitch = 50;

    // As the game's cameras draw the screen.
    private const int Samples = 4;

    // Frames after which a show that never offers its ways is cut short, twenty seconds' worth.
    private const int ShowLimit = 600;

    private static readonly string[] Scenes = ["show", "editor", "workbench", "lineup", "decorate", "home", "shore", "widgets"];

    public override void Run(Report report)
    {
        string? only = Environment.GetEnvironmentVariable("PARVANE_BENCH_SCENE");
        foreach (string scene in Scenes.Where(scene => only is null || only == scene))
        {
            (double outside, double bytes, double enter) = MeasureWithoutDrawing(scene);
            (double[] times, FrameStatistics drawn) = MeasureDrawn(scene);
            double median = times[times.Length / 2], floor = Floor(drawn);
            report.Note($"{scene}: median frame", median, "ms");
            report.AtMost($"{scene}: 95th-percentile frame", times[times.Length * 95 / 100], Budget, "ms");
            report.AtMost($"{scene}: worst frame{(scene == "show" ? ", transition screen to idle" : " once ready")}", times[^1], Hitch, "ms");
            report.Note($"{scene}: floor, as many triangles in as many bare draws", floor, "ms");
            report.AtMost($"{scene}: median frame over the floor", median / floor, 1.15, "times");
            report.AtMost($"{scene}: share outside the graphics driver", 100 * outside / median, 15, "%");
            report.Note($"{scene}: triangles", drawn.Triangles, "");
            report.Note($"{scene}: draws", drawn.Draws, "");
            report.AtMost($"{scene}: allocated in a steady frame", bytes, 0, "bytes");
            if (enter > 0)
                report.AtMost($"{scene}: time to enter from the scene bar", enter, 1000, "ms");
        }
    }

    /// <summary>
    /// The frames from the moment the scene is ready: for the show its whole course, from the transition screen until
    /// the ways on have been offered and a second has passed; for the others five seconds.
    /// </summary>
    private static (double[] Times, FrameStatistics Drawn) MeasureDrawn(string scene)
    {
        using var game = new GameRun(scene, withGraphics: true, waitForScene: false);
        game.WaitUntil(() => App.ReadyScene == scene);
        if (scene != "show")
            return (FrameTimes(game.Engine, 150), RenderPipeline.Current.Device.Statistics);

        List<double> times = [];
        int idle = 0;
        while (idle < 30 && times.Count < ShowLimit)
        {
            times.AddRange(FrameTimes(game.Engine, 1));
            idle = Stage.Find("Ways") is null ? 0 : idle + 1;
        }

        return ([.. times.Order()], RenderPipeline.Current.Device.Statistics);
    }

    /// <summary>The median of bare frames of the same size, samples, triangles and draws, on a context of their own.</summary>
    private static double Floor(FrameStatistics drawn)
    {
        using NativeWindow window = NativeWindow.OpenOffscreen();
        using var frame = new BareFrame(window.Graphics, 1280, 720, Samples, drawn.Triangles, drawn.Draws);
        return Milliseconds(frame.Draw, runs: 41);
    }

    /// <summary>Sorted, each including the wait for the renderer to finish.</summary>
    public static double[] FrameTimes(TestEngine engine, int frames, Action? eachFrame = null)
    {
        var dot = new RenderTexture(1, 1);
        double[] times = [.. Enumerable.Range(0, frames).Select(_ =>
        {
            long start = Stopwatch.GetTimestamp();
            (eachFrame ?? (() => engine.Step()))();
            Graphics.Blit(RenderPipeline.Current.Screen, dot);
            dot.ReadBack();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        })];
        Array.Sort(times);
        return times;
    }

    private static (double Milliseconds, double Bytes, double Enter) MeasureWithoutDrawing(string scene)
    {
        bool onBar = scene != "lineup";
        using var game = new GameRun(onBar ? "widgets" : scene);
        var watch = Stopwatch.StartNew();
        if (onBar)
            game.Open(scene);
        double enter = onBar ? watch.Elapsed.TotalMilliseconds : 0;

        game.Engine.Run(12);
        return (Milliseconds(() => game.Engine.Step()), Bytes(() => game.Engine.Step()), enter);
    }
}
