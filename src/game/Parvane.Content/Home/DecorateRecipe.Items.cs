/*
 * Builds the item panel at the bottom of the decorating screen and fills the fields of DataInit,
 * which is returned to the caller. AddItemPanel makes the root and the sliding panel, then has the
 * tabs, modes, lists and hint added to the panel and the wallet to the root, so that the wallet
 * stays put when the panel is lowered. The lists draw their cells from pools: Pool writes a cell
 * template through the content output and gives the list a source with the same name. Labels and
 * pictures that depend on an item are left empty here.
 */
using Parvane.Components;
using Parvane.Content.UiKit;
using Parvane.Engine.UI;
using ScrollView;

namespace Parvane.Content.Home;

public sealed partial class DecorateRecipe
{
    private const float PanelHeight = 176, Margin = 12;

    // The lists' cells come from pools of these templates; each pool starts with enough copies to fill its list.
    private const string ItemCellName = "HomeItemCell", CategoryCellName = "HomeCategoryCell";
    /// <summary>
    /// Copies that a pool starts with. These are set by hand, so look at them again when the width
    /// of a cell or list changes.
    /// </summary>
    private const int ItemCellsShown = 9, CategoryCellsShown = 6;

    private static DataInit AddItemPanel(UiRect tools, ContentOutput output)
    {
        UiRect root = tools.Node("Items");
        DataInit lists = root.Owner.Add<DataInit>();
        UiRect panel = root.Panel("Panel", 22).Across(0, Margin, PanelHeight, Margin);
        lists.ProceduralParent = panel.Transform;
        Transform Anchor(string name, float y) => root.Node(name).Across(0, y, PanelHeight).Transform;
        // Marks for the panel's two resting places. They belong to the root, so they do not move
        // with the panel. Hidden is at -180, which puts the panel's top 4 below the screen's edge.
        lists.ProceduralAniPostion = [Anchor("Shown", Margin), Anchor("Hidden", -PanelHeight - 4)];

        lists.downBtn = panel.IconButton("Lower", Icon.Down, 32).At(1, 1, -10, -10, 32, 32);
        // On the root, because a button on the panel would leave the screen with it. It starts
        // hidden, as the panel starts raised.
        lists.upBtn = root.IconButton("Raise", Icon.Up, 44, Palette.Violet).At(1, 0, -Margin, Margin, 44, 44).Hidden();
        AddTabs(panel, lists);
        AddModes(panel, lists);
        AddLists(panel, lists, output);
        AddHint(panel);
        AddWallet(root, lists);
        return lists;
    }

    private static void AddTabs(UiRect panel, DataInit lists)
    {
        (string Name, Icon Icon)[] tabs = [("Indoor", Icon.Home), ("Outdoor", Icon.Sun), ("General", Icon.Star)];
        // Three buttons, 36 high and 40 apart, end 166 below the panel's top, within its height of
        // 176; a fourth would not fit. The order of tabs decides which button becomes indoor,
        // outdoor and general, and the owners and icons handed over below keep that order.
        Button[] buttons = [.. tabs.Select((tab, i) =>
        {
            UiRect rect = panel.Box(tab.Name, Ui.Mist, 14).At(0, 1, 10, -50 - 40 * i, 122, 36).Rect;
            Face(rect.Node("Face"), Palette.Plum);
            // The highlight has a face of its own in white and covers the plum one, so showing or
            // hiding this one node changes ground and ink together.
            Face(rect.Box("Highlight", Palette.Violet, 14).Hidden().Rect, Color.White);
            return rect.Owner.Add<Button>();

            void Face(UiRect face, Color ink)
            {
                face.Picture(tab.Icon, ink).At(0, 0.5f, 12, 0, 20, 20);
                face.Label("Label", tab.Name, 15, bold: true, color: ink).Inset(40, 0, 0, 0);
            }
        })];
        (lists.indoorBtn, lists.outdoorBtn, lists.generalBtn) = (buttons[0], buttons[1], buttons[2]);
        (lists.btnObjs, lists.opetionSpr) = ([.. buttons.Select(button => button.Owner)], [.. tabs.Select(tab => UiArt.Of(tab.Icon))]);
        lists.opetionImage = panel.Picture("Tab icon", null, Palette.Violet).At(0, 1, 18, -15, 22, 22);
        lists.scrollerItemTitleText = panel.Label("Title", "", 16, bold: true).At(0, 1, 46, -10, 92, 32);
    }

