/*
 * Plays purchases in a home-building scene through drags and clicks, then checks what is placed,
 * what is unpaid and what is saved. Tests work on a HomeFixture, and the small properties read its
 * state anew at each use, so they follow a replaced fixture. Things dragged with shop: true are
 * owed until ShopBuyResult(0) arrives, while the others come out of the player's stock. The usual
 * path is to drag, release, click save and then answer the bill.
 */
using static Parvane.Home.Tests.HomeFixture;

namespace Parvane.Home.Tests;

public sealed class PurchaseTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test disposes it and puts another fixture in its place; Dispose
    /// then releases whichever is current.
    /// </summary>
    private HomeFixture scene = new();

    private HomeBuild Home => scene.Home;

    private ShopSettleLogic Panel => Home.shopSettleLogic!;

    private string[] Rows =>
        [.. Panel.contentObj.Children.ToArray()
            .Select(row => $"{row.Find("Name")!.Require<Text>().Value} {row.Find("price/priceText")!.Require<Text>().Value}")];

    /// <summary>
    /// Lines with a count of zero are skipped, so an empty string means that no paper is left to
    /// pay.
    /// </summary>
    private string Unpaid =>
        string.Join("; ", Home.shopTiezhi.Where(line => line.num > 0).Select(line => $"{line.name}: {string.Join(", ", line.tieziObj)}"));

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_texture_stays_only_where_the_finger_lifts_and_is_counted_by_its_cells_mode(bool shop)
    {
        string? plain = PaperOf("West wall");
        TestFinger finger = scene.Drag(Dots, OnWestWall, shop);
        // Checked while the finger is still down: the paper already shows on the surface below it
        // before the release.
        Assert.Equal(Dots, PaperOf("West wall"));
        finger.MoveTo(scene.ScreenPointOf(OnBackWall)).Release();
        // The second drag lets go where no wall is hit, so it must leave nothing behind on the
        // west wall.
        scene.Drag(Dots, OnWestWall, shop).MoveTo(scene.ScreenPointOf(Spot(5, -2))).Release();

        Assert.Equal((Dots, plain), (PaperOf("Back wall"), PaperOf("West wall")));
        Assert.Equal(shop ? $"{Dots}: Back wall" : "", Unpaid);
        // An owned texture takes one of the three in stock and gives 2/3. A shop texture is owed
        // instead, so the stock stays at 3/3.
        Assert.Equal(shop ? "3/3" : "2/3", scene.CellOf(Dots, shop: false).numText.Value);
        Assert.Equal(BuildingPlacer.BuildMode.EDIT, scene.Placer.GetBuildMode);
    }

    [Fact]
    public void A_floor_texture_passes_over_walls_and_comes_back_with_the_layout()
    {
        (string? wall, string? floor, string bare) = (PaperOf("Back wall"), PaperOf("Room floor"), scene.Save());
        TestFinger finger = scene.Drag(Planks, OnBackWall);
        Assert.Equal(wall, PaperOf("Back wall"));
        finger.MoveTo(scene.ScreenPointOf(Spot(4, -4))).Release();
        string painted = scene.Save();

        // The bare layout is loaded first to prove that the old floor returns; only then does the
        // painted one show that the floor paper was part of the save.
        scene.Reload(bare);
        Assert.Equal(floor, PaperOf("Room floor"));
        scene.Reload(painted);
        Assert.Equal((Planks, wall), (PaperOf("Room floor"), PaperOf("Back wall")));
    }

    [Fact]
    public void A_surface_that_is_passed_over_returns_to_the_line_that_held_it_or_to_none()
    {
        scene.Drag(Stripes, OnBackWall, shop: true).Release();
        // Dots crosses a wall that the Stripes line holds and one that no line holds, and sticks
        // to neither. The first must go back to its line, or Stripes would vanish from the bill.
        scene.Drag(Dots, OnBackWall, shop: true).MoveTo(scene.ScreenPointOf(OnWestWall)).MoveTo(scene.ScreenPointOf(Spot(5, -2))).Release();
        Assert.Equal($"{Stripes}: Back wall", Unpaid);

        // Owned paper laid over unpaid paper takes the wall from its line, whose count falls to
        // zero.
        scene.Drag(Dots, OnBackWall).Release();
        Assert.Equal("", Unpaid);
    }

    [Fact]
    public void A_clicked_texture_waits_for_the_next_touch_and_costs_nothing_when_another_is_taken_instead()
    {
        scene.Click(scene.CellOf(Dots, shop: false));
        scene.Engine.Finger.Tap(scene.ScreenPointOf(OnWestWall));

        ItemCellView dots = scene.CellOf(Dots, shop: false);
        // This click arms Dots again, but the Stripes drag takes over before any touch uses it.
        // Dots therefore stays at 2/3, with only the west wall counted.
        scene.Click(dots);
        scene.Drag(Stripes, OnBackWall).Release();
        Assert.Equal((Dots, Stripes, "2/3"), (PaperOf("West wall"), PaperOf("Back wall"), dots.numText.Value));
    }

    [Fact]
    public void A_save_with_nothing_left_to_pay_closes_the_panel()
    {
        BuildingPart chair = scene.Place(Chair, Spot(4, -4), shop: true);
        scene.Click(Home.m_save!);
        // Removing the chair while its bill is open leaves nothing to pay, so the second click
        // saves at once. The single save shows that the first click saved nothing.
        scene.Manager.DestroyBuildingPart(chair);
        scene.Click(Home.m_save!);
        Assert.Equal((1, false), (scene.Saves.Count, Panel.Owner.Active));
    }

    [Fact]
    public void Unpaid_things_are_listed_and_saved_only_once_they_are_bought()
    {
        scene.Place(Chair, Spot(4, -4), shop: true);
        scene.Place(Chair, Spot(6, -5), shop: true);
        scene.Drag(Dots, OnBackWall, shop: true).Release();
        scene.Click(Home.m_save!);
        // A result other than 0 closes the panel without saving, and the things stay unpaid for
        // the next bill.
        Home.ShopBuyResult(7);
        Assert.Empty(scene.Saves);
        Assert.False(Panel.Owner.Active);

        scene.Click(Home.m_save!);
        // Pieces of one kind share a row: two chairs make 50, and one paper at 25 brings the total
        // to 75.
        Assert.Equal(["Seats*2 50", "Wallpaper*1 25"], Rows);
        Assert.Equal("75", Panel.totileText.Value);
        Home.buyAction = _ => Home.ShopBuyResult(0);
        // Runs past the panel's slide before the buy button is clicked.
        scene.Engine.Run(1.1);
        scene.Click(Panel.buyBtn);

        Assert.Equal((2, 1), (Home.currentServerData.builddatalist.Count, Home.currentServerData.walldatalist.Count));
        // Bought things raise the owned total. Three chairs plus two bought make 5, of which two
        // are placed, hence 3/5; for the paper it is 3 + 1 - 1, hence 3/4.
        Assert.Equal(("3/5", "3/4"), (scene.CellOf(Chair, shop: false).numText.Value, scene.CellOf(Dots, shop: false).numText.Value));
    }

    [Fact]
    public void What_stands_on_a_piece_that_came_after_the_bill_is_saved_only_with_it()
    {
        scene.Place(Chair, Spot(6, -5), shop: true);
        scene.Click(Home.m_save!);
        scene.Place(Table, Spot(4, -4), shop: true);
        scene.Place(Tray, Spot(4, -4, 0.45f));
        scene.Place(Cactus, Spot(4.2f, -4, 0.484f));
        // The payment covers only the chair that was on the bill. The table is still owed, so the
        // tray and cactus on it are left out too, although they came from stock.
        Home.ShopBuyResult(0);
        Assert.Equal([Chair], Home.currentServerData.builddatalist.Select(record => record.name));

        scene.Click(Home.m_save!);
        Home.ShopBuyResult(0);
        Assert.Equal([Chair, Table, Tray, Cactus], Home.currentServerData.builddatalist.Select(record => record.name));
    }

    [Fact]
    public void Each_of_the_three_save_buttons_saves()
    {
        scene.Dispose();
        scene = new HomeFixture(home => home.m_saveShop = home.m_save!.Owner.Clone().Require<Button>());
        // The handlers are called directly, without a pointer. Nothing is owed here, so even the
        // buy button leads straight to a save.
        Assert.All([Home.m_save, Home.m_saveShop, Home.m_buyShop], button => button!.Clicked!());
        Assert.Equal(3, scene.Saves.Count);
    }

    [Fact]
    public void The_panel_shows_one_slide_button_and_none_while_it_moves()
    {
        (bool, bool) Shown() => (Panel.backBtn.IsRunning, Panel.forwardBtn.IsRunning);
        scene.Place(Chair, Spot(4, -4), shop: true);
        scene.Click(Home.m_save!);
        // After 0.5 seconds the slide is still under way; the next 0.6 bring it to 1.1, past its
        // end.
        scene.Engine.Run(0.5);
        Assert.Equal((false, false), Shown());
        scene.Engine.Run(0.6);
        Assert.Equal((true, false), Shown());
        scene.Click(Panel.backBtn);
        scene.Engine.Run(1.1);
        Assert.Equal((false, true), Shown());

        Panel.InitData([]);
        Assert.Equal(("0", false, false), (Panel.totileText.Value, Panel.buyBtn.Interactable, Panel.itemObj.Active));
    }

    [Fact]
    public void A_piece_without_a_record_or_a_config_id_is_logged_and_still_saved()
    {
        // Set by hand because the piece is created directly and not dragged from a shop cell.
        scene.Manager.isShopInit = true;
        Home.CreatBuildAtPos("Home_1_prop_bed_1", Spot(4, -4), default, Vector3.One, "bed", 1)!.GetGeneralSettings.ID = null;
        scene.Click(Home.m_save!);
        // With no record to read, the row falls back to the piece's own name and a price of 0.
        Assert.Equal(["Home_1_prop_bed_1*1 0"], Rows);
        Home.ShopBuyResult(0);

        Assert.Contains("bed_1", Assert.Single(scene.Saves));
        Assert.Equal(2, scene.Engine.Logged(LogLevel.Error)
            .Count(line => line.Contains("no catalogue record") || line.Contains("no config id")));
    }
}
