namespace Parvane.Engine.Rendering;

/// <summary>Draws the outlines of the <see cref="HighlightEffect"/>s that are on, and keeps one selected object.</summary>
public sealed class Highlighter : EngineSystem
{
    private HighlightEffect? selection;

    public Highlighter() => RenderPipeline.Current.AddFeature(new OutlineFeature(Lit));

    public static Highlighter Current => EngineRuntime.Current.System<Highlighter>();

    internal LiveList<HighlightEffect> Lit { get; } = new();

    /// <summary>Outlines the object in place of the one selected before; null selects nothing.</summary>
    public void Select(SceneObject? target)
    {
        if (selection.Exists())
            selection.IsOn = false;
        selection = target.Exists() ? target.GetOrAdd<HighlightEffect>() : null;
        selection?.IsOn = true;
    }

    /// <summary>Makes the selected object's outline run from this colour to a clear white. Does nothing without one.</summary>
    public void SetSelectOutLineColor(Color color)
    {
        if (!selection.Exists())
            return;

        // Called every frame with the same colour, which must not allocate.
        if (selection.Outline.Stops is not [{ Time: 0 } inner, { Time: 1, Color: (1, 1, 1, 0) }] || inner.Color != color with { A = 1 })
            selection.Outline = HighlightEffect.Glow(color);
    }
}
