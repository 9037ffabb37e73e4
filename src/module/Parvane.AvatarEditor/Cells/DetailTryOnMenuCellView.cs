namespace Parvane.AvatarEditor;

/// <summary>An item to try on, with badges for being owned, being an event item and being selected.</summary>
public sealed class DetailTryOnMenuCellView : PricedMenuCellView
{
    private const int OrdinaryItem = 0;
    private const int EventItem = 1;

    public SceneObject? panel;
    public SceneObject Got = null!;
    public SceneObject Activityprops = null!;
    public SceneObject Select = null!;

    /// <summary>The cell shows <see cref="PurchasedText"/> instead of badges.</summary>
    public bool IsOld;

    public SceneObject? PurchasedText;
    public bool IsSelect;
    public int ID;
    public bool IsBuy;
    public string Guid = "";

    /// <summary>0 for an ordinary item, 1 for an event item; anything else shows neither price nor event badge.</summary>
    public int ActivitypropsNum;

    public void Init(int id, string guid, decimal gold, decimal diamond, int activityprops)
    {
        (ID, Guid, ActivitypropsNum) = (id, guid, activityprops);
        CreateAvatarShopPrice(guid, gold, diamond);
    }

    public void SelectCellView(bool isSelect)
    {
        IsSelect = isSelect;
        selected_img?.Owner.Active = isSelect;
        ShowState(withBadges: true);
    }

    public void RefreshIcon(bool isBuy)
    {
        IsBuy = isBuy;
        if (IsOld)
            PurchasedText?.Active = isBuy;
        ShowState(withBadges: !IsOld);
    }

    private void ShowState(bool withBadges)
    {
        Select.Active = withBadges && IsSelect;
        Got.Active = withBadges && IsBuy;
        Activityprops.Active = withBadges && !IsBuy && ActivitypropsNum == EventItem;
        avatarShopPrice.Owner.Active = !IsBuy && ActivitypropsNum == OrdinaryItem;
    }
}
