namespace Parvane.AvatarEditor;

/// <summary>A cell for something that can be bought. Its price tag lasts until the cell is disabled.</summary>
public abstract class PricedMenuCellView : CellView
{
    public Image? selected_img;
    public Image icon = null!;
    public Button selected_btn = null!;
    public AvatarShopPrice avatarShopPrice = null!;

    public override void CreateAvatarShopPrice(string guid, decimal gold, decimal diamond)
    {
        base.CreateAvatarShopPrice(guid, gold, diamond);
        avatarShopPrice.CreateItem(guid, gold, diamond);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        avatarShopPrice.ClearItem();
    }
}

public sealed class HairStyleMenuCellView : PricedMenuCellView;

public sealed class MakeupDetailMenuCellView : PricedMenuCellView;
