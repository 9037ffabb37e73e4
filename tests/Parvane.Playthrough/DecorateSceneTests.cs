/*
 * Plays the home decoration scene through its user interface: placing furniture, paying, saving,
 * turning the camera and leaving. Drag and Place move items from the shop or warehouse list into
 * the room, OpenSettlement brings up the bill, and WaitForNotice waits for the outcome. Restart
 * replaces the running game while keeping its data directory, so what is found afterwards must
 * have been stored. Home and Diamonds read through the current HomeBuild instance and so follow
 * the new game.
 */
using Brakmoor.Features.Runtime.Buildings.Part;
using Brakmoor.Features.Runtime.Buildings.Part.Conditions;
using Parvane.Engine.Rendering;
using ScrollView;
using VandrelEngine;

namespace Parvane.Playthrough;

public sealed class DecorateSceneTests : IDisposable
{
    private const string Pouffe = "Home_1_prop_pouffe_1", Trophy = "Home_1_prop_trophy_1", Clouds = "Home_1_wallpaper_4";

    private static readonly Vector3 FreeFloor = new(5.5f, 0.9238f, -2), BackWall = new(4, 2.6f, -7.51f);
    private static readonly Vector3 CoffeeTable = new(2.75f, 1.3738f, -5.2f);

    /// <summary>
    /// Shared by the successive games of one test, which is how a restart finds the earlier state.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("parvane").FullName;
    private GameRun game;

    public DecorateSceneTests() => game = new GameRun("decorate", data);

    private static HomeBuild Home => HomeBuild.Instance!;

    private static int Diamonds => int.Parse(Home.dataInit!.DiamondNum.Value);

