/*
 * Joins a ScrollList to a list of records: initData hands over the list, cell template, records
 * and shared DataInit, and makes this object the list's source. The list then asks here for the
 * cell count, sizes and cells, and GetCellView passes each cell to the subclass's Bind. Subclasses
 * also keep the selection, through lastIndex and ShownCell.
 */
namespace ScrollView;

/// <summary>Feeds a recycling list with one cell for each record.</summary>
public abstract class ScrollViewExtend<TCell, TRecord> : Component, IScrollListSource where TCell : CellView
{
    /// <summary>The selected record.</summary>
    [NotAuthored]
    public int lastIndex = -1;

    public List<TRecord> _tabData { get; private set; } = [];

    public ScrollList? scrollerTab { get; private set; }

    public TCell cellViewPrefab { get; private set; } = null!;

    public DataInit Init { get; private set; } = null!;

    public virtual void initData(ScrollList list, TCell template, List<TRecord> records, DataInit dataInit)
    {
        (scrollerTab, cellViewPrefab, _tabData, Init) = (list, template, records, dataInit);
        // Set last, so that the records and template are in place before the list can ask for
        // them.
        list.Source = this;
    }

    /// <summary>
    /// Does nothing before initData, while scrollerTab is null.
    /// </summary>
    public void LoadLargeData() => scrollerTab?.Reload();

    public void LoadSmallData() => LoadLargeData();

    public void LoadLargeDataButton_OnClick() => LoadLargeData();

    public void LoadSmallDataButton_OnClick() => LoadSmallData();

    public int GetNumberOfCells(ScrollList list) => _tabData.Count;

    public abstract float GetCellViewSize(ScrollList list, int dataIndex);

    public CellView GetCellView(ScrollList list, int dataIndex, int cellIndex)
    {
        TCell cell = list.TakeCell(cellViewPrefab);
        cell.Owner.Name = $"Cell {dataIndex}";
        Bind(cell, dataIndex);
        return cell;
    }

    /// <summary>
    /// Must set everything the cell shows, because a recycled cell may still show another record.
    /// </summary>
    protected abstract void Bind(TCell cell, int dataIndex);

    protected TCell? ShownCell(int dataIndex) => scrollerTab?.CellFor(dataIndex) as TCell;
}
