/*
 * Makes the kit's interactive controls. A maker builds the visible parts as children of a
 * rectangle, then adds the behaviour component to that rectangle and hands it the parts it moves,
 * shows or recolours. Sizes set here are defaults that a later At or Inset replaces, but children
 * of fixed size don't follow. Backgrounds come from Box, which leaves clicks on, whereas Picture
 * turns them off.
 */
using Parvane.Components;
using Parvane.Engine.UI;

namespace Parvane.Content.UiKit;

public static partial class Ui
{
    /// <summary>A pill with a "Label" child: violet, or pale when <paramref name="quiet"/>.</summary>
    public static Button Button(this UiRect parent, string name, string text, bool quiet = false) =>
        parent.Button<Button>(name, text, quiet);

    /// <inheritdoc cref="Button(UiRect, string, string, bool)"/>
    public static T Button<T>(this UiRect parent, string name, string text, bool quiet = false) where T : Button, new()
    {
        UiRect rect = parent.Box(name, quiet ? Mist : Palette.Violet, 22).Sized(140, 44).Rect;
        // The name matters: HomeSceneRecipe finds the child by "Label" to make room for a brush.
        rect.Label("Label", text, 17, 0.5f, bold: true, quiet ? Palette.Violet : Color.White);
        return rect.Owner.Add<T>();
    }

    /// <summary>A round button with an "Icon" child.</summary>
    public static Button IconButton(this UiRect parent, string name, Icon icon, float size = 44, Color? ground = null, Color? ink = null)
    {
        UiRect rect = parent.Box(name, ground ?? Mist, size / 2).Sized(size, size).Rect;
        // Without an ink, the icon is violet on the default pale ground and white on a ground the
        // caller chose. It takes 58% of the size given here, about 25.5 of 44, and keeps it if the
        // button is resized later.
        rect.Picture("Icon", UiArt.Of(icon), ink ?? (ground is null ? Palette.Violet : Color.White)).Sized(size * 0.58f, size * 0.58f);
        return rect.Owner.Add<Button>();
    }

    /// <summary>A pill that turns violet when selected.</summary>
    public static ChooseButton Tab(this UiRect parent, string name, string text, float size = 16)
    {
        UiRect rect = parent.Box(name, Mist, 20).Sized(110, 40).Rect;
        // Made before the label, so that the violet fill lies beneath the text.
        Image selected = rect.Box("Selected", Palette.Violet, 20).Hidden();
        Text label = rect.Label("Label", text, size, 0.5f, bold: true, Palette.Plum);
        return rect.Owner.Add<ChooseButton>(tab =>
            (tab.selected, tab.text, tab.selectedColor, tab.unselectedColor, tab.ClickCooldown) =
                (selected, label, Color.White, Palette.Plum, 0.1f));
    }

    public static Toggle Toggle(this UiRect parent, string name, string text)
    {
        // A clear box rather than a bare node, so that the text takes clicks as well as the small
        // square.
        UiRect rect = parent.Box(name, Color.Clear).Sized(160, 32).Rect;
        // The hidden mark lies inside the outline and holds the check, so switching that one
        // object shows or hides both fill and check.
        UiRect mark = rect.Frame("Box", Palette.Lilac, 9).At(0, 0.5f, 0, 0, 28, 28).Rect.Box("Mark", Palette.Violet, 9).Hidden().Rect;
        mark.Picture(Icon.Check).Inset(4);
        // 38 is the square's 28 and a gap of 10.
        rect.Label("Label", text, 17).Inset(38, 0, 0, 0);
        return rect.Owner.Add<Toggle>(toggle => toggle.Mark = mark.Owner);
    }