    public void Dispose()
    {
        // The game must stop using the directory before it is deleted.
        game.Dispose();
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void What_is_furnished_and_paid_for_once_is_there_after_a_restart()
    {
        int before = Diamonds;
        Place(Pouffe, OptionType.shop, FreeFloor);
        // Wallpaper is applied by the drop alone, whereas furniture also needs the Validate click
        // that Place adds.
        Drag(Clouds, OptionType.shop, BackWall);
        ShowCell(Trophy, OptionType.warehouse);
        // The warehouse piece can be dragged out once its model has loaded.
        game.WaitUntil(() => Home.dataInit!.RecordOf(Trophy)!.loadModule);
        Place(Trophy, OptionType.warehouse, FreeFloor + Vector3.UnitX);

        OpenSettlement();
        game.Click("Card/Buy");
        // Invokes the handler a second time, as a double click would. The balance below must still
        // fall just once.
        Home.shopSettleLogic!.buyBtn.Clicked!();
        WaitForNotice("Your home is saved.");
        (string saved, int after) = (Home.homeBuildData!, Diamonds);
        // The pouffe and the wallpaper cost 20 and 35 between them. The trophy comes from the
        // warehouse and is free.
        Assert.Equal(before - 20 - 35, after);

        Restart();
        // Builds the saved text anew from the restored room, so equality shows that the room
        // itself came back and not merely a stored string.
        Home.SaveBuildData();
        Assert.Equal((saved, after), (Home.homeBuildData, Diamonds));
        Assert.All([Pouffe, Trophy, Clouds], id => Assert.Equal((true, 0), (saved.Contains(id), Home.dataInit!.GetNum(id))));
    }

    [Theory]
    [InlineData("too dear", "more diamonds")]
    [InlineData("wrong price", "prices have changed")]
    [InlineData("no server", "did not go through")]
    [InlineData("never paid", "was not saved")]
    public void A_purchase_or_save_that_fails_changes_nothing_and_says_so(string trouble, string notice)
    {
        (int diamonds, int pieces) = (Diamonds, Home.GetAllBuild().Count);
        Place(Pouffe, OptionType.shop, FreeFloor);
        BuildingPart pouffe = Home.GetAllBuild()[^1];
        OpenSettlement();
        switch (trouble)
        {
            case "too dear":
                // With the pouffe already on the bill, this makes one piece more than there are
                // diamonds, which is too dear at any price of 1 or more.
                Home.shopBuyDatas[0].parts.AddRange(Enumerable.Repeat(pouffe, diamonds));
                break;
            case "wrong price":
                // Alters the price on the client alone, so it no longer agrees with the server's.
                Home.shopBuyDatas[0].itemCellViewData!.Diamond = 1;
                break;
            case "no server":
                game.StopServers();
                break;
            default:
                // Replaces the purchase with a bare result, so the save that follows contains a
                // piece that was not paid for.
                Home.buyAction = _ => Home.ShopBuyResult(0);
                break;
        }

        game.Click("Card/Buy");
        WaitForNotice(notice);
        // The busy overlay must go away after a failure too, or the player would be stuck.
        Assert.Null(Stage.Find("Busy"));

        // The restart discards what is on screen, so the counts below are the stored ones.
        Restart();
        Assert.Equal((diamonds, pieces), (Diamonds, Home.GetAllBuild().Count));
    }

    [Fact]
    public void Near_walls_are_cut_away_with_what_hangs_on_them_which_stays_in_the_way()
    {
        // Lists the initials of the walls being drawn, in the order of the children, so "B W"
        // means that two are visible.
        static string Shown() => string.Join(' ', Stage.Find("Walls")!.Children.ToArray().Where(wall => wall.Require<Renderer>().Enabled)
            .Select(wall => wall.Name[0]));
        Assert.Equal("B W", Shown());

        game.Click("Turn right");
        game.Engine.Run(0.6);
        Assert.Equal("B E", Shown());
        BuildingPart picture = Stage.Find("Home_1_prop_Wall Decor_1")!.Require<BuildingPart>();
        Assert.All(picture.Renderers, renderer => Assert.False(renderer.Enabled));
        Assert.True(Stage.Find("Home_1_prop_clock_1")!.Require<BuildingPart>().Renderers[0].Enabled);

        // Lifted to the picture, the pouffe keeps just clear of the wall itself.
        BuildingPart pouffe = Home.CreatBuildAtPos(Pouffe, FreeFloor, default, Vector3.One, "pouffe", 1)!;
        // Lets the pouffe hang in the air, so that from here on the check fails through overlap
        // and not for want of a surface.
        pouffe.Owner.Require<BuildingCollisionCondition>().m_RequireBuildingSurfaces = false;
        Assert.True(pouffe.CheckPlacingCondition());
        // At 0.94 of its half-width from the picture's centre, the pouffe still overlaps the
        // picture.
        pouffe.Transform.Position = picture.WorldBounds.Center + Vector3.Right * pouffe.WorldBounds.Extents.X * 0.94f;
        Assert.False(pouffe.CheckPlacingCondition());
        // With the picture's colliders off the same spot is free, so it was the hidden picture
        // that blocked it and not the wall.
        picture.EnableColliders(false);
        Assert.True(pouffe.CheckPlacingCondition());

        game.Click("Turn left");
        game.Engine.Run(0.6);
        Assert.Equal((true, Layers.Named("Building")), (picture.Renderers[0].Enabled, picture.Owner.Layer));
    }

    [Fact]
    public void A_held_piece_does_not_jump_can_be_dragged_again_and_makes_leaving_ask_first()
    {
        BuildingPart table = Home.GetAllBuild().Find(piece => piece.Owner.Name.Contains("coffee table"))!;
        Vector3 stood = table.Transform.Position;
        // The long press picks the table up 0.3 off its centre. The tiny move must not make the
        // centre snap to the finger.
        TestFinger finger = game.Engine.Finger.Press(ScreenPointOf(CoffeeTable + new Vector3(0.3f, 0, 0))).Hold(1.1).MoveBy(1, 0).Hold(1);
        Near.Equal(stood, table.Transform.Position, 0.11f);
        Assert.False(Home.moveContentUI!.Active);

        finger.MoveTo(ScreenPointOf(FreeFloor - Vector3.UnitX)).Release().Hold(0.7);
        Assert.True(Home.moveContentUI.Active);
        // A short press on another spot moves the piece there while it still awaits validation.
        finger.Press(ScreenPointOf(FreeFloor + new Vector3(1, 0, 0))).Hold(0.2).Release().Hold(0.7);
        game.Click("Validate");
        Near.Equal(FreeFloor + new Vector3(1, 0, 0), Home.GetAllBuild()[^1].parent!.Transform.Position, 0.11f);

        game.Click("/Shell/Bar/Tabs/widgets");
        game.Engine.Step();
        // The unsaved move makes the tab click open a question, and the scene changes after this
        // answer.
        game.Click("Leave");
        game.WaitForScene("widgets");
    }

    private static Vector2 ScreenPointOf(Vector3 point) => Home.RayCamera!.WorldToScreen(point).XY;

    private CellView ShowCell(string itemId, OptionType mode)
    {
        // Scrolls the list to the item's row and runs a frame before asking for the cell. The item
        // must be in the list under the given mode.
        DataInit lists = Home.dataInit!;
        int index = lists.scrollViewItemExtend._tabData.FindIndex(item => item.itemid == itemId && item.optionType == mode);
        lists.scrollerItemParent.Position = index * 148;
        game.Engine.Step();
        return lists.scrollerItemParent.CellFor(index)!;
    }

    private void Drag(string itemId, OptionType mode, Vector3 to) =>
        game.Engine.Finger.Press(ShowCell(itemId, mode).Rect.ToScreen(new Vector2(0.5f))).MoveTo(ScreenPointOf(to), frames: 8).Hold(0.2)
            .Release();

    private void Place(string itemId, OptionType mode, Vector3 at)
    {
        // The pause between the drop and the click gives the Validate button time to appear.
        Drag(itemId, mode, at);
        game.Engine.Run(0.7);
        game.Click("Validate");
    }

    private void OpenSettlement()
    {
        game.Click("Save");
        game.Engine.Run(1.1);
    }

    private void WaitForNotice(string words) =>
        game.WaitUntil(() => Stage.Find("/Shell/Notice/Text")?.Require<Text>().Value.Contains(words) == true);

    private void Restart()
    {
        // The old game is disposed first, so that two never share the data directory.
        game.Dispose();
        game = new GameRun("decorate", data);
    }
}
