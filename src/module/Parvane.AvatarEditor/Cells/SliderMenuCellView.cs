namespace Parvane.AvatarEditor;

/// <summary>A named slider between a minus and a plus button.</summary>
public sealed class SliderMenuCellView : CellView
{
    public Text itemName = null!;
    public Slider itemSlider = null!;
    public Button delBtn = null!;
    public Button addBtn = null!;
}
