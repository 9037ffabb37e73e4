using Parvane.Engine.Rendering;

namespace Parvane.Engine.UI;

/// <summary>Gives the UI its moments in the frame: events after input, rebuilding before rendering, overlays after it.</summary>
internal sealed class UiSystem : EngineSystem
{
    private const int MostRebuildRounds = 4;

    public UiSystem() => RenderPipeline.Current.DrawingOverlay += DrawOverlays;

    public static UiSystem Current => EngineRuntime.Current.System<UiSystem>();

    /// <summary>From back to front: those in the world, those of cameras, then overlays, each by sorting order.</summary>
    public List<Canvas> Canvases { get; } = [];

    public LiveList<EventSystem> EventSystems { get; } = new();

    public GlyphAtlas Glyphs { get; } = new();

    protected internal override void AfterInput() => EventSystem.Current?.Process();

    protected internal override void BeforeRendering()
    {
        SortCanvases();

        // A full atlas starts afresh, which spoils the text built before; another round mends that.
        for (int round = 0, generation = -1; generation != Glyphs.Generation && round < MostRebuildRounds; round++)
        {
            generation = Glyphs.Generation;
            for (int i = 0; i < Canvases.Count; i++)
                Guard.Run(Canvases[i], static canvas => canvas.Rebuild());
        }
    }

    /// <summary>Stable, so that of two equal canvases the one that was enabled later stays in front.</summary>
    private void SortCanvases()
    {
        static (CanvasMode, int) Rank(Canvas canvas) => (canvas.Mode, canvas.SortingOrder);

        for (int i = 1; i < Canvases.Count; i++)
        {
            for (int j = i; j > 0 && Rank(Canvases[j - 1]).CompareTo(Rank(Canvases[j])) > 0; j--)
                (Canvases[j - 1], Canvases[j]) = (Canvases[j], Canvases[j - 1]);
        }
    }

    private void DrawOverlays()
    {
        foreach (Canvas canvas in Canvases)
            Guard.Run(canvas, static canvas => canvas.DrawIfOverlay());
    }
}
