using System.Diagnostics;
using Parvane.Engine.Devices;
using Parvane.Engine.Rendering;

namespace Parvane.Benchmarks;

/// <summary>Every scene of the real game at 1280 x 720, drawn offscreen by this machine's renderer.</summary>
public sealed class SceneBenchmark : Benchmark
{
    private const double Budget = 1000.0 / 30;

    private static readonly string[] Scenes = ["show", "editor", "workbench", "lineup", "decorate", "home", "shore", "widgets"];

    public override void Run(Report report)
    {
        string? only = Environment.GetEnvironmentVariable("PARVANE_BENCH_SCENE");
        foreach (string scene in Scenes.Where(scene => only is null || only == scene))
        {
            (double outside, double bytes, double enter) = MeasureWithoutDrawing(scene);
            using var game = new GameRun(scene, withGraphics: true);
            double[] times = FrameTimes(game.Engine, scene == "show" ? 300 : 150);
            FrameStatistics drawn = RenderPipeline.Current.Device.Statistics;
            report.Note($"{scene}: median frame", times[times.Length / 2], "ms");
            report.AtMost($"{scene}: 95th-percentile frame", times[times.Length * 95 / 100], Budget, "ms");
            report.AtMost($"{scene}: share outside the graphics driver", 100 * outside / times[times.Length / 2], 15, "%");
            report.Note($"{scene}: triangles", drawn.Triangles, "");
            report.Note($"{scene}: draws", drawn.Draws, "");
            report.AtMost($"{scene}: allocated in a steady frame", bytes, 0, "bytes");
            if (enter > 0)
                report.AtMost($"{scene}: time to enter from the scene bar", enter, 1000, "ms");
        }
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
