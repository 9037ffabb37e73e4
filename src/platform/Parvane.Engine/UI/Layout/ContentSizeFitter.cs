namespace Parvane.Engine.UI;

/// <summary>Sizes its rectangle to the text or layout on its object.</summary>
public sealed class ContentSizeFitter : UiComponent
{
    public bool FitWidth;
    public bool FitHeight;

    /// <summary>Fits now, instead of before the canvas is next drawn.</summary>
    public void Fit()
    {
        if (Owner.Get<IPreferredSize>() is not { } content)
            return;

        // The width first: a text's height depends on it.
        if (FitWidth)
            Rect.Size = Rect.Size with { X = content.PreferredSize.X };
        if (FitHeight)
            Rect.Size = Rect.Size with { Y = content.PreferredSize.Y };
    }
}
