namespace Parvane.Components;

/// <summary>Turns the text on its own object into a line of characters as wide as another text.</summary>
public sealed class UnderLineText : UiComponent
{
    public Text? linkText;
    public UnderLineType underLineType;

    /// <summary>Builds the line when first enabled; afterwards only <see cref="RefreshLink"/> does.</summary>
    public bool autoLink = true;

    public bool changeColor = true;

    private char character = '_';
    private Text? underline;

    public void RefreshLink()
    {
        if (!linkText.Exists() || !underline.Exists())
            return;

        if (changeColor)
            underline.Color = linkText.Color;
        underline.FontSize = linkText.FontSize;
        underline.Rect.Stretch();

        underline.Value = character.ToString();
        float width = underline.PreferredSize.X;
        underline.Value = new string(character, width > 0 ? Math.Max((int)MathF.Ceiling(linkText.PreferredSize.X / width), 1) : 1);
        autoLink = false;
    }

    protected override void OnWake() => (underline, character) = (Owner.Get<Text>(), underLineType == UnderLineType.Center ? '-' : '_');

    protected override void OnEnabled()
    {
        if (autoLink)
            RefreshLink();
    }
}
