namespace ScrollView;

/// <summary>One item of the catalogue. The game code owns it; the lists write its mode and counts.</summary>
[Authored]
public sealed class ItemCellViewData
{
    public TabType tabType;
    public SecondTabType secondTabType;

    /// <summary>Whether it is shown as a shop or as a warehouse entry.</summary>
    public OptionType optionType;

    /// <summary>The category's name.</summary>
    public string? secondName;

    /// <summary>The item's name.</summary>
    public string? someText;

    /// <summary>Names the template, or with "wallpaper" or "chartlet" in it a surface texture.</summary>
    public string itemid = "";

    public Sprite? texture;

    /// <summary>Owned and not placed.</summary>
    public int dataNum = 10;

    /// <summary>Owned.</summary>
    public int dataAllNum = 10;

    public float Gold = 10.25f;
    public float Diamond = 106.23f;

    /// <summary>The config id.</summary>
    public string? ID;

    public bool canBuy = true;

    /// <summary>The grade, from 1.</summary>
    public int grander;

    /// <summary>The model has been downloaded.</summary>
    public bool loadModule;

    /// <summary>For the game code.</summary>
    public int resourceType;

    internal ItemCellViewData ShallowCopy() => (ItemCellViewData)MemberwiseClone();
}
