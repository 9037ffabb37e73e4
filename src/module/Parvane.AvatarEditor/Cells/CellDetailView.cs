namespace Parvane.AvatarEditor;

/// <summary>One row of a grid of try-on cells.</summary>
public sealed class CellDetailView : CellView
{
    public DetailTryOnMenuCellView[] rowCellViews = [];
}
