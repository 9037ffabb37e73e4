using ScrollView;

namespace VandrelEngine;

public sealed partial class HomeBuild
{
    /// <summary>Everything unpaid of one item.</summary>
    public sealed class ShopBuyData
    {
        /// <summary>The item id.</summary>
        public string name = "";

        /// <summary>The config id.</summary>
        public string? ID;

        public List<BuildingPart> parts = [];

        /// <summary>The names of the surfaces painted with it.</summary>
        public List<string> tieziObj = [];

        public ItemCellViewData? itemCellViewData;

        public int num => parts.Count + tieziObj.Count;

        public float Gold => (itemCellViewData?.Gold ?? 0) * num;

        public float Diamond => (itemCellViewData?.Diamond ?? 0) * num;
    }

    /// <summary>The purchase lines as they were at the last attempt to save.</summary>
    public readonly List<ShopBuyData> shopBuyDatas = [];

    /// <summary>One line for each unpaid texture, kept up to date while painting.</summary>
    public readonly List<ShopBuyData> shopTiezhi = [];

    /// <summary>The game code's answer to <see cref="buyAction"/>: 0 when the lines were paid for.</summary>
    public void ShopBuyResult(int code)
    {
        EngineLog.Info(code == 0 ? "购买成功" : "购买失败");
        shopSettleLogic?.Owner.Active = false;
        if (code != 0)
            return;

        EndGestures();
        shopBuyDatas.ForEach(Receive);
        dataInit?.RefreshShow(dataInit.currentSecondItemCellView);
        shopBuyDatas.Clear();
        shopTiezhi.RemoveAll(static line => line.num == 0);
        SaveBuildData();
    }

    private void SettleAndSave()
    {
        EndGestures();
        GatherPurchaseLines();
        if (shopBuyDatas.Count == 0)
        {
            // It may still be open, with the rows of things that have been removed since.
            shopSettleLogic?.Owner.Active = false;
            SaveBuildData();
        }
        else if (shopSettleLogic is { } panel)
        {
            panel.Owner.Active = true;
            panel.InitData(shopBuyDatas);
        }
    }

    /// <summary>Cancels a preview or a painting, which would otherwise be saved, bought or cleared half done.</summary>
    private void EndGestures()
    {
        if (isEditing || Placer?.HasPreview() == true)
            VirtualCancelBuildingAction();
        if (!isSetWallOrFloor)
            return;
        StopPainting();
        SetIndex(0);
    }

    private void GatherPurchaseLines()
    {
        shopBuyDatas.Clear();
        foreach (BuildingPart piece in GetAllBuild())
        {
            if (piece.GetGeneralSettings is { IsShopInit: true } settings)
                LineIn(shopBuyDatas, settings.Name, settings.ID).parts.Add(piece);
        }

        foreach (ShopBuyData line in shopTiezhi.Where(line => line.num > 0))
        {
            EngineLog.Error($"{line.ID}___{line.name}___{line.num}");
            LineIn(shopBuyDatas, line.name, line.ID).tieziObj.AddRange(line.tieziObj);
        }
    }

    private ShopBuyData LineIn(List<ShopBuyData> lines, string itemId, string? configId)
    {
        if (lines.Find(line => line.name == itemId) is not { } found)
            lines.Add(found = new ShopBuyData { name = itemId, ID = configId, itemCellViewData = dataInit?.RecordOf(itemId) });
        return found;
    }

    /// <summary>
    /// Goes by number, because the player may have gone on decorating while the panel was open: a moved piece is another
    /// object, one more stays unpaid, and what was paid for but is no longer placed goes into stock.
    /// </summary>
    private void Receive(ShopBuyData line)
    {
        int unplaced = line.num;
        IEnumerable<BuildingPart> unpaid = line.parts.Union(GetAllBuild())
            .Where(piece => piece.IsAlive && piece.GetGeneralSettings is { IsShopInit: true } settings && settings.Name == line.name);
        foreach (BuildingPart piece in unpaid.Take(unplaced))
        {
            piece.GetGeneralSettings.IsShopInit = false;
            unplaced--;
        }

        if (shopTiezhi.Find(painted => painted.name == line.name)?.tieziObj is { } surfaces)
        {
            int paid = Math.Min(unplaced, surfaces.Count);
            surfaces.RemoveRange(0, paid);
            unplaced -= paid;
        }

        foreach (ItemCellViewData record in dataInit?.ItemDatas.Where(record => record.itemid == line.name) ?? [])
            record.dataAllNum += line.num;
        dataInit?.AddItemNum(line.name, unplaced);
    }

    private void ForgetUnpaidTexture(string surfaceName) =>
        shopTiezhi.Find(line => line.tieziObj.Contains(surfaceName))?.tieziObj.Remove(surfaceName);
}
