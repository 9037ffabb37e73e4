namespace Parvane.AvatarEditor;

/// <summary>The place in a cell where its price is shown.</summary>
public sealed class AvatarShopPrice : Component
{
    /// <summary>The template of a tag; it carries an <see cref="AvatarShopPriceItem"/>.</summary>
    public SceneObject PriceItem = null!;

    public readonly List<AvatarShopPriceItem> shopPriceItemList = [];

    /// <summary>Shows exactly one tag: the gold price if there is one, else the diamond price, else 0 gold.</summary>
    public void CreateItem(string guid, decimal gold, decimal diamond)
    {
        ClearItem();
        SceneObject tag = PriceItem.Clone(Owner);
        (tag.Transform.LocalPosition, tag.Transform.LocalScale, tag.Active) = (Vector3.Zero, Vector3.One, true);
        AvatarShopPriceItem item = tag.Require<AvatarShopPriceItem>();
        shopPriceItemList.Add(item);
        if (gold <= 0 && diamond > 0)
            item.InitPrice(AvatarShopPriceItem.Diamond, diamond);
        else
            item.InitPrice(AvatarShopPriceItem.Gold, gold > 0 ? gold : 0);
    }

    public void ClearItem()
    {
        for (int i = shopPriceItemList.Count - 1; i >= 0; i--)
            shopPriceItemList[i].Owner.DestroyNow();
        shopPriceItemList.Clear();
    }
}
