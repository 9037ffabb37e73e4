namespace ScrollView;

/// <summary>One tab of the category strip.</summary>
public sealed class SecondItemCellViewData
{
    public SecondTabType curType;

    /// <summary>The first-level tab whose items this category is picked from.</summary>
    public TabType tabType;

    public string? someText;

    /// <summary>Shown as selected.</summary>
    public bool isNorSelect;

    public Sprite? sprite;
}
