/*
 * Builds the dressing room as a scene asset: the fitting stage, a camera that sees only the UI
 * layer, and one screen with its panels and dialogs. Build makes the screen first, passes it or
 * one of its nodes to the Add methods, and writes the finished scene last. Sizes and places set
 * here are starting values. Much is created hidden or with empty text, such as the marker, the
 * bill and the badge, and stays so until something shows or fills it.
 */
using Parvane.AvatarEditor;
using Parvane.Components;
using Parvane.Content.UiKit;
using Parvane.Engine.UI;

namespace Parvane.Content.Editor;

/// <summary>The dressing room. The game code arranges its panels for the screen's orientation.</summary>
public sealed partial class EditorRecipe : ContentRecipe
{
    private const string Folder = Bundles + "UI/Avatar/";
    /// <summary>
    /// The panel's fixed strips: the title and tabs end 15 + 38 = 53 below its top, inside the 66
    /// of the header, and the footer takes the lowest 76. The skin page is inset by both, so a
    /// change here moves the page along with the footer.
    /// </summary>
    private const float HeaderHeight = 66, FooterHeight = 76, Margin = 16;

    /// <summary>
    /// Each name serves as both the node's name and the text on its tab, so rewording a tab also
    /// renames its node. The order here is the order in the rail.
    /// </summary>
    private static readonly (string Name, Icon Icon)[] Sections =
    [
        ("Role", Icon.Person), ("Clothes", Icon.Shirt), ("Hair", Icon.Hair), ("Extras", Icon.Glasses), ("Face", Icon.Face),
        ("Make-up", Icon.Lipstick), ("Skin", Icon.Drop), ("Shape", Icon.Sliders), ("Moves", Icon.Note),
    ];

    public override void Build(ContentOutput output)
    {
        var scene = new SceneAsset();
        // The turntable gets the component, not the podium or the arch, so scaling and turning
        // leave the scenery alone.
        FittingStage.AddTo(scene).Add<ScaleAndRotate>();
        WriteCameras(output.Writer);

        // The avatar reaches the screen as a picture in the UI, so the screen's own camera draws nothing else.
        Camera camera = SceneKit.MainCamera(scene.Contents, new Vector3(0, 50, 0), new Vector3(0, 50, 1));
        (camera.Orthographic, camera.CullingMask, camera.Depth, camera.Clear) = (true, LayerMask.Of("UI"), 1, CameraClear.Color);
        (camera.AntiAliasing, camera.RendersShadows, camera.Background) = (false, false, Color.Hex(0xEEE6FB));
        UiRect screen = Ui.Screen(scene.Contents, "Editor");
        (screen.Canvas!.Mode, screen.Canvas.Camera) = (CanvasMode.Camera, camera);

        AddViewport(screen);
        AddRail(screen);
        UiRect panel = screen.Panel("Panel", 24);
        // The title and the tab row lie over the same strip at the top of the panel. Both start
        // without visible content: the title's text is empty and the only tab is hidden.
        panel.Label("Title", "", 24, bold: true).Across(1, -15, 38, Margin + 6);
        panel.Node("Tabs").Across(1, -15, 38, Margin).Lined(LayoutKind.Row, 6, new Vector2(1, 0.5f))
            .Tab("Tab", "", 15).Sized(90, 38).Hidden();
        AddLists(screen, panel);
        AddSkinPage(panel.Node("Skin page").Inset(Margin, FooterHeight, Margin, HeaderHeight).Hidden(), camera, output.Writer);
        AddFooter(panel.Node("Footer").Across(0, 0, FooterHeight, Margin));
        AddDialogs(screen);
        output.Writer.Write(ScenePath("editor"), scene);
    }

    private static void AddViewport(UiRect screen)
    {
        // Viewport and picture both start at 1280 by 720. The picture is a child of its own, so it
        // can be sized or moved within the slot, and it carries the pointer trigger because it is
        // what the user drags on.
        UiRect slot = screen.Node("Viewport").At(0, 0, 0, 0, 1280, 720);
        slot.Node("Picture").At(0, 0, 0, 0, 1280, 720).Owner.Add<RawImage>().Owner.Add<PointerEventTrigger>();

        // The clickable node is 36 wide but has no colour. What shows is the halo of 18 with a dot
        // of 18 - 2 * 4 = 10 in it, so the marker is easier to hit than it looks. Its pivot is
        // moved to the centre so that its position means the middle of the dot.
        UiRect marker = screen.Node("Markers").Box("Marker", Color.Clear).At(0, 0, 0, 0, 36, 36).Hidden().Rect;
        marker.Pivot = Ui.Centre;
        marker.Box("Halo", Color.White with { A = 0.9f }, 9).Sized(18, 18).Rect.Box("Dot", Palette.Violet, 5).Inset(4);
        marker.Owner.Add<Button>();

        // Three swatches of 34 with two gaps of 4 take 110 by 34, which leaves 7 at either side
        // and 5 above and below in the panel of 124 by 44. A fourth needs a wider panel.
        UiRect backdrops = screen.Panel("Backdrops", 22).At(0, 0, Margin, Margin, 124, 44).Node("Choices").Lined(LayoutKind.Row, 4);
        foreach ((string name, Color color) in new[] { ("Lilac", Palette.Lilac), ("Blue", Palette.Sky), ("Beige", Palette.Peach) })
            Swatch(backdrops, name, color, 34);
    }

