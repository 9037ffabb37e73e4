using System.Diagnostics;
using Parvane.Engine.Devices;
using Parvane.Engine.Rendering;

namespace Parvane.Benchmarks;

/// <summary>Every scene of the real game at 1280 x 720, drawn offscreen by this machine's renderer.</summary>
public sealed class SceneBenchmark : Benchmark
{
    private const double Budget = 1000.0 / 30, Hitch = 50;

    // As the pipeline draws the screen for a camera that anti-aliases.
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
            Drawn drawn = MeasureDrawn(scene);
            double median = drawn.Times[drawn.Times.Length / 2];
            report.Note($"{scene}: median frame", median, "ms");
            report.AtMost($"{scene}: 95th-percentile frame", drawn.Times[drawn.Times.Length * 95 / 100], Budget, "ms");
            string span = scene == "show" ? ", transition screen to idle" : " once ready";
            report.AtMost($"{scene}: worst frame{span}", drawn.Times[^1], Hitch, "ms");
            report.AtMost($"{scene}: programs built once ready", drawn.ProgramsBuilt, 0, "");
            report.Note($"{scene}: floor, as many triangles in as many bare draws", drawn.Floor, "ms");
            report.AtMost($"{scene}: median frame over the floor", drawn.Steady / drawn.Floor, 1.15, "times");
            report.AtMost($"{scene}: share outside the graphics driver", 100 * outside / median, 15, "%");
            report.Note($"{scene}: triangles", drawn.Statistics.Triangles, "");
            report.Note($"{scene}: draws", drawn.Statistics.Draws, "");
            report.AtMost($"{scene}: allocated in a steady frame", bytes, 0, "bytes");
            if (enter > 0)
                report.AtMost($"{scene}: time to enter from the scene bar", enter, 1000, "ms");
        }
    }

    /// <summary>
    /// The frames from the moment the scene is ready: for the show its whole course, from the transition screen until
    /// the ways on have been offered and a second has passed; for the others five seconds. Then steady frames, each
    /// followed by a bare frame of the same triangles and draws, so that the two meet the same load on a busy machine.
    /// </summary>
    private static Drawn MeasureDrawn(string scene)
    {
        using var game = new GameRun(scene, withGraphics: true, waitForScene: false);
        game.WaitUntil(() => App.ReadyScene == scene);

        RenderTexture dot = ReadBackPixel();
        int programs = RenderPipeline.Current.Device.ProgramCount;
        List<double> times = [];
        for (int idle = 0; scene == "show" && idle < 30 && times.Count < ShowLimit;)
        {
            times.AddRange(FrameTimes(game.Engine, 1, dot: dot));
            idle = Stage.Find("Ways") is null ? 0 : idle + 1;
        }

        IGraphicsDevice device = RenderPipeline.Current.Device;
        FrameStatistics statistics = device.Statistics;
        using var bare = new BareFrame(device, 1280, 720, ScreenSamples(), statistics.Triangles, statistics.Draws);
        for (int i = 0; i < 3; i++)
            bare.Draw();

        int pairs = scene == "show" ? 60 : 150;
        double[] steady = new double[pairs], floor = new double[pairs];
        for (int i = 0; i < pairs; i++)
        {
            steady[i] = FrameTimes(game.Engine, 1, dot: dot)[0];
            long start = Stopwatch.GetTimestamp();
            bare.Draw();
            floor[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(steady);
        Array.Sort(floor);
        double[] all = scene == "show" ? [.. times.Order()] : steady;
        return new Drawn(all, steady[pairs / 2], floor[pairs / 2], statistics, RenderPipeline.Current.Device.ProgramCount - programs);
    }

    /// <summary>
    /// A pixel for frames measured one at a time to be read back through, used once already, so that neither its
    /// making nor the copy's program counts in the first of them.
    /// </summary>
    public static RenderTexture ReadBackPixel()
    {
        var dot = new RenderTexture(1, 1);
        Graphics.Blit(RenderPipeline.Current.Screen, dot);
        dot.ReadBack();
        return dot;
    }

    /// <summary>Sorted, each including the wait for the renderer to finish.</summary>
    /// <param name="dot">The pixel that the frame is read back through; one made for the call counts in its first frame.</param>
    public static double[] FrameTimes(TestEngine engine, int frames, Action? eachFrame = null, RenderTexture? dot = null)
    {
        dot ??= new RenderTexture(1, 1);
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

    /// <summary>As the pipeline decides: the first camera that draws the screen chooses for all of them.</summary>
    private static int ScreenSamples()
    {
        Camera? first = Stage.FindAll<Camera>()
            .Where(camera => camera.IsRunning && !camera.IsOverlay && camera.Target is null && camera.TargetDisplay == 0)
            .OrderBy(camera => camera.Depth)
            .FirstOrDefault();
        return first is { AntiAliasing: false } ? 1 : Samples;
    }

    private readonly record struct Drawn(double[] Times, double Steady, double Floor, FrameStatistics Statistics, int ProgramsBuilt);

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
