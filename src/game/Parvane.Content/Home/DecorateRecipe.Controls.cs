/*
 * Builds the parts of the decorating screen that surround the item lists: camera and save
 * controls, the buttons around a piece, the purchase panel, press feedback and the leaving dialog.
 * Most methods create nodes and store them in fields of HomeBuild, CameraInputTouch or
 * ShopSettleLogic, which do the work at run time; no click handler is attached here. Parts that
 * depend on the moment start hidden. Positions are offsets from an anchor, where 0, 0 is the
 * bottom left and 1, 1 the top right, so negative values lead inward from the top and right.
 */
using Parvane.Content.UiKit;
using Parvane.Engine.UI;
using Parvane.Home;
using VandrelEngine;

namespace Parvane.Content.Home;

public sealed partial class DecorateRecipe
{
    /// <summary>
    /// The controls have two owners: the turn buttons go to the home, the tilt slider to the camera
    /// rig.
    /// </summary>
    private static void AddCameraControls(UiRect tools, HomeBuild home, CameraInputTouch rig)
    {
        UiRect card = tools.Panel("Camera", 18).At(0, 1, Margin, -Margin - 96, 150, 86);
        void Caption(string text, float y) => card.Label(text, text, 13, bold: true, color: Ui.Muted).At(0, 1, 14, y, 40, 36);

        Caption("Turn", -8);
        home.m_rot = card.IconButton("Turn left", Icon.Left, 36).At(1, 1, -54, -8, 36, 36);
        home.m_rot2 = card.IconButton("Turn right", Icon.Right, 36).At(1, 1, -12, -8, 36, 36);
        Caption("Tilt", -46);
        rig.Slider = card.Slider("Tilt slider").At(1, 1, -6, -48, 98, 32);

        // Beyond these the camera's path no longer keeps the room in view.
        (rig.Slider.Min, rig.Slider.Max) = (0.3f, 0.52f);
    }

    private static void AddSaveControls(UiRect screen, UiRect tools, HomeBuild home)
    {
        home.m_save = tools.Button("Save", "Save").At(1, 1, -Margin - 52, -Margin, 110, 44);
        // Hangs on the screen and not on the tools, so hiding the tools leaves it in reach. It is
        // 44 wide, and with a gap of 8 that gives the 52 by which Save is moved left.
        home.m_editor = screen.IconButton("View", Icon.Picture, 44, Palette.Snow, Palette.Violet).At(1, 1, -Margin, -Margin, 44, 44);

        // As wide as Save, the gap and View together: 110 + 8 + 44 = 162. The whole panel is the
        // button, and it ends 100 below the top, 12 above the purchase panel.
        UiRect cart = tools.Panel("Cart", 18).At(1, 1, -Margin, -Margin - 52, 162, 36).Hidden();
        cart.Picture(Icon.Cart, Palette.Violet).At(0, 0.5f, 12, 0, 20, 20);
        cart.Label("Amount", "", 15, 1, bold: true).Inset(36, 0, 36, 0);
        cart.Picture(Icon.Diamond).At(1, 0.5f, -12, 0, 20, 20);
        home.m_buyShop = cart.Owner.Add<Button>();
    }

    private static void AddFloatingPanel(HomeBuild home)
    {
        // The nodes have no size, so the buttons are placed around a single point, and hiding
        // Content hides the whole fan.
        UiRect fan = home.Owner.Require<UiRect>().Node("Content").Sized(0, 0).Hidden().Node("LeftTemp").Sized(0, 0);
        Button Slot(string name, Icon icon, float degrees, float radius, Color ground, Color ink)
        {
            // Degrees run anticlockwise from the right, so angles around 180 open the fan to the
            // left. Validate, at 138 degrees and radius 108, lands about 80 left and 72 up. Steps
            // of 28 degrees put neighbours about 52 apart, which leaves 6 between buttons 46 wide.
            Vector2 place = new Vector2(float.CosPi(degrees / 180), float.SinPi(degrees / 180)) * radius;
            UiRect button = fan.Node($"{name} slot").At(0.5f, 0.5f, place.X, place.Y, 0, 0).Node("UI").Sized(0, 0).Panel(name, 23, ground)
                .Sized(46, 46);
            button.Picture(icon, ink).Sized(26, 26);
            return button.Owner.Add<Button>();
        }

        home.m_UIValidateButton = Slot("Validate", Icon.Check, 138, 108, Color.Hex(0x2FBF77), Color.White);
        home.m_UIRotateButton = Slot("Rotate", Icon.Rotate, 166, 108, Palette.Violet, Color.White);
        home.m_UICancelButton = Slot("Cancel", Icon.Cross, 194, 108, Palette.Snow, Palette.Plum);
        home.m_UIDeleteButton = Slot("Delete", Icon.Trash, 222, 108, Palette.Berry, Color.White);
        home.m_UIAddButton = Slot("Larger", Icon.Plus, 170, 160, Palette.Snow, Palette.Violet);
        home.m_UIReduceButton = Slot("Smaller", Icon.Minus, 190, 160, Palette.Snow, Palette.Violet);

        // The pivot is at a piece's foot, so the fan is lifted to its middle.
        (home.leftv3, home.leftUpv3, home.leftDownv3) = (new(0, 25, 0), new(0, 30, 0), new(0, 0, 0));
        (home.rightv3, home.rightUpv3, home.rightDownv3) = (new(0, 25, 0), new(0, 30, 0), new(0, 0, 0));
        (home.Topv3, home.Downv3) = (new(0, 25, 0), new(0, 10, 0));
    }

