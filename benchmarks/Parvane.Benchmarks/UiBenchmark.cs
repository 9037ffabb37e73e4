/*
 * Times how much a frame costs while a ScrollList scrolls through 100 and through 100,000 records,
 * and holds the ratio to a limit. Run builds one list with one adapter, and its local function
 * Scroll swaps the record count, moves the list before each step and returns a median frame time.
 * After the timed turns, Run checks how many cells and draws the last long scroll left behind,
 * then what a frame costs when nothing moves.
 */
using System.Diagnostics;
using Parvane.Engine.Rendering;
using Parvane.Engine.UI;

namespace Parvane.Benchmarks;

public sealed class UiBenchmark : Benchmark
{
    private const int Turns = 21;

    public override void Run(Report report)
    {
        using var engine = new TestEngine();
        var ui = new TestUi(engine);
        ScrollList list = ui.AddControl<ScrollList>(new Rect(0, 0, 400, 700));
        CellView template = ui.AddControl<CellView>(default);
        ui.Add<Text>(new Rect(0, 0, 300, 30), template).Value = "A record of the list";
        template.Owner.Active = false;
        ScrollerDelegateAdapter source = list.Owner.Add<ScrollerDelegateAdapter>();
        (source.getCellViewSizeDelegate, source.getCellViewDelegate) = ((_, _) => 40, (_, _, _) => list.TakeCell(template));

        // The median frame of one stretch of scrolling, after a few frames that let the list settle on its source.
        double Scroll(int records, int frames)
        {
            source.getNumberOfCellsDelegate = _ => records;
            list.Source = source;
            double[] times = new double[frames];
            // The ten steps from -10 to -1 run but are not recorded.
            for (int i = -10; i < frames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                // At 40 a cell, records * 20 is the middle of the list, and the rest adds 0 to
                // 999. With 100 records the position stays within 2000 to 2999 of 4000, so the
                // 700-high view never reaches the end.
                list.Position = records * 20 + (Time.Frame * 13 % 1000);
                engine.Step();
                if (i >= 0)
                    times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }

            Array.Sort(times);
            // With 201 sorted times this is index 100, which has as many times below it as above.
            return times[frames / 2];
        }

        // Frames of a twentieth of a millisecond drift further than that from one second to the next, so the two
        // lengths take turns, and each turn's pair gives a ratio.
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < WarmUp;)
            _ = Scroll(100, 100) + Scroll(100_000, 100);
        double[] few = new double[Turns], many = new double[Turns], ratios = new double[Turns];
        for (int turn = 0; turn < Turns; turn++)
        {
            (few[turn], many[turn]) = (Scroll(100, 201), Scroll(100_000, 201));
            ratios[turn] = many[turn] / few[turn];
        }

        report.Note("frame scrolling 100 records", Median(few), "ms");
        report.Note("frame scrolling 100,000 records", Median(many), "ms");
        report.AtMost("scrolling 100,000 records against 100", Median(ratios), 1.2, "times");
        // A 700-high view touches at most 19 cells of 40, so this limit fails if cells pile up
        // with the records.
        report.AtMost("cells that exist for them", list.Owner.Children.Length, 20, "cells");
        report.AtMost("draws for those cells", RenderPipeline.Current.Device.Statistics.Draws, 3, "draws");

        // Read before Bytes steps the engine, so the difference below counts only rebuilds in
        // frames where nobody moves the list.
        int rebuilds = ui.Canvas.Rebuilds;
        report.AtMost("allocated by a frame of unchanged UI", Bytes(() => engine.Step()), 0, "bytes");
        report.AtMost("rebuilds of unchanged UI", ui.Canvas.Rebuilds - rebuilds, 0, "rebuilds");
    }
}
