/*
 * Lays out one scene with a sheet of titled cards, each filled with widgets by a method of its
 * own. Card places a card in one of two halves and returns the column into which the card's method
 * puts its rows. After the cards come the stage behind them and the dialog above them. The canvas
 * is then tied to the stage's camera, and the finished scene is written.
 */
using Parvane.Components;
using Parvane.Content.UiKit;
using Parvane.Engine.UI;

namespace Parvane.Content.Widgets;

/// <summary>One sheet on which every UI component can be tried.</summary>
public sealed partial class WidgetsRecipe : ContentRecipe
{
    /// <summary>
    /// Inner is the width left in a card after 20 on either side: 296 - 40 = 256. The rows below
    /// are measured to fill it.
    /// </summary>
    private const float CardWidth = 296, UpperHeight = 330, LowerHeight = 286, Gap = 16, Inner = CardWidth - 40;

    public override void Build(ContentOutput output)
    {
        var scene = new SceneAsset();
        UiRect screen = Ui.Screen(scene.Contents, "Widgets");

        // The game code stacks the halves when the window is upright.
        UiRect sheet = screen.Node("Sheet").At(0.5f, 0.5f, 0, -24, 0, 0);
        // A half is 2 * 296 + 16 = 608 wide and its centre lies 312 from the middle, so the two
        // halves stand 16 apart, just as the cards do. Its height is 330 + 16 + 286 = 632.
        UiRect Half(string name, int side) =>
            sheet.Node(name).At(0.5f, 0.5f, side * (CardWidth + Gap), 0, 2 * CardWidth + Gap, UpperHeight + Gap + LowerHeight);
        (UiRect left, UiRect right) = (Half("Left half", -1), Half("Right half", 1));
        TextCard(Card(left, "Text", 0, upper: true));
        ShapeCard(Card(left, "Shapes", 0, upper: false));
        ButtonCard(Card(left, "Buttons", 1, upper: true));
        ControlCard(Card(left, "Controls", 1, upper: false));
        ListCard(Card(right, "Try on", 0, upper: true));
        HostCard(Card(right, "Host and pools", 0, upper: false), output);
        // The upper place in this column stays empty, and the photo frame of the stage shows
        // through there.
        FrameCard(Card(right, "Photo frame", 1, upper: false));
        BuildStage(scene, output);
        AddDialog(scene);

        // Through the camera, so that polygon edges are anti-aliased and the dialog's blur has the sheet to work on.
        Canvas canvas = screen.Canvas!;
        (canvas.Mode, canvas.Camera, canvas.Owner.Layer) = (CanvasMode.Camera, scene.Contents.GetInChildren<Camera>(), Layers.Default);
        output.Writer.Write(ScenePath("widgets"), scene);
    }

    /// <summary>Returns the column below the card's title.</summary>
    private static UiRect Card(UiRect half, string title, int column, bool upper)
    {
        // Upper cards hang from the half's top edge and lower ones stand on its bottom edge, so
        // the gap between them comes from the half's height. Column 1 starts at 312.
        UiRect card = half.Panel(title).At(0, upper ? 1 : 0, column * (CardWidth + Gap), 0, CardWidth, upper ? UpperHeight : LowerHeight);
        card.Label("Title", title, 20, bold: true).Across(1, -14, 28, 20);
        // The insets take 52 for the title and 16 at the foot, which leaves 262 in an upper card
        // and 218 in a lower one. Rows are 10 apart and must fit: the shapes card uses 170 + 10 +
        // 32 = 212.
        return card.Node("Body").Inset(20, 16, 20, 52).Lined(LayoutKind.Column, 10, new Vector2(0, 1));
    }

    /// <summary>
    /// The gap of 8 counts towards the width: the items and the gaps between them should add up to
    /// Inner.
    /// </summary>
    private static UiRect Row(UiRect body, string name, float height) =>
        body.Node(name).Sized(Inner, height).Lined(LayoutKind.Row, 8, new Vector2(0, 0.5f));

    private static void TextCard(UiRect body)
    {
        body.Label("Per glyph", "Glyph gradient", 28, bold: true).Sized(Inner, 34).Owner.Add<GradientText>().ColorArray =
            [Palette.Gold, Palette.Berry, Palette.Violet];
        body.Label("Whole", "Across the line", 28, bold: true).Sized(Inner, 34).Owner.Add<UIGradient>(effect =>
            (effect.GradientType, effect.gradient) =
                (UIGradient.Direction.Horizontal, Gradient.Through(Palette.Teal, Palette.Denim, Palette.Violet)));

        Text link = body.Label("Link", "An underlined link", 17, color: Palette.Violet).Sized(Inner, 24);
        // A child of the link, so that it lies over it and moves along with it. It starts empty
        // and gets the link to follow just below.
        Text underline = link.Rect.Label("Underline", "");

        // The underscores of this family touch, where those of the default one leave gaps.
        (underline.Font, underline.Owner.Add<UnderLineText>().linkText) = (new Font { Family = "WenQuanYi Micro Hei" }, link);
        body.Label("Chinese", "欢迎来到帕瓦妮的世界", 18).Sized(Inner, 24);

        Text single = body.Label("One line", "", 16).Sized(200, 22);
        single.Truncate = true;
        // Sits directly right of the text, from 200 to 216, so it never covers a letter and still
        // fits into the 256. The component below is handed it as the mark for omitted text.
        SceneObject dots = single.Rect.Label("Ellipsis", "...", 16).At(1, 0.5f, 16, 0, 16, 22).Owner;
        single.Owner.Add<TextOmit>().omitText = dots;
        // The height of 40 leaves room for the two lines that are set as the limit.
        Text two = body.Label("Two lines", "", 16, color: Ui.Muted).Sized(Inner, 40);
        (two.Truncate, two.Owner.Add<TextGenerationOmit>().col) = (true, 2);
    }

