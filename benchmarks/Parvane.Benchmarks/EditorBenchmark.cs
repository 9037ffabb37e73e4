using Parvane.Engine.UI;

namespace Parvane.Benchmarks;

/// <summary>The editor at 1280 x 720 while the player drags, which changes the avatar and the menus on every frame.</summary>
public sealed class EditorBenchmark : Benchmark
{
    private const int Frames = 150;

    public override void Run(Report report)
    {
        using var game = new GameRun("editor", withGraphics: true);
        Drag("the avatar", "Clothes", "Viewport/Picture", new Vector2(0.17f, 0.5f));
        Drag("a slider", "Shape", "JawScaleY/Slider", new Vector2(0.5f));
        Drag("the colour handle", "Skin", "Wheel", new Vector2(0.5f, 0.3f));

        void Drag(string what, string section, string path, Vector2 share)
        {
            game.Click($"Sections/{section}");
            game.Engine.Run(1);
            Vector2 start = GameRun.Find<UiRect>(path).ToScreen(share);
            TestFinger finger = game.Engine.Finger.Press(start);
            void Sway() => finger.MoveTo(start + Vector2.UnitX * 60 * MathF.Sin(Time.Now * 4));
            double[] times = SceneBenchmark.FrameTimes(game.Engine, Frames, Sway);
            finger.Release();
            report.Note($"editor, dragging {what}: median frame", times[Frames / 2], "ms");
            report.AtMost($"editor, dragging {what}: 95th-percentile frame", times[Frames * 95 / 100], 1000.0 / 30, "ms");
        }
    }
}
