/*
 * Turns shelves into the lines of a scroll list and passes clicks on their cells to the fitting.
 * Show stores the shelves, Refresh cuts them into headings and rows of as many cells as fit, and
 * the list calls back for each line's height and cell. A click runs Choose, which edits the
 * fitting; its Changed event leads back to Refresh, so selection and price tags follow from the
 * fitting and are not kept here. FillBasket uses the same binding for the checkout's list.
 */
using Parvane.AvatarEditor;
using Parvane.Avatars;
using Parvane.Engine.Rendering;

namespace Parvane.Game;

/// <summary>Shelves as rows of cells with icons, price tags and badges.</summary>
internal sealed class ItemGrid
{
    private const float NarrowestCell = 150, Gap = 8, ThumbRoom = 10;

    private readonly UiRect templates;
    private readonly ScrollList list;
    private readonly Fitting fitting;
    private readonly AvatarPreview preview;
    private List<Shelf> shelves = [];
    private List<Line> lines = [];

    public ItemGrid(UiRect screen, Fitting fitting, AvatarPreview preview)
    {
        (this.fitting, this.preview) = (fitting, preview);
        (templates, list) = (screen.Part<UiRect>("Templates"), screen.Part<ScrollList>("Panel/Items"));
        // The callbacks read the lines field when they are called, so Refresh can swap in a new
        // list without filling again.
        list.Fill(() => lines.Count, index => TemplateOf(lines[index]).Rect.Size.Y, index => CellFor(lines[index]));
        fitting.Changed += Refresh;
    }

    /// <summary>
    /// At least one column, and no more than the row template has cells. A list 640 wide gives 640
    /// / 158, so 4 columns.
    /// </summary>
    private int Columns =>
        Math.Clamp((int)(list.Rect.Size.X / (NarrowestCell + Gap)), 1, templates.Part<CellDetailView>("Try-on row").rowCellViews.Length);

    /// <summary>Several shelves each get a heading; none hides the grid.</summary>
    public void Show(List<Shelf> shown)
    {
        (shelves, list.Owner.Active) = (shown, shown.Count > 0);
        Refresh();
        // Refresh keeps the scroll position, which suits an edit but not a new set of shelves, so
        // here it goes back to the start.
        list.Position = 0;
    }

    public void Refresh()
    {
        lines = [.. shelves.SelectMany(LinesOf)];
        list.Reload(keepPosition: true);
    }

    /// <summary>Lists items side by side, to be looked at only.</summary>
    public void FillBasket(ScrollList basket, List<ShelfItem> items)
    {
        DetailTryOnMenuCellView template = templates.Part<DetailTryOnMenuCellView>("Try-on row/Cell0");
        float room = basket.Rect.Parent!.Size.X - 48;
        // Three items take 3 * 158 - 8 = 466 units, as the last has no gap behind it. A longer
        // basket is capped at the room and scrolls.
        basket.Rect.Size = basket.Rect.Size with { X = MathF.Min(room, items.Count * (NarrowestCell + Gap) - Gap) };
        basket.Fill(() => items.Count, _ => NarrowestCell, index =>
        {
            DetailTryOnMenuCellView cell = basket.TakeCell(template);
            Bind(cell, items[index], selected: false);
            return cell;
        });
    }

    private static void Bind(PricedMenuCellView cell, ShelfItem? item, bool selected)
    {
        Guid id = item?.Id ?? Guid.Empty;
        long price = Fitting.PriceOf(id);
        // Roles, moves and the empty choice are not for sale, and for them owned stays false too,
        // so they show neither a price nor the owned mark.
        bool isForSale = item is { Slot: not (AvatarPartType.Body or AvatarPartType.Animation) }, owned = isForSale && Fitting.Owns(id);
        // The object carries the item's name because Choose looks for the clicked cell by it after
        // a refresh.
        cell.Owner.Name = cell.Part<Text>("Name").Value = item?.Name ?? "None";
        cell.icon.Sprite = item?.Icon is { } icon ? LoadHelper.LoadAssetSync<Sprite>(icon) : null;
        (cell.icon.Owner.Active, cell.Part<Image>("Nothing").Owner.Active) = (cell.icon.Sprite is not null, item is null);
        if (cell is DetailTryOnMenuCellView tryOn)
        {
            const int Ordinary = 0, EventGift = 1, Unlabelled = 2;
            // The test for sale comes first, so a role or move stays unlabelled whatever its
            // price. A negative price marks an event gift.
            tryOn.Init(id: 0, id.ToString(), price, diamond: 0, !isForSale ? Unlabelled : price < 0 ? EventGift : Ordinary);
            tryOn.RefreshIcon(owned);
            tryOn.SelectCellView(selected);
            return;
        }

        cell.CreateAvatarShopPrice(id.ToString(), price, diamond: 0);
        (cell.selected_img!.Owner.Active, cell.Part<Image>("Select").Owner.Active) = (selected, selected);
        (cell.avatarShopPrice.Owner.Active, cell.Part<Text>("Got").Owner.Active) = (isForSale && !owned, owned);
    }