    private static void AddRail(UiRect screen)
    {
        UiRect rail = screen.Panel("Rail", 24).Node("Sections").Lined(LayoutKind.Column, 2);
        foreach ((string name, Icon icon) in Sections)
        {
            ChooseButton button = rail.Tab(name, name, 13).Sized(72, 66);
            button.Owner.Require<Image>().Color = Palette.Snow;
            button.text!.Across(0, 7, 18).Wrap = false;
            // The icon fills 8 to 38 below the top of the 66 high tab, and the label 7 to 25 above
            // its bottom, so 3 are left between them.
            button.Rect.Picture("Icon", UiArt.Of(icon), Palette.Plum).At(0.5f, 1, 0, -8, 30, 30);
        }
    }

    private static void AddFooter(UiRect footer)
    {
        footer.Picture("Rule", null, Ui.Mist).Across(1, -6, 2);
        footer.Picture(Icon.Gold).At(0, 0, 4, 35, 24, 24);
        footer.Label("Purse", "0", 19, bold: true).At(0, 0, 34, 34, 120, 26);
        footer.Label("Status", "", 13, color: Ui.Muted).At(0, 0, 6, 12, 170, 20).Wrap = false;
        // Save is 150 wide at the right edge, so an offset of 158 puts Undo 8 to the left of it.
        // The two numbers must change together.
        footer.IconButton("Undo", Icon.Undo, 46).At(1, 0, -158, 13, 46, 46);

        UiRect save = footer.Button("Save", "Save").At(1, 0, 0, 13, 150, 46).Rect;
        UiRect line = save.Node("Line").Lined(LayoutKind.Row, 6);
        // The button makes its own label, which is moved into the row so that text, coin and price
        // lie side by side. It must be moved before the coin and the bill are added, or it would
        // come after them. Its world pose is dropped because the row now places it.
        save.Owner.Find("Label")!.Require<Text>().Sized(40, 30).Snug().Owner.SetParent(line.Owner, keepWorldPose: false);
        line.Picture(Icon.Gold).Sized(20, 20).Hidden();
        line.Label("Bill", "", 17, bold: true, color: Palette.Butter).Sized(30, 30).Snug().Hidden();
        save.Owner.Add<RedDotMonoView>().PositionOffset = new Vector2(6, 8);
        // The badge hangs from the footer's top right corner and reaches down to 76 - 24 = 52,
        // while Save reaches up to 13 + 46 = 59, so it overlaps that button's corner.
        footer.Box("Badge", Palette.Berry, 12).At(1, 1, 0, 0, 24, 24).Hidden().Rect
            .Label("Count", "", 13, 0.5f, bold: true, Color.White).Wrap = false;
    }

    private static void AddDialogs(UiRect screen)
    {
        screen.Box("Saving", Color.Clear).Hidden();

        UiRect checkout = screen.Dialog("Checkout", "Buy this look?", 680, 390);
        checkout.List("Basket", horizontal: true).At(0.5f, 1, 0, -72, CellWidth, CellHeight).Owner.Add<AvatarAdjustUI>();
        checkout.Label("Message", "", 17, 0.5f).Across(0, 80, 56, 24);
        // Offsets of 106 to either side with buttons 200 wide leave a gap of 12 in the middle. The
        // Leave dialog gets the same gap from 96 and 180.
        checkout.Button("No", "Keep trying on", quiet: true).At(0.5f, 0, -106, 24, 200, 46);
        checkout.Button("Yes", "Buy and save").At(0.5f, 0, 106, 24, 200, 46);

        // "Yes" and "No" answer the title's question and don't tell the place or the look: here
        // "Yes" is the quiet button on the left, while in Checkout it is the prominent one on the
        // right.
        UiRect leave = screen.Dialog("Leave", "Leave without saving?", 480, 210);
        leave.Label("Message", "You will keep the look that you saved last.", 17, 0.5f).Across(0, 84, 56, 24);
        leave.Button("Yes", "Leave", quiet: true).At(0.5f, 0, -96, 24, 180, 46);
        leave.Button("No", "Keep trying on").At(0.5f, 0, 96, 24, 180, 46);
    }

    /// <summary>A round button of one colour, with a "Ring" for when it is chosen.</summary>
    private static UiRect Swatch(UiRect parent, string name, Color color, float size)
    {
        // The outer box has no colour; it gives the swatch its size and holds the button. The disc
        // is inset by 16% on each side, so at size 34 it is about 23 wide and leaves room for the
        // ring around it. The outer node is returned.
        UiRect ring = parent.Box(name, Color.Clear).Sized(size, size).Rect;
        ring.Frame("Ring", Palette.Violet, size / 2).Hidden();
        ring.Box("Colour", color, size / 2).Inset(size * 0.16f);
        return ring.Owner.Add<Button>().Rect;
    }
}