    public static Slider Slider(this UiRect parent, string name)
    {
        UiRect rect = parent.Box(name, Color.Clear).Sized(200, 32).Rect;
        // The margin of 12 is half the handle's width. On a slider 200 wide the track is 176, and
        // a handle centred on either end of it still stays within the rectangle.
        UiRect track = rect.Box("Track", Color.Hex(0xE0D6F2), 4).Across(0.5f, 0, 8, 12).Rect;
        Image fill = track.Box("Fill", Palette.Violet, 4);
        UiRect handle = track.Box("Handle", Palette.Violet, 12).Sized(24, 24).Rect;
        handle.Box("Eye", Color.White, 7).Inset(5);
        return rect.Owner.Add<Slider>(slider => (slider.Handle, slider.Fill) = (handle, fill));
    }

    /// <summary>A large circle, painted for its size; a rounded box's corners would blur when enlarged this much.</summary>
    public static Image Disc(this UiRect parent, string name, Color color, int size)
    {
        // Alpha falls from 1 to 0 over the outermost 1 / size of the width, which is two texture
        // pixels or one unit. For size 96, a point 0.495 from the centre gets 0.005 * 96 = 0.48.
        // The colour stays white at the clear rim too, so filtering adds no dark edge and the tint
        // comes out true.
        Texture2D circle = Texture2D.Paint(2 * size, 2 * size, uv =>
            Color.White with { A = Scalar.Saturate((0.5f - Vector2.Distance(uv, Centre)) * size) });
        Image disc = parent.Picture(name, new Sprite { Texture = circle }, color).Sized(size, size);
        // Picture turned this off, but discs serve as things to touch.
        disc.RaycastTarget = true;
        return disc;
    }

    /// <summary>The on-screen joystick: a frosted disc with a violet handle and an arrow that shows the direction.</summary>
    public static UIVirtualJoystick Stick(this UiRect parent, string name)
    {
        UiRect disc = parent.Disc(name, Palette.Snow with { A = 0.5f }, 150).Rect;
        for (int side = 0; side < 4; side++)
        {
            // The arm covers the whole disc, so turning it about its middle carries its arrow to
            // the next edge: side 0 is the right, side 2 the left.
            UiRect arm = disc.Node("Mark");
            arm.Picture(Icon.Right, Palette.Plum with { A = 0.5f }).At(1, 0.5f, -8, 0, 20, 20);
            arm.Transform.LocalEuler = new Vector3(0, 0, 90 * side);
        }

        // The stick measures from its container's pivot, which must stay in the middle wherever the disc is pinned.
        UiRect container = disc.Node("Container").Sized(150, 150);
        // As large as the disc for the same reason: rotating it swings the arrow, which pokes out
        // 24 units beyond the rim, round the stick.
        UiRect pointer = disc.Node("Pointer").Sized(150, 150).Hidden();
        pointer.Picture(Icon.Right, Palette.Violet).At(1, 0.5f, 24, 0, 28, 28);
        UiRect handle = disc.Box("Handle", Palette.Snow, 32).Sized(64, 64).Rect;
        handle.Box("Cap", Palette.Violet, 27).Inset(5);
        // The range of 42 and the handle's half width of 32 make 74, just within the disc's half
        // width of 75. Change these together with the disc's size.
        return disc.Owner.Add<UIVirtualJoystick>(stick =>
            (stick.containerRect, stick.handleRect, stick.pointerRect, stick.joystickRange) = (container, handle, pointer, 42));
    }

    /// <summary>A masked recycling list with a thin scroll thumb along its right or lower edge.</summary>
    public static ScrollList List(this UiRect parent, string name, bool horizontal = false, float spacing = 8)
    {
        UiRect rect = parent.Box(name, Color.Clear).Rect;
        // Cuts off cells that are scrolled partly out of the rectangle.
        rect.Owner.Add<Mask>();
        UiRect rail = rect.Node("Rail");
        (rail.AnchorMin, rail.AnchorMax) = horizontal ? (Vector2.Zero, Vector2.UnitX) : (Vector2.UnitX, Vector2.One);
        // With the anchors on one edge, these offsets make the rail 4 units thick, inwards from
        // that edge, and as long as the list.
        rail.SetOffsets(horizontal ? Vector2.Zero : new Vector2(-4, 0), horizontal ? new Vector2(0, 4) : Vector2.Zero);
        UiRect thumb = rail.Box("Thumb", Palette.Lilac, 2).Hidden().Rect;
        return rect.Owner.Add<ScrollList>(list => (list.Horizontal, list.Spacing, list.Thumb) = (horizontal, spacing, thumb));
    }

