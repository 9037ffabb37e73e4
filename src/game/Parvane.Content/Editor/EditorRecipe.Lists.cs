/*
 * Lays out the scrolling lists of the avatar editor and the templates for their rows. AddLists
 * places the lists and gathers one template of each kind under a hidden node; the other methods
 * fill those templates and hand their parts to the cell views' fields.
 */
using Parvane.AvatarEditor;
using Parvane.Content.UiKit;
using Parvane.Engine.UI;

namespace Parvane.Content.Editor;

public sealed partial class EditorRecipe
{
    // A row has cells enough for the widest panel; the game code shows as many as fit.
    private const int MostColumns = 6;
    /// <summary>
    /// The offsets in MakeRoomForName are worked out for this height, so change them together.
    /// </summary>
    private const float CellWidth = 150, CellHeight = 176;

    private static void AddLists(UiRect screen, UiRect panel)
    {
        // Items and Sliders fill the same area, so only one is to be visible at a time; Sliders
        // starts hidden.
        panel.List("Items").Inset(Margin, FooterHeight, Margin - 10, HeaderHeight).Owner.Add<AvatarAdjustUI>();
        panel.List("Sliders", spacing: 2).Inset(Margin, FooterHeight, Margin - 10, HeaderHeight).Hidden().Owner.Add<AvatarAdjustUI>();
        screen.Panel("Features", 24, Palette.Plum).List("List", spacing: 4).Inset(8).Owner.Add<ScrollerDelegateAdapter>();

        UiRect templates = screen.Node("Templates").Hidden();
        Array.ForEach(templates.TryOnRow("Try-on row", MostColumns, CellWidth, CellHeight).rowCellViews, MakeRoomForName);
        PlainRow<HairStyleMenuCellView>(templates, "Hair row");
        PlainRow<MakeupDetailMenuCellView>(templates, "Make-up row");
        AddSliderRow(templates.Node("Slider row").Sized(300, 62).Hidden());
        AddFeatureTab(templates.Box("Feature tab", Color.Clear).Sized(100, 44).Hidden().Rect);
        templates.Node("Heading").Sized(300, 26).Hidden().Owner.Add<CellView>().Rect
            .Label("Label", "", 15, bold: true, color: Palette.Violet).Inset(6, 0, 0, 4);
    }

    private static void PlainRow<T>(UiRect templates, string name) where T : PricedMenuCellView, new()
    {
        UiRect row = templates.Node(name).Sized(100, CellHeight).Hidden().Lined(LayoutKind.Row, 8, new Vector2(0, 0.5f));
        row.Owner.Add<CellView>();
        for (int i = 0; i < MostColumns; i++)
        {
            T cell = row.PricedCell<T>($"Cell{i}", CellWidth, CellHeight);
            cell.Rect.Label("Got", "Owned", 14, 0.5f, bold: true, Palette.Forest).Across(0, 5, 22).Hidden();
            cell.Rect.Tick();
            MakeRoomForName(cell);
        }
    }

    /// <summary>
    /// Stacks the cell from the bottom: the Owned label takes 5 to 27, the name 27 to 49, and the
    /// icon 50 to 168 of the 176. Names too long for the cell are cut off.
    /// </summary>
    private static void MakeRoomForName(PricedMenuCellView cell)
    {
        cell.icon.At(0.5f, 1, 0, -8, 118, 118);
        cell.Rect.Picture(Icon.Nothing, Palette.Lilac).At(0.5f, 1, 0, -38, 64, 64).Hidden();
        cell.Rect.Label("Name", "", 15, 0.5f, bold: true).Across(0, 27, 22, 4).Truncate = true;
    }

    /// <summary>
    /// The slider's insets of 40 and 50 leave a gap of 6 beside each button, which end 34 from the
    /// left and 44 from the right.
    /// </summary>
    private static void AddSliderRow(UiRect row) => row.Owner.Add<SliderMenuCellView>(cell =>
    {
        cell.itemName = row.Label("Name", "", 16).Across(1, -2, 22, 6);
        cell.delBtn = row.IconButton("Less", Icon.Minus, 30).At(0, 0, 4, 5, 30, 30);
        cell.addBtn = row.IconButton("More", Icon.Plus, 30).At(1, 0, -14, 5, 30, 30);
        cell.itemSlider = row.Slider("Slider").Inset(40, 2, 50, 24);
    });

    private static void AddFeatureTab(UiRect tab) => tab.Owner.Add<PinichDetailMenuCellView>(cell =>
    {
        cell.selected_img = tab.Box("Selected", Palette.Snow, 17);
        cell.itemText = tab.Label("Label", "", 16, 0.5f, bold: true, Color.White);
        cell.itemBtn = tab.Owner.Add<Button>();
    });
}
