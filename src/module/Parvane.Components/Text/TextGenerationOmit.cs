/*
 * Setting Text lays the string out twice: first untruncated, to learn the line count and average
 * line height, then truncated within a box of col lines, to learn how many characters fit. Fewer
 * lines than col need no cut.
 */
namespace Parvane.Components;

/// <summary>Shows a text in at most <see cref="col"/> lines, ending in <see cref="endValue"/> when it had to be cut.</summary>
public sealed class TextGenerationOmit : UiComponent
{
    private const float MeasuringHeight = 300;

    public int col = 1;
    public string endValue = "..";

    private readonly TextLayout generator = new();

    public string Text
    {
        set
        {
            Text label = Owner.Require<Text>();
            label.Value = value;
            float width = Rect.Size.X;
            generator.Generate(label.Value, label.SettingsFor(new Vector2(width, MeasuringHeight)) with { Truncate = false });
            (int lines, float lineHeight) = (generator.LineCount, generator.Size.Y / generator.LineCount);
            if (lines == 1)
                Rect.SizeDelta = new Vector2(width, lineHeight);
            if (lines < col)
                return;

            Rect.SizeDelta = new Vector2(width, lineHeight * col);
            int visible = generator.Generate(label.Value, label.SettingsFor(Rect.Size) with { Truncate = true }).VisibleCharacters;
            // With 10 of 20 characters visible, 9 are kept before endValue. If the tenth is a low
            // surrogate, 8 are kept, so no pair is split; visible >= 2 keeps that length from
            // going negative.
            if (visible >= 2 && label.Value.Length > visible)
                label.Value = label.Value[..(visible - (char.IsLowSurrogate(label.Value[visible - 1]) ? 2 : 1))] + endValue;
        }
    }
}
