using Parvane.Engine.Rendering;

namespace Parvane.Engine.UI;

/// <summary>Gives the UI its moments in the frame: events after input, rebuilding before rendering, overlays after it.</summary>
internal sealed class UiSystem : EngineSystem
{
    public UiSystem() => RenderPipeline.Current.DrawingOverlay += DrawOverlays;

    public static UiSystem Current => EngineRuntime.Current.System<UiSystem>();

    /// <summary>From back to front: those in the world, those of cameras, then overlays, each by sorting order.</summary>
    public List<Canvas> Canvases { get; } = [];

    public LiveList<EventSystem> EventSystems { get; } = new();

    public GlyphAtlas Glyphs { get; } = new();

    public void Add(Canvas canvas)
    {
        int place = Canvases.FindLastIndex(other => (other.Mode, other.SortingOrder).CompareTo((canvas.Mode, canvas.SortingOrder)) <= 0);
        Canvases.Insert(place + 1, canvas);
    }

    protected internal override void AfterInput() => EventSystem.Current?.Process();

    protected internal override void BeforeRendering()
    {
        // A full atlas starts afresh, which spoils the text built before; one more round mends that.
        int generation = Glyphs.Generation;
        RefreshCanvases();
        if (generation != Glyphs.Generation)
            RefreshCanvases();
    }

    private void RefreshCanvases()
    {
        for (int i = 0; i < Canvases.Count; i++)
            Guard.Run(Canvases[i], static canvas => canvas.Rebuild());
    }

    private void DrawOverlays()
    {
        foreach (Canvas canvas in Canvases)
            Guard.Run(canvas, static canvas => canvas.DrawIfOverlay());
    }
}
