using System.Globalization;
using VandrelEngine;

namespace ScrollView;

/// <summary>The catalogue panel of the decorating scene: its items, their counts and the wallet.</summary>
public sealed partial class DataInit : Script
{
    private const decimal WalletCap = 99_999_999.99m;

    /// <summary>The catalogue. Counts are read and written on the first record of an item id.</summary>
    [NotAuthored]
    public List<ItemCellViewData> ItemDatas = [];

    /// <summary>The local test catalogue.</summary>
    public List<ItemCellViewData> indoorfloor = [], indoorOrnaments = [], indoorWall = [];
    public List<ItemCellViewData> indoorChartlet = [], indoorWallpaper = [], outdoorfloor = [];

    /// <summary>The test catalogue's icons, named by item id.</summary>
    public List<Sprite> allSprite = [];

    public Text GoldNum = null!, DiamondNum = null!;

    /// <summary>False while a catalogue is being handed over.</summary>
    public bool isInitList { get; private set; }

    public void SetWarehouseData(List<ItemCellViewData> list)
    {
        isInitList = false;
        ItemDatas = list;
        TakeCatalogue();
        OpenFirstTab(OptionType.all);
        isInitList = true;
    }

    /// <param name="res">True says that the catalogue comes from the game code, so nothing is loaded.</param>
    public void TestDataLocal(bool res)
    {
        if (res)
            return;

        List<ItemCellViewData>[] authored = [indoorfloor, indoorOrnaments, indoorWall, indoorChartlet, indoorWallpaper, outdoorfloor];
        foreach (ItemCellViewData record in authored.SelectMany(list => list))
        {
            (record.dataAllNum, record.dataNum, record.canBuy, record.loadModule) = (10, 10, true, true);
            ItemDatas.Add(record);
        }

        foreach (ItemCellViewData record in ItemDatas)
            record.texture = allSprite.FindLast(sprite => sprite.Name == record.itemid) ?? record.texture;
        TakeCatalogue();
        Tween.Scale(Transform, Vector3.One, 0.5f).Completed = () => OpenFirstTab(OptionType.all);
    }

    /// <summary>Diamonds first. Each amount keeps the digits after its point as they were written.</summary>
    /// <exception cref="FormatException">Either is no decimal number; neither text changes.</exception>
    public void SetWalletValue(string DiamondNumdata, string GoldNumdata)
    {
        (DiamondNum.Value, GoldNum.Value) = (Capped(DiamondNumdata), Capped(GoldNumdata));

        static string Capped(string amount) =>
            (decimal.Parse(amount, CultureInfo.InvariantCulture) is < WalletCap and var value ? value : WalletCap)
                .ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Changes an item's free count, but no cell's text.</summary>
    public void AddItemNum(string name, int num) => RecordOf(name)?.dataNum += num;

    /// <summary>Shows an item's free count anew in whichever cell holds it by now.</summary>
    public void RefreshCount(string itemId)
    {
        foreach (ItemCellView cell in scrollerItemParent.ShownCells.Cast<ItemCellView>())
            cell.AddRefach(itemId);
    }

    /// <summary>An item's free count.</summary>
    public int GetNum(string id) => RecordOf(id)?.dataNum ?? 0;

    public void CancelCurOnSelect()
    {
        if (!scrollViewItemExtend.Exists())
            return;
        scrollViewItemExtend.CancelCurOnSelect();
        currentScelet = -1;
    }

    public void OnClickGoodCallBack(ItemCellView cell)
    {
        if (HomeBuild.Instance is not { } home || cell._data is not { } record)
            return;
        home.cellViewData = cell;
        home.SelectBuilding(record.itemid);
    }

    public void OnClickDrawCallBack(ItemCellView cell)
    {
        // The shop button leaves owned entries in the list, and those are not bought again.
        if (optionType == OptionType.shop && cell._data is not { optionType: OptionType.warehouse })
            BuildingManager.Instance?.isShopInit = true;
        OnClickGoodCallBack(cell);
    }

    internal static void SetShopOrigin(bool fromShop)
    {
        if (BuildingManager.Instance is { } manager)
            manager.isShop = manager.isShopInit = fromShop;
    }

    /// <summary>The catalogue record that holds an item's counts.</summary>
    public ItemCellViewData? RecordOf(string? itemId)
    {
        foreach (ItemCellViewData record in ItemDatas)
        {
            if (record.itemid == itemId)
                return record;
        }

        return null;
    }

    protected override void OnDestroyed() => BuildingManager.Instance?.initAC -= CountDown;

    private void TakeCatalogue()
    {
        indoorData.Clear();
        outdoorData.Clear();
        generalData.Clear();

        // Ahead of the cells, which read the count that it lowers.
        if (BuildingManager.Instance is { } manager)
            manager.initAC = CountDown + (manager.initAC - CountDown);
    }

    private void CountDown(string itemId)
    {
        EngineLog.Info("减少-------");
        AddItemNum(itemId, -1);
    }
}
