/*
 * Draws one category record and passes taps on. SetData binds the cell to its record, the shared
 * DataInit and the strip's callback; a tap then makes this tab current in DataInit, refreshes the
 * items and lets the strip move the mark.
 */
namespace ScrollView;

/// <summary>A tab of the category strip.</summary>
public sealed class SecondItemCellView : CellView
{
    private static readonly Color Selected = Color.FromBytes(255, 255, 225), NotSelected = Color.FromBytes(85, 85, 87);

    public Text someTextText = null!;
    public Button btn = null!;

    /// <summary>Shown behind the selected tab's pale text.</summary>
    public SceneObject? selectedMark;

    private DataInit? Init;
    private int _index = -1;
    private Action<int>? _changeItemSelectState;

    public SecondItemCellViewData? tabCellViewData { get; private set; }

    public void SetData(SecondItemCellViewData record, DataInit dataInit, int dataindex, Action<int> changeItemSelectState)
    {
        (tabCellViewData, Init, _index, _changeItemSelectState) = (record, dataInit, dataindex, changeItemSelectState);
        // The "all" tab makes itself current only while no other tab is, so binding it again after
        // a scroll does not undo the user's choice.
        if (record.curType == SecondTabType.all && dataInit.currentSecondItemCellView is null)
            dataInit.MakeCurrent(this);
        someTextText.Value = record.someText ?? "";
        // Assigned, not added, so a recycled cell keeps one handler.
        btn.Clicked = Choose;
        ShowSelected(record.isNorSelect);
    }

    internal void ShowSelected(bool selected)
    {
        someTextText.Color = selected ? Selected : NotSelected;
        selectedMark?.Active = selected;
    }

    private void Choose()
    {
        Init?.MakeCurrent(this);
        Init?.RefreshShow(this);
        _changeItemSelectState?.Invoke(_index);
    }
}
