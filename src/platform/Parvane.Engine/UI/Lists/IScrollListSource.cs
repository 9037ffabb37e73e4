namespace Parvane.Engine.UI;

/// <summary>What a <see cref="ScrollList"/> shows.</summary>
public interface IScrollListSource
{
    int GetNumberOfCells(ScrollList list);

    /// <summary>In the direction of scrolling.</summary>
    float GetCellViewSize(ScrollList list, int dataIndex);

    /// <summary>Takes a cell with <see cref="ScrollList.TakeCell"/> and binds it. The list never loops, so both indices agree.</summary>
    CellView GetCellView(ScrollList list, int dataIndex, int cellIndex);
}
