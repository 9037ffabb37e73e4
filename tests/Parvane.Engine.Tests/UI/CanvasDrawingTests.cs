/*
 * Renders canvases with a graphics device and checks pixels, draw counts and the glyph atlas.
 * Tests put elements on a canvas through TestUi, take a picture or step a frame, and compare. Work
 * that should not happen is caught by counters: the number of draws, the canvas's rebuilds and the
 * version of the atlas texture.
 */
using Parvane.Engine.Rendering;
using Parvane.Engine.UI;

namespace Parvane.Engine.Tests.UI;

public class CanvasDrawingTests
{
    [Fact]
    public void Batching_keeps_the_order_of_what_overlaps_and_masks_cut()
    {
        using var engine = TestEngine.WithGraphics();
        var ui = new TestUi(engine);
        Texture2D green = Texture2D.Paint(1, 1, _ => Color.Green);
        // Narrower than the grounds inside it, so their part from x 100 to 128 must be cut away.
        Mask mask = ui.Add<Mask>(new Rect(0, 0, 100, 128));
        for (int row = 0; row < 4; row++)
        {
            Image ground = ui.Add<Image>(new Rect(0, row * 30, 128, 20), mask, image => image.Color = Color.Red);
            ui.Add<RawImage>(new Rect(10, 0, 20, 20), ground, image => image.Picture = green);
            // Filled to three quarters, it covers x 20 to 35 of its 20 to 40 and overlaps the
            // green picture from 20 to 30.
            ui.Add<Image>(new Rect(20, 0, 20, 20), ground, image => (image.Color, image.Fill) = (Color.Blue, 0.75f));
        }

        Texture2D picture = engine.Picture();

        // The last row spans y 90 to 110. Along y 100, x 25 shows blue over green, 37 shows the
        // ground beside the fill, and 110 lies outside the mask.
        Assert.Equal(
            [Color.Red, Color.Green, Color.Blue, Color.Red, Color.Black], new[] { 5, 15, 25, 37, 110 }.Select(x => (Color)picture[x, 100]));
        // Twelve elements in three draws: one for each layer, merged across the four rows, which
        // do not overlap one another.
        Assert.Equal(3, RenderPipeline.Current.Device.Statistics.Draws);
    }

    [Fact]
    public void Text_is_anti_aliased_and_survives_the_glyph_atlas_filling_up()
    {
        using var engine = TestEngine.WithGraphics();
        var ui = new TestUi(engine);
        ui.Add<Text>(new Rect(0, 0, 128, 128), author: text => (text.Value, text.FontSize) = ("Ag好", 40));
        // Lies outside the picture, so it can fill the atlas without changing a pixel that is
        // compared.
        Text other = ui.Add<Text>(new Rect(500, 0, 128, 128), author: text => text.Value = "WM");
        Pixel[] before = [.. engine.Picture().Pixels];
        // Hard-edged text would give hardly more than two colours; this many shades come from
        // softened edges.
        Assert.True(before.Distinct().Count() > 50);

        // Sixty sizes of two letters keep asking for new glyphs, and the visible text must keep
        // its own throughout.
        for (int size = 100; size < 160; size++)
        {
            other.FontSize = size;
            Assert.True(engine.Picture().Pixels.SequenceEqual(before));
        }

        // More at once than the atlas holds.
        other.Value = string.Concat(Enumerable.Range('一', 100).Select(character => (char)character));
        Assert.True(engine.Picture().Pixels.SequenceEqual(before));
        int rebuilds = ui.Canvas.Rebuilds;
        engine.Step();
        // Even when the glyphs do not fit, a canvas that nobody changed must not rebuild itself
        // frame after frame in another attempt.
        Assert.Equal(rebuilds, ui.Canvas.Rebuilds);
    }

    [Fact]
    public void A_glyph_comes_into_the_atlas_at_every_shift_at_once_so_changed_text_of_seen_letters_draws_none_anew()
    {
        using var engine = TestEngine.WithGraphics();
        var ui = new TestUi(engine);
        Text clock = ui.Add<Text>(new Rect(0, 0, 128, 40), author: text => (text.Value, text.FontSize) = ("0123456789:", 15));
        engine.Picture();
        // The version tells whether the atlas was written to, so an equal number later means that
        // no glyph was drawn.
        int drawn = ((Texture2D)clock.Texture!).Version;

        // These use characters of the first text alone, but at other places in the line, where
        // they may fall on other fractions of a pixel.
        foreach (string time in new[] { "22:10", "21:07", "13:58", "09:46", "10:32", "4", "7:7:7:7" })
        {
            clock.Value = time;
            engine.Step();
        }

        Assert.Equal(drawn, ((Texture2D)clock.Texture!).Version);
    }

    [Theory]
    [InlineData("", false, false, 1)]
    [InlineData("0123456789:", false, false, 1)]
    [InlineData("0123456789:", true, false, 2)]
    [InlineData("0123456789:", false, true, 1)]
    public void Characters_made_ready_are_in_the_atlas_before_the_text_first_shows_them(string ready, bool bold, bool boldLater, int scale)
    {
        using var engine = TestEngine.WithGraphics();
        var ui = new TestUi(engine);
        // Half the screen size as reference doubles the canvas scale, so the characters must be
        // made ready at the size they are drawn, not at the nominal font size.
        ui.Canvas.ReferenceSize = App.ScreenSize / scale;
        Text clock = ui.Add<Text>(new Rect(0, 0, 60, 20), author: text =>
            (text.Value, text.FontSize, text.Bold, text.ReadyCharacters) = ("11:11", 15, bold, ready));
        engine.Picture();
        if (boldLater)
        {
            // A change of style needs other glyphs, so the ready characters must be drawn again in
            // bold before the text changes.
            clock.Bold = true;
            engine.Step();
        }

        int drawn = ((Texture2D)clock.Texture!).Version;
        clock.Value = "20:49";
        engine.Step();

        // "20:49" brings four digits that "11:11" lacks. Without ready characters the atlas must
        // change, which shows that the version does react to new glyphs.
        Assert.Equal(ready.Length > 0, drawn == ((Texture2D)clock.Texture!).Version);
    }
}
