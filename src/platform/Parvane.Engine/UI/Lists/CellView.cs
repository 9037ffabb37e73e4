namespace Parvane.Engine.UI;

/// <summary>A cell of a <see cref="ScrollList"/>. It is deactivated when it scrolls out and bound again for another record.</summary>
public class CellView : UiComponent
{
    /// <summary>The record that it shows.</summary>
    public int DataIndex { get; internal set; }

    internal CellView? Template { get; set; }

    /// <summary>The list's item source that gave it, and that it goes back to.</summary>
    internal IScrollListItemSource? GivenBy { get; set; }

    public virtual void RefreshCellView()
    {
    }

    public virtual void CreateAvatarShopPrice(string guid, decimal gold, decimal diamond)
    {
    }
}
