/*
 * Checks the effects that rewrite text or mesh data: gradients, underline, ellipsis, polygon and
 * font replacement. TestUi places a graphic in a small area, the effect is added to its object,
 * and the tests read back either the label's text and size or the stream of vertices. Expected
 * numbers follow from the area of 100 by 40 unless a test chooses its own stream.
 */
using Parvane.Engine.UI;

namespace Parvane.Components.Tests;

public sealed class TextEffectTests : IDisposable
{
    private static readonly Rect Area = new(0, 0, 100, 40);

    private readonly TestEngine engine = new();
    private readonly TestUi ui;

    public TextEffectTests() => ui = new TestUi(engine);

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(EGradientDir.TopToBottom, 0, 40, 0, 20)]
    [InlineData(EGradientDir.BottomToTop, 0, 0, 0, 20)]
    [InlineData(EGradientDir.LeftToRight, 0, 40, 50, 40)]
    [InlineData(EGradientDir.RightToLeft, 100, 40, 50, 40)]
    public void A_glyph_is_cut_into_one_band_fewer_than_it_has_colours(
        EGradientDir direction, float startX, float startY, float middleX, float middleY)
    {
        Image glyph = ui.Add<Image>(Area);
        GradientText effect = glyph.Owner.Add<GradientText>();
        (effect.GradientDir, effect.ColorArray) = (direction, [Color.Red, Color.Green, Color.Blue]);

        List<UiVertex> stream = glyph.StreamAt(1);
        // Three colours make two bands of six vertices each, so index 0 opens the first band and
        // index 6 the second. From top to bottom these lie at heights 40 and 20.
        Assert.Equal(12, stream.Count);
        Assert.Equal(
            [(new(startX, startY), Color.Red), (new Vector2(middleX, middleY), Color.Green)],
            new[] { stream[0], stream[6] }.Select(v => (v.Position, (Color)v.Color)));

        // One colour leaves no band at all, so the glyph disappears.
        effect.ColorArray = [Color.Red];
        Assert.Empty(glyph.StreamAt(1));
    }

    [Theory]
    [InlineData(40, 0.5f, 0.5f)]
    [InlineData(0, -0.25f, 0.25f)]
    public void A_gradient_is_shifted_by_its_offset_even_on_a_mesh_without_extent(float height, float offset, float topGrey)
    {
        // The first vertex lies at the given height and the second at 0. The offset is subtracted
        // from the relative height: 1 - 0.5 gives 0.5. Without extent the relative height is 0,
        // and 0 + 0.25 gives 0.25.
        List<UiVertex> stream = [new(new(0, height), default, default), default];
        new UIGradient { Offset = offset, gradient = Gradient.Through(Color.Black, Color.White) }.Modify(stream);
        Near.Equal(new Color(topGrey, topGrey, topGrey), stream[0].Color);
    }

    [Theory]
    [InlineData("A link", 18)]
    [InlineData("", 18)]
    [InlineData("A link", 0)]
    public void An_underline_is_as_wide_as_its_text_and_at_least_one_character(string text, float size)
    {
        Text link = ui.Add<Text>(Area, author: label => (label.Value, label.FontSize, label.Color) = (text, size, Color.Red));
        Text line = ui.Add<Text>(Area, link);
        line.Owner.Add<UnderLineText>(underline => underline.linkText = link);

        // Even an empty text or a font size of zero must end with one underscore and not loop or
        // divide by zero.
        Assert.Matches("^_+$", line.Value);
        // The line may be too long by less than about one character but never too short.
        Assert.InRange(line.PreferredSize.X - link.PreferredSize.X, 0, size);
        Assert.Equal(Color.Red, line.Color);
    }

    [Theory]
    [InlineData("一二三四五六七八九十一二三四五六七", "一二三四五六七八九..", 2)]
    [InlineData("一二三四五六", "一二三四五六", 2)]
    [InlineData("", "", 1)]
    public void A_text_is_cut_to_its_lines(string text, string shown, int lines)
    {
        Text label = ui.Add<Text>(Area, author: label => label.FontSize = 20);
        // At size 20 a line of 100 holds five characters, so two lines hold ten. The 17 characters
        // are cut to nine plus the two dots, and each line shown adds 25 to the height; an empty
        // text keeps one line.
        label.Owner.Add<TextGenerationOmit>(omit => omit.col = 2).Text = text;
        Assert.Equal((shown, new Vector2(100, 25 * lines)), (label.Value, label.Rect.Size));
    }

    [Fact]
    public void A_cut_never_tears_a_character_in_two()
    {
        Text label = ui.Add<Text>(Area);
        // This emoji takes two chars in UTF-16, so a cut at any odd index would leave half of one
        // before the dots.
        label.Owner.Add<TextGenerationOmit>().Text = string.Concat(Enumerable.Repeat("😀", 40));
        Assert.EndsWith("😀..", label.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void The_ellipsis_shows_only_while_the_text_is_too_wide()
    {
        Text label = ui.Add<Text>(Area), dots = ui.Add<Text>(Area, label);
        TextOmit omit = label.Owner.Add<TextOmit>(omit => omit.omitText = dots.Owner);

        omit.Text = "A text much wider than its place";
        engine.Step();
        Assert.Equal((true, 100), (dots.Owner.Active, label.Rect.Size.X));

        // The shorter text also lets the label shrink from the full 100 to its preferred width.
        omit.Text = "Hi";
        Assert.Equal((false, label.PreferredSize.X), (dots.Owner.Active, label.Rect.Size.X));
    }

    [Fact]
    public void A_polygon_closes_its_fan_and_an_empty_one_draws_nothing()
    {
        UIPolygon polygon = ui.Add<UIPolygon>(Area);
        polygon.Rect.Pivot = new Vector2(0.5f);
        polygon.DrawPolygon(4);
        // Four corners need a fifth entry to close the shape, and that one is 0 here.
        Assert.Equal([1, 1, 1, 1, 0], polygon.VerticesDistances);
        // The index picks the second vertex of the fifth group of six. With the pivot in the
        // middle, -20 is half of the shorter side of the area.
        Near.Equal(new Vector3(-20, 0, 0), new Vector3(polygon.StreamAt(1)[4 * 6 + 1].Position, 0));

        // The polygon drawn before must leave no vertices behind.
        polygon.DrawPolygon([]);
        Assert.Empty(polygon.StreamAt(1));
    }

    [Fact]
    public void Updating_fonts_reports_the_texts_that_had_none()
    {
        // The text is inactive, so the update has to find hidden objects as well.
        Text bare = ui.Add<Text>(Area, author: label => (label.Value, label.Owner.Active) = ("hello", false));
        ui.Add<Text>(Area).Font = new Font();
        FontUpdate update = ui.Canvas.Owner.Add<FontUpdate>(update => (update.UINode, update.RegularFont) = (ui.Canvas.Owner, new Font()));

        update.OnUpdateFont();

        Assert.Equal((update.RegularFont, true), (bare.Font, bare.AlignByGeometry));
        Assert.Equal(["Font missing:Texthello"], engine.Logged(LogLevel.Warning));
    }
}
