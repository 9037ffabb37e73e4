/*
 * Lays out the controls shown during play and, on a second screen ordered above them, the pause
 * card, which stays hidden at first because it hangs below a hidden backdrop.
 */
using Parvane.Content.UiKit;
using Parvane.Engine.UI;

namespace Parvane.Content.Shore;

public sealed partial class ShoreRecipe
{
    private const string Help = """
        Sail with the stick, WASD or the arrow keys.
        Drag to look around, scroll to come closer.
        Tap the blossom tree.
        """;

    private void AddControls()
    {
        UiRect screen = Ui.Screen(scene.Contents, "Controls");
        screen.Stick("Stick").At(0, 0, 28, 28, 150, 150);
        // The pause button takes up 16 + 48 = 64 from the right edge, so the offset of -76 leaves
        // a gap of 12 between the two.
        UiRect clock = screen.Panel("Clock", 24).At(1, 0, -76, 16, 250, 48);
        clock.Picture(Icon.Sun, Palette.Violet).At(0, 0.5f, 14, 0, 26, 26);
        // The label starts empty and names in advance the characters a clock time is made of.
        clock.Label("Time", "", 19, bold: true).At(0, 0.5f, 46, 0, 66, 30).Owner.Get<Text>()!.ReadyCharacters = "0123456789:";
        clock.Button("Cycle", "Four looks", quiet: true).At(1, 0.5f, -5, 0, 128, 38);
        screen.IconButton("Pause", Icon.Pause, 48, Palette.Violet).At(1, 0, -16, 16, 48, 48);

        UiRect pause = Ui.Screen(scene.Contents, "Pause Screen", order: 1).Node("Backdrop").Hidden().Owner.Add<RawImage>().Rect;
        UiRect card = pause.Panel("Card", 24).Sized(440, 270);
        card.Label("Title", "Paused", 26, 0.5f, bold: true).Across(1, -22, 36, 24);
        card.Label("Help", Help, 17, 0.5f, color: Ui.Muted).Across(1, -70, 96, 24);
        card.Button("Resume", "Resume").At(0.5f, 0, 0, 28, 180, 48);
    }
}
