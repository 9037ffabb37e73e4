/*
 * Chooses which catalogue records the panel lists. OpenTab builds a tab's strip of categories and
 * shows the tab's combined list; RefreshShow narrows the list to one category and the current
 * mode. Both draw on ItemsOf, which keeps one filtered list per tab until TakeCatalogue clears
 * them. Combined lists hold copies of records, while the shop and warehouse modes list the
 * catalogue's own records.
 */
using VandrelEngine;

namespace ScrollView;

public sealed partial class DataInit
{
    public ScrollViewSecondExtend scrollViewSecondExtend = null!;
    public ScrollViewItemExtend scrollViewItemExtend = null!;
    public ScrollList scrollerSecondParent = null!, scrollerItemParent = null!;
    public SecondItemCellView secondItemPrefab = null!;
    public ItemCellView itemPrefab = null!;
    public Text scrollerItemTitleText = null!;

    /// <summary>Shown in place of an empty list.</summary>
    public SceneObject onthingImage = null!;

    /// <summary>The data index of the selected item, or -1.</summary>
    [NotAuthored]
    public int currentScelet = -1;

    /// <summary>
    /// Filled by ItemsOf on first use and emptied when a new catalogue is taken over.
    /// </summary>
    private readonly List<ItemCellViewData> indoorData = [], outdoorData = [], generalData = [];

    // The current cell is recycled when it scrolls out of the strip, so its record is kept beside it.
    private SecondItemCellViewData? currentCategory;

    /// <summary>
    /// The panel's mode. Entries carry an optionType of their own, which in the combined list can
    /// differ from this one and decides how a cell looks and acts.
    /// </summary>
    public OptionType optionType { get; private set; }

    public TabType currentOptionType { get; private set; }

    public SecondItemCellView? currentSecondItemCellView { get; private set; }

    /// <summary>Fills the item list with a category's items in the current mode.</summary>
    public void RefreshShow(SecondItemCellView? view)
    {
        // Without a category to go by, the list stays as it is.
        if ((view == currentSecondItemCellView ? currentCategory : view?.tabCellViewData) is not { } category)
            return;

        EngineLog.Error($"optionType:{optionType}");
        HomeBuild.Instance?.SetIndex(0, true);
        EngineLog.Error($"optionType:{optionType}");
        // FindAll returns a new list, so the tab's kept list is not changed by what follows.
        List<ItemCellViewData> items = ItemsOf(category.tabType)
            .FindAll(item => category.curType == SecondTabType.all || item.secondTabType == category.curType);
        List<ItemCellViewData> shown = optionType switch
        {
            OptionType.all => Combined(items),
            OptionType.shop => InCurrentMode(items),
            OptionType.warehouse => InCurrentMode(items.FindAll(IsOwned)),
            _ => [],
        };

        scrollerItemTitleText.Value = category.someText ?? "";
        onthingImage.Active = shown.Count == 0;
        if (shown.Count == 0)
            EngineLog.Warning("当前数据为空");
        shown.ForEach(static item => EngineLog.Warning($"商品数量{item.dataNum}"));
        ShowItems(shown);
    }

    /// <summary>
    /// Cell and record are replaced together, because RefreshShow uses the record whenever it is
    /// handed this cell.
    /// </summary>
    internal void MakeCurrent(SecondItemCellView cell) => (currentSecondItemCellView, currentCategory) = (cell, cell.tabCellViewData);

    /// <summary>
    /// Goes by the total, not the free count, so an item with every piece placed, shown as 0/3, is
    /// still listed.
    /// </summary>
    private static bool IsOwned(ItemCellViewData item) => item.dataAllNum != 0;

    /// <summary>
    /// Owned items come first, then every item again as a shop entry: three items of which one is
    /// owned give four entries.
    /// </summary>
    private static List<ItemCellViewData> Combined(List<ItemCellViewData> items) =>
    [
        .. items.Where(IsOwned).Select(item => CobbyData(item, OptionType.warehouse)),
        .. items.Select(item => CobbyData(item, OptionType.shop)),
    ];

    private static ItemCellViewData CobbyData(ItemCellViewData item, OptionType mode)
    {
        // An owned item appears twice with different modes, which one shared record could not
        // hold.
        ItemCellViewData copy = item.ShallowCopy();
        (copy.optionType, copy.resourceType) = (mode, 0);
        return copy;
    }

    /// <summary>
    /// Marks the catalogue's own records, which is enough here because each is listed once and in a
    /// single mode.
    /// </summary>
    private List<ItemCellViewData> InCurrentMode(List<ItemCellViewData> items)
    {
        items.ForEach(item => item.optionType = optionType);
        return items;
    }

    /// <summary>
    /// Items of type3 belong to every tab: five of type1 and two of type3 give seven in the first
    /// tab. The result is the kept list itself, so callers must not add to it or remove from it. An
    /// empty result is worked out anew at the next call.
    /// </summary>
    private List<ItemCellViewData> ItemsOf(TabType tab)
    {
        List<ItemCellViewData> items = tab switch { TabType.type1 => indoorData, TabType.type2 => outdoorData, _ => generalData };
        if (items.Count == 0)
            items.AddRange(ItemDatas.Where(item => item.tabType == tab || item.tabType == TabType.type3));
        return items;
    }

    private void OpenFirstTab(OptionType mode)
    {
        optionType = mode;
        OpenTab(TabType.type1);
    }

    /// <summary>Shows a tab's categories and, whatever the mode, its combined list. The title is left to the category.</summary>
    private void OpenTab(TabType tab)
    {
        Highlight(tab);
        List<ItemCellViewData> items = ItemsOf(tab);
        // The leading entry lets every item of the tab through. Each further category takes its
        // name, icon and tabType from its first record, and RefreshShow later reads the list of
        // that tabType.
        List<SecondItemCellViewData> strip =
        [
            new() { curType = SecondTabType.all, tabType = tab, someText = "全部", isNorSelect = true },
            .. items.DistinctBy(item => item.secondTabType).Select(item => new SecondItemCellViewData
            {
                curType = item.secondTabType, tabType = item.tabType, someText = item.secondName, sprite = item.texture,
            }),
        ];

        // The new strip's first cell takes the place of the old current one.
        currentSecondItemCellView = null;
        scrollViewSecondExtend.initData(scrollerSecondParent, secondItemPrefab, strip, this);
        ShowItems(Combined(items));
    }

    private void ShowItems(List<ItemCellViewData> items) => scrollViewItemExtend.initData(scrollerItemParent, itemPrefab, items, this);
}
