/*
 * Wires HomeBuild's buy, save and download callbacks to async methods that work through HomeShop
 * and HomeFurnishing. Enter does the wiring, loads the layout and only then takes savedLook, the
 * snapshot that MayLeave compares with a fresh Look to decide whether to ask before leaving.
 * OnLateFrame keeps the cart label in step with UnpaidTotal. The busy object is active during a
 * purchase or a save, and doubles as the flag that MayLeave and Buy test.
 */
using Brakmoor.Features.Runtime.Buildings.Manager;
using Brakmoor.Features.Runtime.Buildings.Part;
using Parvane.Engine.Rendering;
using Parvane.Protocol;
using ScrollView;
using VandrelEngine;

namespace Parvane.Game;

/// <summary>Connects the decorating scene to the server: catalogue, wallet, purchases and saves.</summary>
[GameScene("decorate")]
internal sealed class DecorateController : SceneController
{
    private static readonly string[] AlongTheTop =
        ["Items/Diamonds", "Items/Gold", "BuildUI/Camera", "BuildUI/Save", "BuildUI/Cart", "Screen/View", "ShopSettle"];

    private readonly HomeShop shop = new();
    private HomeBuild home = null!;
    private DataInit lists = null!;
    private SceneObject busy = null!, overview = null!;
    private Text cartAmount = null!;
    private float shownCartTotal;
    private string[] savedLook = [];

    protected override async Task Enter()
    {
        (home, lists, cartAmount) = (Find<HomeBuild>("HomeBuild"), Find<DataInit>("Items"), Find<Text>("Cart/Amount"));
        (busy, overview) = (Find("Screen/Busy"), Find("Overview"));
        home.buyAction = lines => Buy(lines).Detach();
        home.saveDataToServer = () => Save().Detach();
        home.loadModule = configId => Download(configId).Detach();

        // The records are built in the callback because RecordOf needs the player's items, and
        // HasTemplate must already know the pieces downloaded for the layout. CountTextures needs
        // both the records and the loaded layout, so it comes after.
        await HomeFurnishing.Load(beforePlacing: () => lists.SetWarehouseData([.. HomeFurnishing.Catalogue.Items.Select(RecordOf)]));
        CountTextures();
        savedLook = Look();
        Log.Info($"Home loaded: {string.Join(", ", savedLook)}");
        // The event reports later changes only, so the wallet is also shown once by hand.
        Server.PlayerChanged += ShowWallet;
        ShowWallet();

        foreach (string part in AlongTheTop)
            PortraitShift.Attach(Find(part), PortraitShift.BelowBar);
        // Cutaway uses the first running camera, so the ray camera goes before the overview's.
        Owner.Add<Cutaway>(cutaway =>
            (cutaway.Walls, cutaway.Cameras) = (Find("Room/Walls"), [home.RayCamera!, overview.Require<Camera>()]));
        Owner.Add<MouseComforts>(comforts => comforts.HoldBar = Find<Image>("Screen/Hold/Fill"));
        Owner.Add<DecorateHints>(hints =>
            (hints.Label, hints.Turn, hints.GiveUp) = (Find<Text>("Hint/Text"), Find<Button>("Turn it"), Find<Button>("Give up")));
    }

    /// <summary>
    /// Refuses at once while busy, and agrees at once when nothing is unpaid and the look matches
    /// savedLook. Otherwise the task stays open until a button of the dialog completes it.
    /// </summary>
    protected override Task<bool> MayLeave()
    {
        // A save leaves out what is unpaid, such as a piece that was placed while the settlement panel was open.
        if (busy.Active || (UnpaidTotal() == 0 && Look().SequenceEqual(savedLook)))
            return Task.FromResult(!busy.Active);

        var answer = new TaskCompletionSource<bool>();
        SceneObject dialog = Find("Screen/Leaving");
        dialog.Active = true;
        Find<Button>("Leaving/Card/Leave").Clicked = () => Answer(true);
        Find<Button>("Leaving/Card/Stay").Clicked = () => Answer(false);
        return answer.Task;

        void Answer(bool leave)
        {
            dialog.Active = false;
            // Unlike SetResult, this does not throw if a second click follows the first.
            answer.TrySetResult(leave);
        }
    }

    protected override void OnLateFrame()
    {
        overview.Active = !home.IsEditor;
        float total = UnpaidTotal();
        cartAmount.Owner.Parent!.Active = total > 0;
        // The assignment inside the text records the new total. The initial 0 needs no text, as
        // the label's parent is hidden at that total.
        if (total != shownCartTotal)
            cartAmount.Value = $"To pay {shownCartTotal = total}";
    }