    private static void ShapeCard(UiRect body)
    {
        UiRect chart = body.Node("Chart").Sized(Inner, 170);
        // Six sides, to agree with the slider's starting value below.
        chart.Node("Ground").Owner.Add<UIPolygon>(ground => (ground.Color, ground.rotation, ground.sides) = (Ui.Mist, -90, 6));
        chart.Node("Values").Owner.Add<UIPolygon>(values => (values.Color, values.rotation) = (Palette.Lilac, -90));
        UiRect row = Row(body, "Sides", 32);
        row.Label("Label", "Corners", 16).Sized(68, 32);
        Slider slider = row.Slider("Corners").Sized(180, 32);
        (slider.Min, slider.Max, slider.Value) = (3, 12, 6);
    }

    private static void ButtonCard(UiRect body)
    {
        // Two buttons and the gap fill the row: 124 + 8 + 124 = 256.
        const float half = (Inner - 8) / 2;
        UiRect first = Row(body, "First", 44), second = Row(body, "Second", 44);
        UiRect choices = Row(body, "Choices", 40), third = Row(body, "Third", 44);
        first.Button<CustomButton>("Cooldown", "Cooldown").Sized(half, 44);
        first.Button("Double", "Click twice", quiet: true).Sized(half, 44).Owner.Add<CustomButtonDoubleClickListener>();
        second.Button("Long", "Hold down", quiet: true).Sized(half, 44).Owner.Add<CustomButtonLongPressListener>();
        second.Button("Disabled", "Disabled").Sized(half, 44).Interactable = false;
        // Three tabs of 80 and two gaps of 8 make 256 as well.
        foreach (string choice in new[] { "Tea", "Cocoa", "Juice" })
            choices.Tab(choice, choice).Sized(80, 40);

        // What this button gains the next one loses, 144 and 104, so the row keeps its full width.
        third.Button("Post", "Send a letter", quiet: true).Sized(half + 20, 44);
        third.Button("Inbox", "Inbox", quiet: true).Sized(half - 20, 44).Owner.Add<RedDotMonoView>().PositionOffset = new Vector2(4, 6);
        // Starts hidden, with an empty count. It is a child of the body and not of the inbox
        // button.
        UiRect badge = body.Box("Badge", Color.Hex(0xF0435B), 12).At(1, 1, 0, 0, 24, 24).Hidden().Rect;
        badge.Label("Count", "", 13, 0.5f, bold: true, Color.White).Wrap = false;
        body.Label("Status", "Try the buttons.", 16, color: Ui.Muted).Sized(Inner, 30);
    }

    private static void ControlCard(UiRect body)
    {
        body.DropDown("Season", "Spring", "Summer", "Autumn", "Winter").Sized(Inner, 40);
        body.Field<InputField>("Plain", "Type a name").Sized(Inner, 40);
        body.Field<RichInputField>("Rich", "Type with tags").Sized(Inner, 40).Value =
            "<b>Rich</b> <color=#8C3BFA>text</color>, click to edit";
        body.Toggle("Enabled", "Controls enabled").Sized(Inner, 32).IsOn = true;
    }

    private static void ListCard(UiRect body)
    {
        // The height is the whole of an upper card's body, 330 - 68 = 262. The width runs 10 into
        // the right margin, which is 20 wide.
        body.List("List").Sized(Inner + 10, UpperHeight - 68).Owner.Add<AvatarEditor.AvatarAdjustUI>();
        body.TryOnRow("Row", 3, 80, 100);
    }

    private static void FrameCard(UiRect body)
    {
        body.Label("About", "The frame above shows a photo through its mask. Its name tag turns to face you.", 16, color: Ui.Muted)
            .Sized(Inner, 64);
        body.Button("Next photo", "Next photo").Sized(Inner, 44);
        body.Toggle("Editing", "Editing view").Sized(Inner, 32);
        // Starts switched on, unlike the editing view above.
        body.Toggle("Turning", "Turntable").Sized(Inner, 32).IsOn = true;
    }
}