    public static DropDown DropDown(this UiRect parent, string name, params string[] options)
    {
        UiRect rect = parent.Box(name, Mist, 12).Sized(200, 40).Rect;
        // The 34 on the right clear the arrow, which takes 12 + 18 = 30.
        Text caption = rect.Label("Caption", "", 16).Inset(14, 0, 34, 0);
        rect.Picture(Icon.Down, Palette.Violet).At(1, 0.5f, -12, 0, 18, 18);
        UiRect popup = rect.Panel("Popup", 12).Hidden();
        popup.List("List", spacing: 0).Inset(6);
        // A hidden template for the options. It sits beside the popup, not in its list, and
        // carries its own button so that a copy can be clicked.
        UiRect row = rect.Box("Row", Palette.Snow, 8).Sized(200, 34).Hidden().Rect;
        Text label = row.Label("Label", "", 16).Inset(8, 0, 4, 0);
        row.Owner.Add<Button>();
        // Keeps long options from running out over the arrow or the row's edge.
        caption.Truncate = label.Truncate = true;
        return rect.Owner.Add<DropDown>(list =>
            (list.Caption, list.Popup, list.Row, list.Options) = (caption, popup, row.Owner.Add<CellView>(), options));
    }

    public static T Field<T>(this UiRect parent, string name, string hint) where T : TextField, new()
    {
        UiRect rect = parent.Box(name, Mist, 12).Sized(200, 40).Rect;
        // The mask clips text that is longer than the field. The caret is a child of this area
        // too, so it shares the text's left edge as its origin.
        UiRect area = rect.Node("Area").Inset(14, 0, 14, 0).Owner.Add<Mask>().Rect;
        Text placeholder = area.Label("Placeholder", hint, 16, color: Muted), label = area.Label("Text", "", 16);
        // Both are single lines in the same place, so the field is given the hint's object to
        // switch it off once there is text.
        label.Wrap = placeholder.Wrap = false;
        UiRect caret = area.Picture("Caret", null, Palette.Violet).At(0, 0.5f, 0, 0, 2, 20).Rect;
        return rect.Owner.Add<T>(field => (field.Label, field.Placeholder, field.Caret) = (label, placeholder.Owner, caret));
    }

    /// <summary>A hidden sheet that dims the screen and takes its clicks. Returns the card on it, which has a "Title".</summary>
    public static UiRect Dialog(this UiRect screen, string name, string title, float width, float height)
    {
        // The sheet is what is hidden, not the card returned; to open the dialog, activate the
        // card's parent.
        UiRect sheet = screen.Node(name).Hidden().Owner.Add<Image>(dim => dim.Color = Palette.Ink with { A = 0.45f }).Rect;
        UiRect card = sheet.Panel("Card", 24).Sized(width, height);
        // The title ends 56 units below the card's top, so content should start lower than that.
        card.Label("Title", title, 24, 0.5f, bold: true).Across(1, -20, 36, 24);
        return card;
    }

    /// <summary>A currency's icon and a text named "Amount", on a pill.</summary>
    public static Text Purse(this UiRect parent, string name, Icon currency)
    {
        UiRect pill = parent.Panel(name, 18).Sized(120, 36);
        pill.Picture(currency).At(0, 0.5f, 6, 0, 26, 26);
        // Starts 6 units after the icon, which ends at 32. Returned so that the caller can write
        // the amount.
        return pill.Label("Amount", "0", 17, bold: true).Inset(38, 0, 8, 0);
    }
}