    protected override void OnDestroyed() => Server.PlayerChanged -= ShowWallet;

    private static ItemCellViewData RecordOf(HomeItem item)
    {
        int owned = Server.Player.OwnedItems.GetValueOrDefault(item.ItemId);
        return new ItemCellViewData
        {
            itemid = item.ItemId,
            ID = item.ConfigId,
            someText = item.Name,
            texture = LoadHelper.LoadAssetSync<Sprite>(item.IconPath),
            tabType = (TabType)item.Tab,
            secondTabType = (SecondTabType)item.Category,
            secondName = item.CategoryName,
            dataNum = owned,
            dataAllNum = owned,
            Gold = 0,
            Diamond = item.Diamonds,
            canBuy = !item.Locked,
            grander = item.Grade,
            loadModule = item.DownloadPath == "" || HomeFurnishing.HasTemplate(item),
        };
    }

    private void ShowWallet() => lists.SetWalletValue($"{Server.Player.Diamonds}", $"{Server.Player.Gold}");

    private async Task Buy(List<HomeBuild.ShopBuyData> lines)
    {
        if (busy.Active)
            return;
        busy.Active = true;
        bool bought = await shop.Buy(lines);
        busy.Active = false;
        home.ShopBuyResult(bought ? 0 : 1);
    }

    private async Task Save()
    {
        // Taken before the wait, so that a change made while the save runs still differs from
        // savedLook. A failed save leaves savedLook alone, and leaving goes on asking.
        string[] look = Look();
        busy.Active = true;
        if (await shop.Save(home.homeBuildData!))
        {
            savedLook = look;
            Log.Info($"Home saved: {string.Join(", ", look)}");
            CountTextures();
        }

        busy.Active = false;
    }

    private async Task Download(string configId)
    {
        HomeItem? item = HomeFurnishing.Catalogue.Items.FirstOrDefault(item => item.ConfigId == configId);
        // The scene may have gone during the download, hence IsAlive. The record is marked before
        // loadModuleSuccess runs, so its handlers find the item loaded.
        if (item is null || !await HomeFurnishing.Download(item) || !IsAlive)
            return;
        lists.ItemDatas.Find(record => record.ID == configId)?.loadModule = true;
        home.loadModuleSuccess?.Invoke(configId);
    }

    /// <summary>
    /// Only painting counts a texture, so those that a layout brings, and those that were painted over, are counted here.
    /// </summary>
    private void CountTextures()
    {
        foreach (Texture texture in home.allChartlet_Wallpaper)
        {
            ItemCellViewData record = lists.RecordOf(texture.Name)!;
            // Counted afresh from the total, so repeated calls do not add up: with 3 owned and 2
            // surfaces wearing the texture, 1 is left.
            record.dataNum = record.dataAllNum - home.currentServerData.walldatalist.Count(surface => surface.texname == record.itemid);
            lists.RefreshCount(record.itemid);
        }
    }

    /// <summary>
    /// Adds the lines in shopTiezhi to the placed pieces still flagged IsShopInit, in diamonds. One
    /// line of 30 and two flagged pieces of 20 give 70; a piece without a record adds nothing.
    /// </summary>
    private float UnpaidTotal()
    {
        float total = 0;
        foreach (HomeBuild.ShopBuyData line in home.shopTiezhi)
            total += line.Diamond;
        IReadOnlyList<BuildingPart> pieces = BuildingManager.Instance!.RegisteredBuildingParts;
        for (int i = 0; i < pieces.Count; i++)
        {
            if (pieces[i].GetGeneralSettings is { IsShopInit: true } unpaid)
                total += lists.RecordOf(unpaid.Name)?.Diamond ?? 0;
        }

        return total;
    }

    /// <summary>All that a player could have changed, in a form that does not depend on the order of placing.</summary>
    private string[] Look() =>
    [
        .. home.GetAllBuild().Select(piece => $"{piece.GetGeneralSettings.Name} {Millimetres(piece.Transform.PointToWorld(Vector3.One))}")
            .Order(),
        .. home.objList.Select(surface => surface.Require<Renderer>().SharedMaterial?.Texture?.Name ?? ""),
    ];

    /// <summary>
    /// Rounding keeps tiny float differences from passing for a change: 1.2344 and 1.2341 both
    /// become 1234.
    /// </summary>
    private static Vector3 Millimetres(Vector3 metres) => Vector3.Round(metres * 1000);
}
