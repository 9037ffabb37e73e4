/*
 * Keeps the category strip's selection in two places: lastIndex names the tab, and the record's
 * isNorSelect tells SetData how to draw a cell when it is bound. A tapped cell calls
 * ChangeItemSelectState, which moves both.
 */
namespace ScrollView;

/// <summary>The category strip's records and selection.</summary>
public sealed class ScrollViewSecondExtend : ScrollViewExtend<SecondItemCellView, SecondItemCellViewData>
{
    public override void initData(ScrollList list, SecondItemCellView template, List<SecondItemCellViewData> records, DataInit dataInit)
    {
        base.initData(list, template, records, dataInit);
        lastIndex = 0;
    }

    public override float GetCellViewSize(ScrollList list, int dataIndex) => 100;

    public void ChangeItemSelectState(int selectindex)
    {
        // The old index may lie outside the records, for which ElementAtOrDefault gives null and
        // nothing is cleared.
        _tabData.ElementAtOrDefault(lastIndex)?.isNorSelect = false;
        ShownCell(lastIndex)?.ShowSelected(false);
        lastIndex = selectindex;
        // From here on a visible cell is needed; without one only lastIndex has moved.
        if (ShownCell(selectindex) is not { } cell)
            return;
        _tabData[selectindex].isNorSelect = true;
        cell.ShowSelected(true);
    }

    public void CancelCurOnSelect()
    {
        if (ShownCell(lastIndex) is not { } cell)
            return;
        cell.ShowSelected(false);
        lastIndex = 0;
    }

    protected override void Bind(SecondItemCellView cell, int dataIndex) =>
        cell.SetData(_tabData[dataIndex], Init, dataIndex, ChangeItemSelectState);
}
