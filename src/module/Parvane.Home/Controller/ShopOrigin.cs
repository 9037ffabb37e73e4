namespace VandrelEngine;

/// <summary>Decides whether the pieces placed during its life are unpaid, and then gives the item lists their flag back.</summary>
internal readonly ref struct ShopOrigin
{
    private readonly bool before;

    public ShopOrigin(bool fromShop)
    {
        before = BuildingManager.Instance?.isShopInit ?? false;
        BuildingManager.Instance?.isShopInit = fromShop;
    }

    public void Dispose() => BuildingManager.Instance?.isShopInit = before;
}
