using Parvane.Engine.Rendering;
using Parvane.Engine.UI;

namespace Parvane.Benchmarks;

public sealed class UiBenchmark : Benchmark
{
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

        double Scroll(int records)
        {
            source.getNumberOfCellsDelegate = _ => records;
            list.Source = source;
            return Milliseconds(runs: 2001, action: () =>
            {
                list.Position = records * 20 + (Time.Frame * 13 % 1000);
                engine.Step();
            });
        }

        double few = Scroll(100);
        report.AtMost("scrolling 100,000 records against 100", Scroll(100_000) / few, 1.2, "times");
        report.AtMost("cells that exist for them", list.Owner.Children.Length, 20, "cells");
        report.AtMost("draws for those cells", RenderPipeline.Current.Device.Statistics.Draws, 3, "draws");

        int rebuilds = ui.Canvas.Rebuilds;
        report.AtMost("allocated by a frame of unchanged UI", Bytes(() => engine.Step()), 0, "bytes");
        report.AtMost("rebuilds of unchanged UI", ui.Canvas.Rebuilds - rebuilds, 0, "rebuilds");
    }
}