    private static void AddModes(UiRect panel, DataInit lists)
    {
        // Three toggles of 76 fill the width of 228, so another mode needs a wider box and a
        // larger right inset for the categories in AddLists.
        UiRect modes = panel.Box("Modes", Ui.Mist, 16).At(1, 1, -50, -10, 228, 32).Rect;

        // The chosen toggle is disabled, which fades it, so its mark is a sibling that keeps its colour.
        Toggle Mode(string name, int place)
        {
            UiRect rect = modes.Box(name, Color.Clear).At(0, 0.5f, 76 * place, 0, 76, 32).Rect;
            rect.Label("Label", name, 14, 0.5f, bold: true, Palette.Plum);
            UiRect mark = modes.Box($"{name} mark", Palette.Violet, 16).At(0, 0.5f, 76 * place, 0, 76, 32).Hidden().Rect;
            mark.Label("Label", name, 14, 0.5f, bold: true, Color.White);
            return rect.Owner.Add<Toggle>(toggle => toggle.Mark = mark.Owner);
        }

        (lists.allToogle, lists.shopToogle, lists.warehouseToogle) = (Mode("All", 0), Mode("Shop", 1), Mode("Mine", 2));
    }

    private static void AddLists(UiRect panel, DataInit lists, ContentOutput output)
    {
        // The left inset clears the tabs, 10 + 122 + 10 = 142, and the right one the modes, 50 +
        // 228 + 10 = 288. That leaves a strip 37 high above the items. Spacing is 0 because the
        // cells carry their own gaps.
        lists.scrollerSecondParent = panel.List("Categories", horizontal: true, spacing: 0).Inset(142, PanelHeight - 47, 288, 10);
        lists.scrollerItemParent = panel.List("List", horizontal: true, spacing: 0).Inset(142, 4, 10, 50);
        lists.scrollerSecondParent.Thumb!.Owner.Require<Image>().Color = Palette.Lilac with { A = 0.45f };
        lists.scrollViewSecondExtend = lists.Owner.Add<ScrollViewSecondExtend>();
        lists.scrollViewItemExtend = lists.Owner.Add<ScrollViewItemExtend>();
        (lists.secondItemPrefab, lists.itemPrefab) = (CategoryCell(panel), ItemCell(panel));
        Pool(lists.scrollerSecondParent, CategoryCell(Holder()).Owner, CategoryCellName, CategoryCellsShown, output);
        Pool(lists.scrollerItemParent, ItemCell(Holder()).Owner, ItemCellName, ItemCellsShown, output);

        UiRect empty = panel.Node("Nothing").Inset(142, 4, 10, 50).Hidden();
        empty.Picture(Icon.Box, Palette.Lilac).At(0.5f, 0.5f, 0, 18, 44, 44);
        empty.Label("Text", "Nothing of yours here yet. Have a look in the shop!", 15, 0.5f, color: Ui.Muted)
            .At(0.5f, 0.5f, 0, -24, 500, 24);
        lists.onthingImage = empty.Owner;
    }

    /// <summary>
    /// Gives the cell builders the parent they need without placing the cell on the screen.
    /// </summary>
    private static UiRect Holder() => SceneObject.Template("Holder").Add<UiRect>();

    /// <summary>Makes a list take its cells from the pool of a template in the home package.</summary>
    private static void Pool(ScrollList list, SceneObject cell, string name, int size, ContentOutput output)
    {
        (cell.Name, cell.Active) = (name, true);
        // The cell leaves its holder so that it is written as a root of its own. It was switched
        // on above because the builders make cells hidden, and a copy would start hidden too.
        cell.SetParent(null);
        output.Writer.Write($"{GameObjectPoolHelper.TemplateFolder}{name}.prefab", cell);
        // The name must equal that of the file written above, since it is how the source refers to
        // its template.
        list.Owner.Add<PooledItemSource>(source => (source.templateName, source.poolSize) = (name, size));
    }

    private static SecondItemCellView CategoryCell(UiRect panel)
    {
        UiRect cell = panel.Box("Category", Color.Clear).Hidden().Rect;
        // Made before the label, so it is drawn behind the text.
        SceneObject mark = cell.Box("Mark", Palette.Plum, 16).Inset(2, 5, 2, 0).Owner;
        Text label = cell.Label("Label", "", 15, 0.5f, bold: true).Inset(0, 5, 0, 0);
        return cell.Owner.Add<SecondItemCellView>(view =>
            (view.someTextText, view.selectedMark, view.btn) = (label, mark, cell.Owner.Add<Button>()));
    }

