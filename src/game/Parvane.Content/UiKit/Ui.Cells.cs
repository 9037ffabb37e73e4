/*
 * Builds the shop and try-on cells out of the kit's boxes, pictures and labels, and hands the
 * parts to the view components that drive them. TryOnRow fills a row through TryOnCell, which
 * starts from PricedCell and adds a tick and three captions. Parts that depend on an item's state
 * start hidden.
 */
using Parvane.AvatarEditor;
using Parvane.Engine.UI;

namespace Parvane.Content.UiKit;

public static partial class Ui
{
    /// <summary>A hidden row of try-on cells, to be a list's cell template.</summary>
    public static CellDetailView TryOnRow(this UiRect parent, string name, int columns, float width, float height)
    {
        UiRect row = parent.Node(name).Sized(100, height).Hidden().Lined(LayoutKind.Row, 8, new Vector2(0, 0.5f));
        // Cells go into the array in column order: 3 columns give Cell0, Cell1 and Cell2.
        return row.Owner.Add<CellDetailView>(view =>
            view.rowCellViews = [.. Enumerable.Range(0, columns).Select(i => row.TryOnCell($"Cell{i}", width, height))]);
    }

    /// <summary>An item's icon over its price, with a frame for when it is selected.</summary>
    public static T PricedCell<T>(this UiRect parent, string name, float width, float height) where T : PricedMenuCellView, new()
    {
        UiRect rect = parent.Box(name, Mist).Sized(width, height).Rect;
        T cell = rect.Owner.Add<T>();
        // Keeps 6 units free at the sides and above, and 28 below for the price. A cell of 100 x
        // 120 gets min(88, 86) = 86.
        float side = MathF.Min(width - 12, height - 34);
        cell.icon = rect.Picture("Icon", null).At(0.5f, 1, 0, -6, side, side);
        cell.selected_img = rect.Frame("Frame", Palette.Violet).Hidden();
        cell.selected_btn = rect.Owner.Add<Button>();

        // Tags are put at the pivot of their place.
        UiRect place = rect.Node("Price").Across(0, 16, 22);
        // Across pinned the band by its lower edge; with the pivot in the middle, 16 becomes its
        // centre and it spans 5 to 27.
        place.Pivot = Centre;
        UiRect tag = place.Node("Tag").Sized(width, 22).Hidden().Lined(LayoutKind.Row, 4);
        tag.Owner.Add<AvatarShopPriceItem>(item =>
        {
            item.PriceIcon = tag.Picture(Icon.Gold).Sized(18, 18);
            // Snug keeps the amount next to its coin whatever its length.
            item.PriceText = tag.Label("Amount", "0", 15, bold: true).Sized(30, 22).Snug();
            (item.goldSprite, item.diamondSprite) = (UiArt.Of(Icon.Gold), UiArt.Of(Icon.Diamond));
        });
        cell.avatarShopPrice = place.Owner.Add<AvatarShopPrice>(price => price.PriceItem = tag.Owner);
        return cell;
    }

    /// <summary>A hidden check mark named "Select" in a cell's corner.</summary>
    public static SceneObject Tick(this UiRect cell)
    {
        UiRect tick = cell.Box("Select", Palette.Violet, 11).At(1, 1, -6, -6, 22, 22).Hidden().Rect;
        tick.Picture(Icon.Check).Inset(4);
        return tick.Owner;
    }

    private static DetailTryOnMenuCellView TryOnCell(this UiRect parent, string name, float width, float height)
    {
        DetailTryOnMenuCellView cell = parent.PricedCell<DetailTryOnMenuCellView>(name, width, height);
        // The captions share the price's band, 5 to 27 above the lower edge, so showing two of
        // these at once would overlap them.
        SceneObject Caption(string child, string text, Color color) =>
            cell.Rect.Label(child, text, 14, 0.5f, bold: true, color).Across(0, 5, 22).Hidden().Owner;

        (cell.panel, cell.Select) = (cell.Owner, cell.Rect.Tick());
        (cell.Got, cell.Activityprops) = (Caption("Got", "Owned", Palette.Forest), Caption("Event", "Event gift", Palette.Berry));
        cell.PurchasedText = Caption("Purchased", "Purchased", Muted);
        return cell;
    }
}
