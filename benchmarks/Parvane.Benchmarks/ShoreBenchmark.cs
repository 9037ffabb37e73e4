/*
 * Measures the shore in two parts: the cost of floating objects in an engine without graphics,
 * then the frame rate of the full scene by day, by night and with the clock's cycle button
 * pressed. The first engine is disposed of before the game starts. The later measurements share
 * one game, so each inherits the state left by the one before.
 */
using Kelvo.Nature;
using Parvane.Engine.Rendering;

namespace Parvane.Benchmarks;

public sealed class ShoreBenchmark : Benchmark
{
    public override void Run(Report report)
    {
        MeasureFloating(report);
        using var game = new GameRun("shore", withGraphics: true);
        SkyManager sky = GameRun.Find<SkyManager>("Sky");
        foreach ((string name, float hour) in new[] { ("at noon", 12f), ("at night, with fireworks", 21) })
        {
            sky.TimeOfDay = hour;
            MeasureFrame(name);
        }

        game.Click("Clock/Cycle");
        MeasureFrame("under the four looks");

        void MeasureFrame(string name)
        {
            double[] times = SceneBenchmark.FrameTimes(game.Engine, frames: 120);
            // The middle of the 120 sorted times is turned into a rate: 33.3 ms gives the required
            // 30 frames a second.
            report.AtLeast($"shore {name}", 1000 / times[times.Length / 2], 30, "frames/s");
            report.Note("  triangles", RenderPipeline.Current.Device.Statistics.Triangles, "");
        }
    }

    private static void MeasureFloating(Report report)
    {
        using var engine = new TestEngine();
        Vector4[] waves = [new(0.3f, 1, 0.1f, 17), new(1, 0.3f, 0.1f, 11), new(-0.7f, 0.8f, 0.1f, 8), new(0.2f, -1, 0.1f, 6)];
        new SceneObject("Ocean").Add<OceanRenderer>(ocean => ocean.profile = new GestnerWaveDataProfile { waveData = waves });
        for (int i = 0; i < 1000; i++)
        {
            var buoy = new SceneObject("Buoy");
            // Rows of 32, three units apart: number 33 stands at (3, 0, 3). Spread out like this,
            // the objects meet the waves at different points.
            buoy.Transform.Position = new Vector3(i % 32, 0, i / 32) * 3;
            _ = new SceneObject("Size", buoy);
            buoy.Add<BuoyancyObject>();
        }

        report.AtMost("frame of 1,000 floating objects on four waves", Milliseconds(() => engine.Step()), 1.5, "ms");
        report.AtMost("allocated in that frame", Bytes(() => engine.Step()), 0, "bytes");
    }
}
