/*
 * Colours a tab's text for its state; callers must also reset the tab that loses the selection.
 */
namespace Parvane.AvatarEditor;

/// <summary>A tab of the face-shaping menu.</summary>
public sealed class PinichDetailMenuCellView : CellView
{
    private static readonly Color Selected = Color.FromBytes(140, 59, 250);

    public Image? selected_img;
    public Button itemBtn = null!;
    public Text itemText = null!;

    public void SelectChangeColor(bool isSelect) => itemText.Color = isSelect ? Selected : Color.White;
}
