/*
 * Keeps the item list's selection as an index, so it outlasts recycled cells: Bind marks a cell
 * when its dataIndex equals lastIndex.
 */
namespace ScrollView;

/// <summary>The item list's records and selection.</summary>
public sealed class ScrollViewItemExtend : ScrollViewExtend<ItemCellView, ItemCellViewData>
{
    public override float GetCellViewSize(ScrollList list, int dataIndex) => 148;

    public void ChangeItemSelectState(int index)
    {
        Init.currentScelet = index;
        CancelCurOnSelect();
        // Must follow CancelCurOnSelect, which needs the old index and then resets it to -1.
        lastIndex = index;
        ShownCell(index)?.ShowSelected(true);
    }

    public void CancelCurOnSelect()
    {
        ShownCell(lastIndex)?.ShowSelected(false);
        lastIndex = -1;
    }

    protected override void Bind(ItemCellView cell, int dataIndex) =>
        cell.SetData(_tabData[dataIndex], Init, dataIndex, dataIndex == lastIndex, ChangeItemSelectState);
}
