namespace Parvane.Components;

/// <summary>A click-limiting button that can look chosen, such as a tab.</summary>
public sealed class ChooseButton : CustomButton
{
    public Image? selected;
    public Text? text;
    public Color selectedColor = Color.White;
    public Color unselectedColor = Color.White;

    public void SetSelected(bool bselected)
    {
        selected?.Owner.Active = bselected;
        text?.Color = bselected ? selectedColor : unselectedColor;
    }
}
