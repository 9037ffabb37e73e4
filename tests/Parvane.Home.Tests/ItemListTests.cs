/*
 * Tests the shop and warehouse lists through the scene's own buttons, toggles and cells. The
 * constructor replaces the fixture's catalogue with four items, one of them not owned and one kept
 * outdoors, and the tests compare a short text of what is listed. Several tests change an entry
 * and hand the catalogue over again, since that is how new data reaches the lists. Others follow a
 * press on a cell through to the preview, the count or the log.
 */
using Parvane.Components;
using static Parvane.Home.Tests.HomeFixture;

namespace Parvane.Home.Tests;

/// <summary>
/// xUnit makes a new instance for each test case, so a changed catalogue or scene does not reach
/// the next one.
/// </summary>
public sealed class ItemListTests : IDisposable
{
    private const string Tree = "Home_1_prop_tree_1";

    /// <summary>
    /// The buttons are added through the fixture's callback, before the first frame, so that they
    /// are present when the lists start up.
    /// </summary>
    private readonly HomeFixture scene = new(home => AddOptionalButtons(home.dataInit!));
    private readonly List<ItemCellViewData> catalogue = Catalogue(Chair, Table, Tree, Teddy);

    public ItemListTests()
    {
        // The table is owned zero times, which leaves it in the shop and keeps it out of the
        // warehouse.
        catalogue[1].dataAllNum = catalogue[1].dataNum = 0;
        Lists.SetWarehouseData(catalogue);
        scene.Engine.Step();
    }

    private DataInit Lists => scene.Lists;

    /// <summary>
    /// Names an entry by the last part but one of its id, with "$" for the shop:
    /// "Home_1_prop_coffee table_1" splits at "_" and the space into six parts and gives "table".
    /// </summary>
    private string Listed =>
        string.Join(' ', scene.Listed.Select(item => (item.optionType == OptionType.shop ? "$" : "") + item.itemid.Split('_', ' ')[^2]));

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Tabs_categories_and_modes_choose_from_the_latest_catalogue()
    {
        // Owned items come first, then those for sale. The tree is missing because it belongs to
        // the outdoor tab.
        Assert.Equal("chair teddy $chair $table $teddy", Listed);
        Assert.Equal(["全部", "Seats", "Tables", "Figures"], Lists.scrollViewSecondExtend._tabData.Select(tab => tab.someText));
        scene.Click(Lists.shopToogle);
        Assert.Equal("$chair $table $teddy", Listed);
        // Index 0 is the category for everything, so 2 is Tables.
        scene.Click(Lists.scrollerSecondParent.CellFor(2)!);
        Assert.Equal(("$table", "Tables"), (Listed, Lists.scrollerItemTitleText.Value));
        scene.Click(Lists.warehouseToogle);
        // No table is owned, so the list is empty and the picture for an empty list shows.
        Assert.Equal(("", true), (Listed, Lists.onthingImage.Active));

        scene.Click(Lists.outdoorBtn);
        // Changing the tab drops both the category and the warehouse mode, or the list would hold
        // less than the tab's four entries.
        Assert.Equal(("tree teddy $tree $teddy", false, true), (Listed, Lists.onthingImage.Active, Lists.allToogle.IsOn));
        scene.Click(Lists.warehouseToogle);
        Assert.Equal("tree teddy", Listed);
    }

    [Fact]
    public void The_shop_and_bag_buttons_set_the_mode_but_open_the_first_tabs_combined_list()
    {
        scene.Click(Lists.outdoorBtn);
        Lists.shopButton!.Clicked!();
        Assert.Equal(("chair teddy $chair $table $teddy", true, true), (Listed, scene.Manager.isShop, Lists.allToogle.IsOn));
        // The piece is dragged from its warehouse entry while the shop mode is on: the entry
        // decides whether it counts as a shop piece, not the mode.
        Assert.False(scene.Place(Chair, Spot(4, -4)).GetGeneralSettings.IsShopInit);

        Lists.bagButton!.Clicked!();
        // The bag mode takes effect once a category is chosen; until then the combined list stays.
        scene.Click(Lists.scrollerSecondParent.CellFor(1)!);
        Assert.Equal(("chair", false), (Listed, scene.Manager.isShop));
    }