    private IEnumerable<Line> LinesOf(Shelf shelf)
    {
        // A line without choices stands for a heading, and a lone shelf gets none.
        if (shelves.Count > 1)
            yield return new Line(shelf, []);

        // An optional shelf starts with a null choice for wearing nothing. With 5 items and 4
        // columns that makes 6 choices, in rows of 4 and 2.
        ShelfItem?[] choices = shelf.Optional ? [null, .. shelf.Items] : [.. shelf.Items];
        foreach (ShelfItem?[] row in choices.Chunk(Columns))
            yield return new Line(shelf, row);
    }

    /// <summary>
    /// The slot of the shelf's first item picks the row for the whole shelf. It is read even for a
    /// heading, so a shelf that yields lines must have an item.
    /// </summary>
    private CellView TemplateOf(Line line) => templates.Part<CellView>(line.Shelf.Items[0].Slot switch
    {
        _ when line.Choices is [] => "Heading",
        AvatarPartType.Hair => "Hair row",
        AvatarPartType.BaseMakeup or AvatarPartType.PupilMakeup => "Make-up row",
        _ => "Try-on row",
    });

    private CellView CellFor(Line line)
    {
        CellView row = list.TakeCell(TemplateOf(line));
        if (line.Choices is [])
        {
            row.Part<Text>("Label").Value = line.Shelf.Title;
            return row;
        }

        // Inactive cells are included because a short last row hides its spare cells, and a full
        // row must find them again.
        foreach ((int column, PricedMenuCellView cell) in row.Owner.GetAllInChildren<PricedMenuCellView>(includeInactive: true).Index())
        {
            cell.Owner.Active = column < line.Choices.Length;
            if (!cell.Owner.Active)
                continue;

            ShelfItem? item = line.Choices[column];
            // Stretches the cells over the width left of the scroll thumb: at 640 wide and 4
            // columns, (640 - 10 + 8) / 4 - 8 = 151.5.
            cell.Rect.Size = cell.Rect.Size with { X = (list.Rect.Size.X - ThumbRoom + Gap) / Columns - Gap };
            cell.selected_btn.Clicked = () => Choose(line.Shelf, item);
            // The empty choice counts as selected when nothing from its shelf is worn.
            Bind(cell, item, item is null ? !line.Shelf.Items.Any(fitting.Wears) : fitting.Wears(item));
        }

        return row;
    }

    /// <summary>
    /// Clicking a worn item takes it off only where the shelf is optional. On other shelves it
    /// stays on and the click merely frames the avatar again.
    /// </summary>
    private void Choose(Shelf shelf, ShelfItem? item)
    {
        if (item is null)
            fitting.TakeOff(shelf.Items);
        else if (!fitting.Wears(item))
            fitting.Choose(item);
        else if (shelf.Optional)
            fitting.TakeOff([item]);

        // Asked after the edit, so the avatar turns its back for a back piece just put on, but not
        // for one just taken off.
        bool onBack = item is { Slot: AvatarPartType.BackDecoration or AvatarPartType.Tail } && fitting.Wears(item);
        preview.Frame(shelf.Framing, fromBehind: onBack);

        // The change has bound all cells anew, so the one that was clicked may show another item by now.
        list.Owner.GetAllInChildren<PricedMenuCellView>().Find(cell => cell.Owner.Name == item?.Name)?.Rect.Pop();
    }

    /// <param name="Choices">Empty for the shelf's heading. A null choice is to wear nothing from the shelf.</param>
    private sealed record Line(Shelf Shelf, ShelfItem?[] Choices);
}
