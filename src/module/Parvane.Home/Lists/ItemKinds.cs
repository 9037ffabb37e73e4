namespace ScrollView;

/// <summary>What the item list shows.</summary>
public enum OptionType
{
    none,
    shop,
    warehouse,

    /// <summary>The owned items, followed by the shop.</summary>
    all,
}

public enum TabType
{
    /// <summary>Indoor.</summary>
    type1,

    /// <summary>Outdoor.</summary>
    type2,

    /// <summary>General: listed under every tab.</summary>
    type3,
}

/// <summary>An item's category. Pieces of <see cref="type11"/> can be scaled.</summary>
public enum SecondTabType
{
    type1, type2, type3, type4, type5, type6, type7, type8, type9, type10, type11, type12,
    type13, type14, type15, type16, type17, type18, type19, type20, type21, type22, type23, type24,
    all,
    type26, type27,
}
