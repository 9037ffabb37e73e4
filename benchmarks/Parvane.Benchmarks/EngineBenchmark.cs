/*
 * Times a frame at two scene sizes to show whether its cost grows in step with the number of
 * objects. Measure builds a fresh engine and scene for each figure and disposes of them on return,
 * so the sizes never share objects. Run gathers the pairs and reports medians, which one slow turn
 * cannot move far.
 */
using System.Runtime;
using Parvane.Engine.Rendering;

namespace Parvane.Benchmarks;

public sealed class EngineBenchmark : Benchmark
{
    // The machine's speed drifts over seconds, so the two sizes take turns and each turn's pair gives a ratio.
    private const int Turns = 5;

    public override void Run(Report report)
    {
        double[] small = new double[Turns], large = new double[Turns], ratios = new double[Turns];
        // Overwritten on each turn, so the figure reported is that of the last small scene.
        double bytes = 0;
        for (int turn = 0; turn < Turns; turn++)
        {
            (small[turn], bytes) = Measure(5_000);
            (large[turn], _) = Measure(50_000);
            ratios[turn] = large[turn] / small[turn];
        }

        report.AtMost("frame of 5,000 drawn objects, 500 moving", Median(small), 1, "ms");
        report.AtMost("allocated in that frame", bytes, 0, "bytes");
        report.Note("frame of 50,000 drawn objects, 5,000 moving", Median(large), "ms");
        // Cost in exact proportion would give 10; the limit allows a fifth more.
        report.AtMost("ten times the objects", Median(ratios), 12, "times");
    }

    private static (double Milliseconds, double Bytes) Measure(int objects)
    {
        using var engine = new TestEngine();
        var mesh = new Mesh { Positions = [Vector3.Zero, Vector3.Up, Vector3.Right] };
        mesh.SetTriangles([0, 1, 2]);
        Material[] materials = [new Material(Shader.Lit)];
        new SceneObject("Camera").Add<Camera>();
        new SceneObject("Sun").Add<Light>().Transform.Euler = new Vector3(50, 30, 0);

        // The fixed seed repeats the same positions on every turn, and the small scene's objects
        // stand where the first 5,000 of the large one do.
        var random = new Random(1);
        for (int i = 0; i < objects; i++)
        {
            var thing = new SceneObject("Thing");
            thing.Transform.Position = new Vector3(random.Next(-100, 100), random.Next(-3, 3), random.Next(-100, 100));
            thing.Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.SharedMaterials) = (mesh, materials));
            if (i % 10 == 0)
                thing.Add<Bobbing>();
        }

        // What the areas before this one left on the heap would otherwise decide how far apart in memory the objects lie.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        // Timing comes first, and its warm-up also settles the scene before allocations are
        // counted.
        return (Milliseconds(() => engine.Step()), Bytes(() => engine.Step()));
    }

    private sealed class Bobbing : Script
    {
        /// <summary>
        /// Adding up a sine makes the object swing over about two units without drifting away,
        /// while its transform still changes from frame to frame.
        /// </summary>
        protected override void OnFrame() => Transform.LocalPosition += Vector3.Up * MathF.Sin(Time.Now) * Time.Delta;
    }
}