    private static void AddSettlement(HomeBuild home)
    {
        const float Width = 350, Height = 400, Top = -112;
        UiRect root = home.Owner.Require<UiRect>().Node("ShopSettle").Hidden();
        ShopSettleLogic settle = root.Owner.Add<ShopSettleLogic>();
        UiRect card = root.Panel("Card", 22).At(1, 1, -Margin, Top, Width, Height);
        (settle.homeBuild, settle.bgParent) = (home, card.Transform);
        Transform Anchor(string name, float x) => root.Node(name).At(1, 1, x, Top, Width, Height).Transform;
        // Two places for the card, with its size and height on the screen. Closed puts its left
        // edge 8 beyond the screen's right edge; the Slide in button starts 64 left of the card,
        // so it still shows, 12 from the edge. Change Width, the 8 and that 64 together.
        settle.pos = [Anchor("Open", -Margin), Anchor("Closed", Width + 8)];

        card.Label("Title", "Your new things", 20, bold: true).Across(1, -14, 32, 20);
        settle.closeBtn = card.IconButton("Close", Icon.Cross, 32).At(1, 1, -14, -14, 32, 32);
        settle.backBtn = card.IconButton("Slide out", Icon.Right, 36, Palette.Snow, Palette.Violet).At(0, 0.5f, -48, 0, 36, 36);
        settle.forwardBtn = card.IconButton("Slide in", Icon.Cart, 44, Palette.Violet).At(0, 0.5f, -64, 0, 44, 44);
        card.Label("Total label", "Total", 15, color: Ui.Muted).At(0, 0, 20, 14, 50, 44);
        card.Picture(Icon.Diamond).At(0, 0, 66, 24, 24, 24);
        settle.totileText = card.Label("Total", "0", 21, bold: true).At(0, 0, 96, 14, 90, 44);
        settle.buyBtn = card.Button("Buy", "Buy and save").At(1, 0, -14, 14, 150, 44);

        // Leaves 68 below for the total and Buy, and 56 above for the title. The mask cuts off
        // lines that scroll past these edges.
        UiRect view = card.Box("Lines", Color.Clear).Inset(14, 68, 14, 56).Owner.Add<Mask>().Rect;
        UiRect rows = view.Node("Rows").Across(1, 0, 0).Lined(LayoutKind.Column, 6, new Vector2(0.5f, 1));
        // The column grows with its lines, which gives the scroll area its length to scroll.
        rows.Owner.Add<ContentSizeFitter>().FitHeight = true;
        view.Owner.Add<ScrollArea>().Content = rows;
        (settle.contentObj, settle.itemObj) = (rows.Owner, PurchaseRow(rows, Width - 28));
    }

    /// <summary>
    /// Makes the sample line for the purchase list, with picture, name and price left empty. Its
    /// width is the card's less the 14 that the view is inset on either side.
    /// </summary>
    private static SceneObject PurchaseRow(UiRect rows, float width)
    {
        UiRect row = rows.Box("Row", Ui.Mist).Sized(width, 56).Rect;
        row.Node("Picture").At(0, 0.5f, 8, 0, 48, 48).Picture("Icon", null);
        row.Label("Name", "", 16, bold: true).Inset(68, 0, 90, 0);
        UiRect price = row.Node("price").At(1, 0.5f, -12, 0, 90, 24);
        price.Label("priceText", "", 16, 1, bold: true, Palette.Denim).Inset(0, 0, 25, 0);
        price.Picture(Icon.Diamond).At(1, 0.5f, 0, 0, 20, 20);
        return row.Owner;
    }

    private static void AddFeedback(UiRect screen, HomeBuild home)
    {
        // Swatch, frame and hold bar ignore presses, since they appear beside the finger and would
        // otherwise catch what is meant for the things beneath.
        home.rawimage = screen.Node("Swatch").Sized(56, 56).Hidden().Owner.Add<RawImage>(image => image.RaycastTarget = false);
        home.rawimage.Rect.Frame("Frame", Color.White, 10).Inset(-3).RaycastTarget = false;
        home.ImageOffset = new Vector3(-40, 40, 0);

        // Fills beside the finger during a long press.
        Image track = screen.Box("Hold", Palette.Snow, 8).Sized(64, 16).Hidden();
        track.RaycastTarget = track.Rect.Box("Fill", Palette.Violet, 5).Inset(3).RaycastTarget = false;

        // Takes all presses while the server is being asked.
        screen.Node("Busy").Hidden().Owner.Add<Image>().Color = Color.Clear;
    }

    /// <summary>
    /// Sets no field and returns nothing, so code that needs the dialog or its buttons has to find
    /// them in the screen's tree; treat the node names as fixed.
    /// </summary>
    private static void AddLeavingDialog(UiRect screen)
    {
        UiRect card = screen.Dialog("Leaving", "Leave without saving?", 440, 200);
        card.Label("Text", "Your home will stay as you last saved it.", 16, 0.5f, color: Ui.Muted).Across(1, -66, 40, 24);
        card.Button("Leave", "Leave", quiet: true).At(0.5f, 0, -92, 24, 170, 44);
        card.Button("Stay", "Keep decorating").At(0.5f, 0, 92, 24, 170, 44);
    }
}
