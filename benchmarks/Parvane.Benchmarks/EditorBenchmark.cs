/*
 * Plays the editor through simulated input and times its frames, each with the wait for the
 * renderer. The three drags and TryOn share one game run, so each starts from the section and the
 * avatar that the one before left. Both open their section by a click and let the engine run
 * before measuring.
 */
using Parvane.AvatarEditor;
using Parvane.Engine.Input;
using Parvane.Engine.Rendering;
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
        TryOn();

        // The slowest moment that a player meets here: a garment first worn is loaded, fitted and drawn. The press and
        // the release each take a frame of their own, and the change comes with the release.
        void TryOn()
        {
            game.Click("Sections/Clothes");
            game.Engine.Run(1);
            RenderTexture dot = SceneBenchmark.ReadBackPixel();
            int programs = RenderPipeline.Current.Device.ProgramCount;
            List<double> times = [];
            foreach (PricedMenuCellView cell in Stage.FindAll<PricedMenuCellView>())
            {
                Vector2 at = cell.Rect.ToScreen(new Vector2(0.5f, 0.9f));
                // The tap goes to whatever lies topmost at that point, so a cell that the raycast
                // does not find there is left out.
                if (EventSystem.Raycast(at)?.Owner.GetInParents<PricedMenuCellView>() != cell)
                    continue;

                InputEvent[] tap = [new(InputKind.MouseDown, at), new(InputKind.MouseUp, at)];
                // Frame 0 sends the press and frame 1 the release; the other 13 catch work that
                // the change puts off to later frames.
                for (int frame = 0; frame < 15; frame++)
                {
                    times.AddRange(SceneBenchmark.FrameTimes(game.Engine, 1, () =>
                    {
                        if (frame < tap.Length)
                            game.Engine.Input.Send(tap[frame]);
                        game.Engine.Step();
                    }, dot));
                }
            }

            // Each cell tried adds 15 times, so the division gives the number of garments.
            report.Note("editor, garments tried on", times.Count / 15, "");
            report.AtMost("editor, trying on a garment: worst frame", times.Max(), 50, "ms");
            report.AtMost("editor, trying on a garment: programs built", RenderPipeline.Current.Device.ProgramCount - programs, 0, "");
        }

        // The share is a fraction of the control's rectangle: 0.5 on both axes presses its centre.
        void Drag(string what, string section, string path, Vector2 share)
        {
            game.Click($"Sections/{section}");
            game.Engine.Run(1);
            Vector2 start = GameRun.Find<UiRect>(path).ToScreen(share);
            TestFinger finger = game.Engine.Finger.Press(start);
            // Runs in place of the plain step in FrameTimes. The finger swings up to 60 pixels to
            // either side of the start, once in about 1.6 seconds, so the value under it keeps
            // changing.
            void Sway() => finger.MoveTo(start + Vector2.UnitX * 60 * MathF.Sin(Time.Now * 4));
            double[] times = SceneBenchmark.FrameTimes(game.Engine, Frames, Sway);
            finger.Release();
            report.Note($"editor, dragging {what}: median frame", times[Frames / 2], "ms");
            // The times come back sorted, so index 150 * 95 / 100 = 142 leaves seven slower frames
            // out of the verdict. The limit is the 33.3 ms of 30 frames a second.
            report.AtMost($"editor, dragging {what}: 95th-percentile frame", times[Frames * 95 / 100], 1000.0 / 30, "ms");
        }
    }
}