    private static ItemCellView ItemCell(UiRect panel)
    {
        // The outer node is the cell and the card is 8 narrower, which makes the gap between
        // neighbours. The view sits on the outer node, so hiding or reusing a cell takes the card
        // with it.
        UiRect card = panel.Node("Item").Hidden().Box("Card", Ui.Mist).Inset(0, 6, 8, 0).Rect;
        ItemCellView cell = card.Parent!.Owner.Add<ItemCellView>();

        // A mouse has no need to tell a press from the start of a flick, so a click is long enough.
        cell.mCheckTime = 0;
        cell.itemImg = card.Picture("Icon", null).At(0.5f, 1, 0, -5, 84, 84);
        // Larger than the plain icon but with the same middle, 47 below the top (1 + 46 and 5 +
        // 42), so the icon seems to grow in place.
        cell.selectObj = card.Picture("Lifted icon", null).At(0.5f, 1, 0, -1, 92, 92).Hidden();
        cell.hightImage = card.Frame("Highlight", Palette.Violet).Hidden();
        cell.someTextText = card.Label("Name", "", 13, bold: true).At(0, 0, 9, 4, 90, 22);
        cell.someTextText.Wrap = false;
        cell.numText = card.Label("Count", "", 13, 1, bold: true, Palette.Forest).At(1, 0, -9, 4, 50, 22);

        UiRect price = card.Node("Price").At(1, 0, -8, 4, 60, 22).Lined(LayoutKind.Row, 2, new Vector2(1, 0.5f));
        price.Picture(Icon.Diamond).Sized(15, 15);
        (cell.PriceParent, cell.DiamondText) =
            (price.Owner, price.Label("Diamonds", "", 13, bold: true, color: Palette.Denim).Sized(24, 22).Snug());
        cell.goldText = price.Label("Gold", "", 13, bold: true).Sized(24, 22).Hidden();

        cell.layImage = card.Picture("Grade", null, Palette.Gold).At(0, 1, 8, -8, 16, 16);
        // Three pictures, as many as the grades 1 to 3 that Catalogue gives; a further grade needs
        // a further picture.
        cell.laySprite = [UiArt.Of(Icon.Box), UiArt.Of(Icon.Heart), UiArt.Of(Icon.Star)];
        // Added last, so its pale layer lies over the whole card and dims it while the icon still
        // shows through.
        cell.LockImage = card.Box("Lock", Palette.Snow with { A = 0.6f });
        cell.LockImage.Rect.Picture(Icon.Lock, Palette.Plum).At(0.5f, 0.5f, 0, 8, 36, 36);
        return cell;
    }

    private static void AddHint(UiRect panel)
    {
        // Floats 8 above the panel: it starts 42 up and is 34 high. As the panel's child it moves
        // along with it.
        UiRect row = panel.Node("Advice").Across(1, 42, 34).Lined(LayoutKind.Row, 8);
        Image pill = row.Box("Hint", Palette.Ink with { A = 0.78f }, 14).Sized(400, 28);
        // Presses go through the pill to the room behind; the two buttons beside it still take
        // theirs.
        pill.RaycastTarget = false;
        pill.Rect.Lined(LayoutKind.Row, 0, padding: 14).Snug().Label("Text", "", 14, 0.5f, color: Color.White).Sized(100, 28).Snug();

        // For a preview that does not fit, which gets no floating panel.
        row.IconButton("Turn it", Icon.Rotate, 34, Palette.Violet).Hidden();
        row.IconButton("Give up", Icon.Cross, 34, Palette.Snow, Palette.Plum).Hidden();
    }

    private static void AddWallet(UiRect root, DataInit lists)
    {
        lists.DiamondNum = root.Purse("Diamonds", Icon.Diamond);
        lists.GoldNum = root.Purse("Gold", Icon.Gold);
        // The field holds the amount's text, so its parent, the purse around it, is what gets
        // placed. Gold starts 56 below the top, 8 under the diamonds, which end at 48.
        lists.GoldNum.Rect.Parent!.At(0, 1, Margin, -Margin - 44, 150, 36);
        lists.DiamondAddBtn = lists.DiamondNum.Rect.Parent!.At(0, 1, Margin, -Margin, 150, 36)
            .IconButton("Add", Icon.Plus, 28, Palette.Violet).At(1, 0.5f, -4, 0, 28, 28);
    }
}
