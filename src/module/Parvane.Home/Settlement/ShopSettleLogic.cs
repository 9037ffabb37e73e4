using VandrelEngine;

namespace Parvane.Home;

/// <summary>The panel that lists what is still unpaid and hands it to the game code to be bought.</summary>
public sealed class ShopSettleLogic : Script
{
    private const float SlideSeconds = 1;

    public Text totileText = null!;
    public Button closeBtn = null!, buyBtn = null!, forwardBtn = null!, backBtn = null!;

    /// <summary>Holds the rows; its first child is <see cref="itemObj"/>.</summary>
    public SceneObject contentObj = null!;

    /// <summary>The first row, of which the others are copies.</summary>
    public SceneObject itemObj = null!;

    public HomeBuild homeBuild = null!;
    public List<HomeBuild.ShopBuyData> shopBuyDatasData = [];

    /// <summary>Where <see cref="bgParent"/> stands: 0 open, 1 closed. They are its siblings.</summary>
    public Transform[] pos = [];

    public Transform bgParent = null!;

    private Tween? slide;

    public void InitData(List<HomeBuild.ShopBuyData> shopBuyDatas)
    {
        DoAni(0);
        foreach (SceneObject row in contentObj.Children[1..].ToArray())
            row.DestroyNow();
        shopBuyDatasData = shopBuyDatas;
        itemObj.Active = buyBtn.Interactable = shopBuyDatas.Count > 0;

        (float gold, float diamonds) = (0, 0);
        foreach ((int index, HomeBuild.ShopBuyData line) in shopBuyDatas.Index())
        {
            Fill(index == 0 ? itemObj : itemObj.Clone(contentObj), line);
            (gold, diamonds) = (gold + line.Gold, diamonds + line.Diamond);
        }

        EngineLog.Error($"Gold{Price.Text(gold)}Diamond{Price.Text(diamonds)}");
        totileText.Value = Price.Text(diamonds);
    }

    /// <summary>Slides the panel: 0 in, 1 out.</summary>
    public void DoAni(int num)
    {
        backBtn.Owner.Active = forwardBtn.Owner.Active = false;
        slide?.Stop();
        slide = Slide.Between(bgParent, pos[num == 0 ? 1 : 0].LocalPosition, pos[num], SlideSeconds);
        slide.Completed = () => (num == 1 ? forwardBtn : backBtn).Owner.Active = true;
    }

    protected override void OnFirstFrame()
    {
        buyBtn.Clicked += () => homeBuild.buyAction?.Invoke(shopBuyDatasData);
        closeBtn.Clicked += () => Owner.Active = false;
        forwardBtn.Clicked += () => DoAni(0);
        backBtn.Clicked += () => DoAni(1);

        // The panel first starts just after it was first told to slide in, and no button shows during a slide.
        if (slide is null)
            (forwardBtn.Owner.Active, backBtn.Owner.Active) = (false, true);
    }

    private static void Fill(SceneObject row, HomeBuild.ShopBuyData line)
    {
        if (line.itemCellViewData is null)
            EngineLog.Error($"The purchase line \"{line.name}\" has no catalogue record.");
        row.Children[0].Find("Icon")?.Get<Image>()?.Sprite = line.itemCellViewData?.texture;
        row.Find("Name")?.Get<Text>()?.Value = $"{line.itemCellViewData?.secondName ?? line.name}*{line.num}";
        row.Find("price/priceText")?.Get<Text>()?.Value = Price.Text(line.Diamond);
    }
}
