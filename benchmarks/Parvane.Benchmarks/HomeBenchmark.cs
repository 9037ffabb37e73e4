using System.Diagnostics;
using Brakmoor.Features.Runtime.Buildings.Manager;
using Brakmoor.Features.Runtime.Buildings.Part;
using Brakmoor.Features.Runtime.Buildings.Placer;
using Parvane.Engine.Rendering;
using VandrelEngine;

namespace Parvane.Benchmarks;

public sealed class HomeBenchmark : Benchmark
{
    private const float Floor = 0.9238f;

    private static HomeBuild Home => HomeBuild.Instance!;

    public override void Run(Report report)
    {
        using (var game = new GameRun("decorate"))
        {
            // A load logs four or five lines for each piece. The game writes them to its file as they come, and the
            // harness's own copy of them would only grow the heap from turn to turn.
            using var log = new LogFile(Path.Combine(game.DataFolder, "parvane.log"));
            game.Engine.KeepsLog = false;

            // The first loads of a process run code that is not yet final: the small ones took twice as long in the
            // first turn as in the later ones, which made that turn's ratio anything from 5 to 13.
            for (var watch = Stopwatch.StartNew(); watch.Elapsed < WarmUp;)
                _ = LoadTime(300, 1) + LoadTime(3000, 1);

            // The two sizes take turns, and each turn's pair gives a ratio. A large load allocates about as much as the
            // collector's youngest generation holds, so it meets a collection that copies all it has just made, as a
            // player's would; ten large loads in a row let the collector grow that generation and skip some of them.
            // On a busy machine the ratio of one turn still ranges from 9 to 14, hence the number of turns.
            (double Small, double Ratio)[] turns = [.. Enumerable.Range(0, 9).Select(_ =>
            {
                double small = LoadTime(300, 20);
                return (small, LoadTime(3000, 3) / small);
            })];
            report.AtMost("loading 300 pieces", Median(turns.Select(turn => turn.Small)), 50, "ms");
            report.AtMost("ten times the pieces", Median(turns.Select(turn => turn.Ratio)), 12, "times");
        }

        using (var game = new GameRun("decorate"))
            report.Note("allocated in a frame of dragging", Bytes(StartDragging(game.Engine)), "bytes");

        using (var game = new GameRun("decorate", withGraphics: true))
            ChooseEach(game, report);

        using var drawn = new GameRun("decorate", withGraphics: true);
        double[] times = SceneBenchmark.FrameTimes(drawn.Engine, 150, StartDragging(drawn.Engine));
        report.AtLeast($"dragging a preview among {Home.GetAllBuild().Count} pieces", 1000 / times[times.Length / 2], 30, "frames/s");
        report.Note("  triangles", RenderPipeline.Current.Device.Statistics.Triangles, "");
    }

    /// <summary>
    /// Takes each piece of the catalogue in turn, as the player does from the bar, and watches the frames in which its
    /// preview is made and first drawn.
    /// </summary>
    private static void ChooseEach(GameRun game, Report report)
    {
        RenderTexture dot = SceneBenchmark.ReadBackPixel();
        int programs = RenderPipeline.Current.Device.ProgramCount;
        List<double> times = [];
        foreach (BuildingPart? template in BuildingManager.Instance!.BuildingPartReferences)
        {
            string name = template!.Owner.Name;
            for (int frame = 0; frame < 6; frame++)
            {
                times.AddRange(SceneBenchmark.FrameTimes(game.Engine, 1, () =>
                {
                    if (frame == 0)
                        Home.SelectBuilding(name);
                    game.Engine.Step();
                }, dot));
            }

            BuildingPlacer.Instance?.CancelPreview();
            game.Engine.Step();
        }

        report.AtMost($"choosing each of {times.Count / 6} pieces: worst frame", times.Max(), 50, "ms");
        report.AtMost("choosing them: programs built", RenderPipeline.Current.Device.ProgramCount - programs, 0, "");
    }

    /// <summary>The median of several loads into an empty home: tables in rows, each with an ornament on it.</summary>
    private static double LoadTime(int pieces, int loads)
    {
        string json = Layout(pieces, i => i % 2 == 0 ? "coffee table_1" : "cactus_1", i =>
            new Vector3(i / 2 % 40 * 2, Floor + i % 2 * 0.45f, i / 80 * 2));
        double[] times = [.. Enumerable.Range(0, loads).Select(_ =>
        {
            Home.DeleteGameObject();
            EngineRuntime.Current.Step();
            long start = Stopwatch.GetTimestamp();
            Home.RefachData(json);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }).Order()];
        return times[times.Length / 2];
    }

    /// <summary>
    /// Fills the starting home up to 40 pieces, takes an armchair, and returns one frame of leading it round in a circle.
    /// </summary>
    private static Action StartDragging(TestEngine engine)
    {
        string[] more = ["chair_1", "pouffe_1", "cactus_1", "nightstand_1"];
        Home.RefachData(Layout(40 - Home.GetAllBuild().Count, i => more[i % more.Length], i =>
            new Vector3(4.4f + i % 5 * 0.8f, Floor, -2.6f + i / 5 * 0.9f)));
        Home.SelectBuilding("Home_1_prop_armchair_3");
        var centre = new Vector2(640, 400);
        engine.Finger.Press(centre);
        return () => engine.Finger.MoveTo(centre + 90 * new Vector2(MathF.Cos(Time.Now), MathF.Sin(Time.Now)));
    }

    private static string Layout(int pieces, Func<int, string> item, Func<int, Vector3> position) => new HomeBuild.AllData
    {
        builddatalist = [.. Enumerable.Range(0, pieces)
            .Select(i => new HomeBuild.BuildData($"Home_1_prop_{item(i)}", position(i), default, Vector3.One, $"a{i:x31}", 1000 + i, "1"))],
    }.ToJson();
}