    [Fact]
    public void Only_the_tab_buttons_change_the_current_tab_and_only_a_category_names_the_list()
    {
        Assert.Equal("", Lists.scrollerItemTitleText.Value);
        scene.Click(Lists.scrollerSecondParent.CellFor(1)!);
        scene.Click(Lists.outdoorBtn);
        Lists.shopButton!.Clicked!();
        // The shop button shows the first tab's list but leaves the current tab at the outdoor
        // one, and the title keeps the category chosen before.
        Assert.Equal((TabType.type2, "Seats"), (Lists.currentOptionType, Lists.scrollerItemTitleText.Value));

        // A mode toggle lights the current tab, although the list shows the first.
        scene.Click(Lists.warehouseToogle);
        Assert.Equal((false, true), (Lists.btnObjs[0].Children[1].Active, Lists.btnObjs[1].Children[1].Active));
    }

    [Fact]
    public void Of_the_dress_and_extension_buttons_the_last_pressed_is_lit()
    {
        // Relies on the order of the children that Spare makes: unlit first, lit second.
        static (bool Unlit, bool Lit) Pictures(Button button) => (button.Owner.Children[0].Active, button.Owner.Children[1].Active);
        Lists.dressButton!.Clicked!();
        Lists.extensionButton!.Clicked!();
        Assert.Equal(((true, false), (false, true)), (Pictures(Lists.dressButton), Pictures(Lists.extensionButton)));
    }

    [Fact]
    public void The_game_code_can_clear_the_category_and_reload_a_list_from_its_start()
    {
        var category = (SecondItemCellView)Lists.scrollerSecondParent.CellFor(1)!;
        scene.Click(category);
        Lists.scrollViewSecondExtend.CancelCurOnSelect();
        Assert.Equal((false, 0), (category.selectedMark!.Active, Lists.scrollViewSecondExtend.lastIndex));

        // The full catalogue makes the list long enough to scroll.
        Lists.SetWarehouseData(Catalogue([.. Items.Select(item => item.ItemId)]));
        foreach (Action reload in (Action[])
            [Lists.scrollViewItemExtend.LoadLargeDataButton_OnClick, Lists.scrollViewItemExtend.LoadSmallDataButton_OnClick])
        {
            // At 148 for each entry, 1000 lies within the entry at index 6, so cell 0 can be first
            // again only if the reload went back to the start.
            Lists.scrollerItemParent.Position = 1000;
            reload();
            Assert.Equal("Cell 0", Lists.scrollerItemParent.ShownCells[0].Owner.Name);
        }
    }

    [Fact]
    public void The_lists_cells_come_from_the_home_packages_pools_and_go_back_there()
    {
        Lists.SetWarehouseData(Catalogue([.. Items.Select(item => item.ItemId)]));
        CellView last = Lists.scrollerItemParent.ShownCells[^1];
        Assert.Equal("HomeCategoryCell", Lists.scrollerSecondParent.ShownCells[0].Owner.Require<PoolObject>().poolName);
        Assert.Equal(("HomeItemCell", false), (last.Owner.Require<PoolObject>().poolName, last.Owner.Require<PoolObject>().isPooled));

        // A shorter list needs fewer cells, and the first cells back are the last out.
        Lists.SetWarehouseData(Catalogue(Chair));
        // One owned item gives two entries, one from the warehouse and one from the shop.
        Assert.Equal(2, Lists.scrollerItemParent.ShownCells.Count);
        Assert.Equal(("Global/PoolRoot/HomeItemCellPool/HomeItemCell", false), (last.Owner.Path, last.Owner.Active));
    }

    [Fact]
    public void A_placed_piece_is_counted_once_however_often_the_catalogue_was_handed_over()
    {
        scene.Place(Chair, Spot(4, -4));
        // The fixture and the constructor here have each handed over a catalogue. If both
        // handovers counted the piece, the text would be "1/3".
        Assert.Equal("2/3", scene.CellOf(Chair, shop: false).numText.Value);
    }

