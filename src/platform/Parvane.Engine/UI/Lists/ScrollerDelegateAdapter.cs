namespace Parvane.Engine.UI;

public delegate int GetNumberOfCellsDelegate(ScrollList list);

public delegate float GetCellViewSizeDelegate(ScrollList list, int dataIndex);

public delegate CellView GetCellViewDelegate(ScrollList list, int dataIndex, int cellIndex);

/// <summary>A list's data source made of three delegates, all of which are set before a list is given it.</summary>
public class ScrollerDelegateAdapter : Component, IScrollListSource
{
    public GetNumberOfCellsDelegate getNumberOfCellsDelegate = null!;
    public GetCellViewSizeDelegate getCellViewSizeDelegate = null!;
    public GetCellViewDelegate getCellViewDelegate = null!;

    public int GetNumberOfCells(ScrollList list) => getNumberOfCellsDelegate(list);

    public float GetCellViewSize(ScrollList list, int dataIndex) => getCellViewSizeDelegate(list, dataIndex);

    public CellView GetCellView(ScrollList list, int dataIndex, int cellIndex) => getCellViewDelegate(list, dataIndex, cellIndex);
}
