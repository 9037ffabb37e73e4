using Parvane.Engine.Rendering;

namespace Parvane.Benchmarks;

public sealed class EngineBenchmark : Benchmark
{
    public override void Run(Report report)
    {
        (double small, double bytes) = Measure(5_000);
        (double large, _) = Measure(50_000);
        report.AtMost("frame of 5,000 drawn objects, 500 moving", small, 1, "ms");
        report.AtMost("allocated in that frame", bytes, 0, "bytes");
        report.AtMost("ten times the objects", large / small, 12, "times");
    }

    private static (double Milliseconds, double Bytes) Measure(int objects)
    {
        using var engine = new TestEngine();
        var mesh = new Mesh { Positions = [Vector3.Zero, Vector3.Up, Vector3.Right] };
        mesh.SetTriangles([0, 1, 2]);
        Material[] materials = [new Material(Shader.Lit)];
        new SceneObject("Camera").Add<Camera>();
        new SceneObject("Sun").Add<Light>().Transform.Euler = new Vector3(50, 30, 0);

        var random = new Random(1);
        for (int i = 0; i < objects; i++)
        {
            var thing = new SceneObject("Thing");
            thing.Transform.Position = new Vector3(random.Next(-100, 100), random.Next(-3, 3), random.Next(-100, 100));
            thing.Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.SharedMaterials) = (mesh, materials));
            if (i % 10 == 0)
                thing.Add<Bobbing>();
        }

        return (Milliseconds(() => engine.Step()), Bytes(() => engine.Step()));
    }

    private sealed class Bobbing : Script
    {
        protected override void OnFrame() => Transform.LocalPosition += Vector3.Up * MathF.Sin(Time.Now) * Time.Delta;
    }
}