    [Theory]
    [InlineData("held", null)]
    [InlineData("tapped", null)]
    [InlineData("locked", null)]
    [InlineData("not downloaded", "模型未下载")]
    [InlineData("none free", "当前物品数量为0")]
    public void A_press_chooses_an_item_only_when_it_is_held_and_the_item_can_be_had(string press, string? logged)
    {
        (catalogue[0].canBuy, catalogue[0].loadModule, catalogue[0].dataNum) =
            (press != "locked", press != "not downloaded", press == "none free" ? 0 : 1);
        Lists.SetWarehouseData(catalogue);
        // Only the locked case presses the shop entry, because that is where being for sale
        // matters.
        ItemCellView cell = scene.CellOf(Chair, shop: press == "locked");
        cell.mCheckTime = 0.25f;
        // The check time is 0.25 seconds, so 0.15 is a tap and 0.3 a hold. The frames after the
        // release would reveal a choice that came late.
        scene.Engine.Finger.Press(cell.Rect.ToScreen(new Vector2(0.5f))).Hold(press == "tapped" ? 0.15 : 0.3).Release().Hold(0.1);

        Assert.Equal((press == "held", press == "held"), (scene.Placer.HasPreview(), cell.hightImage.IsRunning));
        Assert.True(logged is null || scene.Engine.Log.Any(entry => entry.Message == logged));
    }

    [Fact]
    public void An_owned_item_that_is_not_for_sale_asks_for_its_model()
    {
        List<string> asked = [];
        scene.Home.loadModule = asked.Add;
        catalogue[0].canBuy = catalogue[0].loadModule = false;
        Lists.SetWarehouseData(catalogue);
        // The model is asked for by the item's configuration id as soon as the catalogue arrives,
        // without a press.
        Assert.Equal(["1011"], asked);
        scene.Drag(Chair, Spot(4, -4)).Release();
        Assert.False(scene.Placer.HasPreview());
        Assert.Contains("模型未下载", scene.Engine.Log.Select(entry => entry.Message));

        // Reporting the model as loaded is enough to make the item usable; the catalogue is not
        // handed over again.
        scene.Home.loadModuleSuccess!("1011");
        Assert.Equal(Owned - 1, scene.Lists.GetNum(scene.Place(Chair, Spot(4, -4)).GetGeneralSettings.Name));
    }

    [Fact]
    public void The_wallet_is_capped_keeps_its_digits_and_refuses_other_texts_whole()
    {
        Lists.SetWalletValue("123456789", "12.50");
        Assert.Throws<FormatException>(() => Lists.SetWalletValue("1", "lots"));
        // The first amount is cut to the cap and "12.50" keeps its last zero. The failed call
        // leaves "1" unshown too, so both texts must be read before either is written.
        Assert.Equal(("99999999.99", "12.50"), (Lists.DiamondNum.Value, Lists.GoldNum.Value));
    }

    [Fact]
    public void The_local_test_catalogue_gives_ten_of_each_with_its_icon()
    {
        // Empties the list first, so that what is listed later can only come from the local
        // catalogue.
        Lists.SetWarehouseData([]);
        (Lists.indoorfloor, Lists.allSprite) = ([catalogue[1]], [new Sprite { Name = Table }]);
        Lists.TestDataLocal(false);
        scene.Engine.Run(0.6);

        // The table was owned zero times, so the ten come from the test data. Its icon is found by
        // a sprite name equal to the item's id.
        Assert.Equal(("table $table", 10, Table), (Listed, Lists.GetNum(Table), scene.Listed[0].texture!.Name));
    }

    /// <summary>The four that the decorating scene does without.</summary>
    private static void AddOptionalButtons(DataInit lists)
    {
        (lists.shopButton, lists.bagButton, lists.dressButton, lists.extensionButton) = (Spare(), Spare(), Spare(), Spare());

        static Button Spare()
        {
            var holder = new SceneObject("Button");
            _ = (new SceneObject("Unlit", holder), new SceneObject("Lit", holder));
            return holder.Add<Button>();
        }
    }
}
