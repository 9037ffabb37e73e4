/*
 * Checks how furniture is picked up, moved, put back, deleted and confirmed in the home editor.
 * The tests place pieces through HomeFixture, act with a simulated finger or the editor's own
 * methods, then compare positions, saves and stock. Stock is the thread through most of them:
 * placing an owned piece takes one from Owned, and picking it up gives it back until it is placed
 * again.
 */
using Brakmoor.Features.Runtime.Buildings.Part.Conditions;
using static Parvane.Home.Tests.HomeFixture;
using static VandrelEngine.HomeBuild.UIDirection;

namespace Parvane.Home.Tests;

public sealed class EditingTests : IDisposable
{
    private readonly HomeFixture scene = new();

    private HomeBuild Home => scene.Home;

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(0.9, 2, false)]
    [InlineData(3, 0, false)]
    [InlineData(1.1, 300, false)]
    [InlineData(1.1, 2, true)]
    public void A_piece_is_picked_up_only_by_moving_over_it_after_a_long_press(double heldSeconds, float pixels, bool pickedUp)
    {
        BuildingPart chair = scene.Place(Chair, Spot(4, -4));
        // The hold must last somewhere between 0.9 and 1.1 seconds and be followed by a move that
        // ends on the chair. Holding for 3 seconds without moving does nothing, and 300 pixels
        // lead off the piece.
        scene.Engine.Finger.Press(scene.ScreenPointOf(chair.WorldBounds.Center)).Hold(heldSeconds).MoveBy(pixels, 0);
        Assert.Equal(pickedUp, Home.isEditing);
        Assert.Equal(pickedUp ? Owned : Owned - 1, scene.Lists.GetNum(Chair));
    }

    [Fact]
    public void A_touch_that_begins_over_the_ui_leaves_the_pick_up_timer_running()
    {
        BuildingPart chair = scene.Place(Chair, Spot(4, -4));
        Vector2 onChair = scene.ScreenPointOf(chair.WorldBounds.Center);
        scene.Engine.Finger.Press(onChair).Hold(0.6).Release();
        // Neither hold of 0.6 seconds is long enough alone. Together they make 1.2, so the pick-up
        // happens only if the touch on the UI did not restart the timer.
        scene.Engine.Finger.Press(scene.Lists.GoldNum.Rect.ToScreen(new Vector2(0.5f))).Hold(0.6).MoveTo(onChair);
        Assert.True(Home.isEditing);
    }

    [Fact]
    public void A_stack_of_three_moves_whole_and_keeps_its_saved_ids()
    {
        scene.BuildStack();
        scene.Save();
        string[] ids = [.. Home.GetAllBuild().Select(piece => piece.GetGeneralSettings.guid)];
        // The cactus is followed by its distance from the table, since it stands on the tray and
        // not at the table's own spot.
        Vector3 offset = scene.Piece(Cactus).Transform.Position - scene.Piece(Table).Transform.Position;

        scene.PickUpStack();
        scene.Engine.Finger.MoveTo(scene.ScreenPointOf(Spot(2, -5))).Release();
        Home.VirtualValidateBuildingAction();

        Near.Equal(Spot(2, -5) + offset, scene.Piece(Cactus).Transform.Position);
        // The tray lies between the two, so the table is the cactus's parent's parent.
        Assert.Same(scene.Piece(Table), scene.Piece(Cactus).parent!.parent);
        // The order is compared too, so moving the stack must not shuffle the list of pieces.
        Assert.Equal(ids, Home.GetAllBuild().Select(piece => piece.GetGeneralSettings.guid));
        Assert.All([Table, Tray, Cactus], id => Assert.Equal(Owned - 1, scene.Lists.GetNum(id)));
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("close the view")]
    [InlineData("tab")]
    [InlineData("shop mode")]
    [InlineData("shop item")]
    [InlineData("wallpaper")]
    [InlineData("refused delete")]
    [InlineData("save")]
    [InlineData("placer cleared")]
    public void Whatever_interrupts_a_pick_up_puts_the_stack_back(string interruption)
    {
        scene.BuildStack();
        string before = scene.Save();
        scene.PickUpStack();
        scene.Engine.Finger.MoveTo(scene.ScreenPointOf(Spot(2, -5))).Release();
        // Makes the preview refuse deletion, which "refused delete" needs: the stack must then go
        // back to its place and not into stock.
        scene.Placer.GetCurrentPreview!.Owner.Require<BuildingBasicsCondition>().m_CanDestroying = false;

        // The method is only chosen here and runs below. "placer cleared" has no arm of its own
        // and takes the last one.
        Action interrupt = interruption switch
        {
            "cancel" => Home.VirtualCancelBuildingAction,
            "close the view" => () => scene.Click(Home.m_editor!),
            "tab" => () => scene.Click(scene.Lists.outdoorBtn),
            "shop mode" => () => scene.Click(scene.Lists.shopToogle),
            "shop item" => () => scene.Drag(Chair, Spot(6, -5), shop: true).Release(),
            "wallpaper" => () => Home.SelectBuilding(Dots),
            "refused delete" => Home.VirtualDeleteBuildingAction,
            "save" => () => scene.Click(Home.m_save!),
            _ => scene.Placer.CancelPreview,
        };
        interrupt();
        scene.Engine.Step();

        Assert.False(Home.isEditing);
        Assert.Equal(before, scene.Save());
        // Covers saves made during the interruption as well. The "save" case clicks the button in
        // the middle of the move, and must write the stack where it stood before.
        Assert.All(scene.Saves, saved => Assert.Equal(before, saved));
        Assert.All([Table, Tray, Cactus], id => Assert.Equal(Owned - 1, scene.Lists.GetNum(id)));
    }

    [Fact]
    public void A_piece_whose_item_left_the_catalogue_is_still_announced_as_back_in_stock()
    {
        BuildingPart chair = scene.Place(Chair, Spot(4, -4));
        // Removed after placing, so the piece stands in the room while the lists no longer know
        // its item.
        scene.Lists.ItemDatas.RemoveAll(item => item.itemid == Chair);
        List<string> returned = [];
        scene.Manager.AddAC += returned.Add;
        scene.PickUp(chair.WorldBounds.Center);

        Assert.True(Home.isEditing);
        Assert.Equal([Chair], returned);
        Assert.Contains("添加————————", scene.Engine.Logged(LogLevel.Information));
    }

    [Fact]
    public void Deleting_a_stack_returns_its_paid_pieces_to_stock()
    {
        scene.Place(Table, Spot(4, -4));
        // Comes from the shop, so it takes nothing from stock.
        scene.Place(Cactus, Spot(4.2f, -4, 0.45f), shop: true);
        scene.PickUpStack();
        Home.VirtualDeleteBuildingAction();

        Assert.Empty(Home.GetAllBuild());
        // The table goes from Owned - 1 back to Owned. The unpaid cactus leaves the number at
        // Owned, where counting it as returned would give Owned + 1.
        Assert.All([Table, Cactus], id => Assert.Equal(Owned, scene.Lists.GetNum(id)));
    }

    [Fact]
    public void A_piece_that_may_not_be_edited_stays_as_it_is()
    {
        BuildingPart chair = scene.Place(Chair, Spot(4, -4));
        chair.Owner.Require<BuildingBasicsCondition>().m_CanEditing = false;
        scene.PickUp(chair.WorldBounds.Center).Release();

        Assert.Equal(BuildingPart.StateType.PLACED, scene.Piece(Chair).State);
        Assert.Equal(Owned - 1, scene.Lists.GetNum(Chair));
    }

    [Fact]
    public void A_shop_preview_stays_unpaid_when_the_lists_flags_change_under_it()
    {
        scene.Drag(Chair, Spot(4, -4), shop: true).Release();
        // The preview began as a shop item, and must remember that itself when it is confirmed.
        scene.Manager.isShop = scene.Manager.isShopInit = false;
        Home.VirtualValidateBuildingAction();

        Assert.True(scene.Piece(Chair).GetGeneralSettings.IsShopInit);
        Assert.Equal(Owned, scene.Lists.GetNum(Chair));
    }

    [Fact]
    public void The_panel_opens_beside_a_still_preview_and_freezes_only_its_place()
    {
        TestFinger finger = scene.Drag(Teddy, Spot(4, -4)).Release().Hold(0.3);
        Assert.False(Home.moveContentUI!.Active);
        // The preview has now been still for 0.6 seconds, and the panel is open. After 0.3 it was
        // not.
        finger.Hold(0.3);

        scene.Click(Home.m_UIAddButton!);
        scene.Click(Home.m_UIRotateButton!);
        // A tap elsewhere would move a free preview. With the panel open the place is fixed, while
        // the two clicks above still turn it by 45 degrees and enlarge it to 1.2.
        finger.Tap(scene.ScreenPointOf(Spot(2, -6.5f)));
        scene.Click(Home.m_UIValidateButton!);

        Transform teddy = scene.Piece(Teddy).Transform;
        Near.Equal(Spot(4, -4), teddy.Position);
        Near.Equal(new Vector3(0, 45, 0), teddy.Euler);
        Near.Equal(new Vector3(1.2f), teddy.LocalScale);

        scene.Drag(Chair, Spot(6, -5)).Release().Hold(0.6);
        Assert.True(Home.m_UIValidateButton!.IsRunning);
        // The chair can be confirmed but not resized, so its panel lacks the button that the
        // teddy's had.
        Assert.False(Home.m_UIAddButton!.IsRunning);
    }

    [Fact]
    public void An_unplaceable_preview_gets_the_panel_only_while_the_lists_are_lowered()
    {
        scene.Place(Table, Spot(4, -4));
        // The table already takes up this spot, so the chair cannot be placed here.
        scene.Drag(Chair, Spot(4, -4, 0.45f)).Release().Hold(0.6);
        Assert.False(Home.moveContentUI!.Active);

        scene.Click(scene.Lists.downBtn);
        scene.Engine.Run(0.6);
        Assert.False(Home.m_save!.IsRunning);
        scene.Click(Home.m_UIValidateButton!);
        // Confirming is refused: the panel stays open and the preview is not turned into a piece.
        Assert.True(Home.moveContentUI.Active && scene.Placer.HasPreview());

        scene.Click(scene.Lists.upBtn);
        scene.Engine.Run(0.6);
        Assert.True(Home.m_save.IsRunning);
    }

    [Fact]
    public void The_panel_opens_towards_the_middle_of_the_screen_with_upright_buttons()
    {
        (float X, float Y, HomeBuild.UIDirection Side, Vector2 Way)[] cases =
        [
            (640, 400, right, new(1, 0)), (641, 400, left, new(-1, 0)), (100, 100, rightupper, new(1, 1)),
            (100, 650, rightlower, new(1, -1)), (1200, 100, leftupper, new(-1, 1)), (1200, 650, leftlower, new(-1, -1)),
            (640, 100, up, new(0, 1)), (640, 650, down, new(0, -1)),
        ];
        // Screen y grows upwards, so (100, 100) is near the lower left corner and opens to the
        // upper right. At x = 640 the panel still opens to the right, and at 641 to the left.
        foreach ((float x, float y, HomeBuild.UIDirection side, Vector2 way) in cases)
        {
            Assert.Equal(side, Home.SideFor(new Vector2(x, y)));
            Home.ShowUIContentCtrl(new Vector3(x, y, 0));
            // Adds the offsets of two buttons from the panel's centre, which gives the direction
            // midway between them. Offsets of (1, 0) and (0, 1) add up to (1, 1), the upper right.
            Vector3 fan =
                Home.m_UIRotateButton!.Transform.Position + Home.m_UICancelButton!.Transform.Position - 2 * Home.LeftTemp!.Position;
            Near.Equal(new Vector3(way.Normalized, 0), fan.Normalized);
            // The fan turns from side to side, but the buttons must not turn with it.
            Near.Equal(Vector3.Right, Home.m_UIAddButton!.Transform.Right);
        }
    }

    [Fact]
    public void A_chair_snaps_to_a_free_side_of_the_dining_table()
    {
        Home.CreatBuildAtPos("Home_1_prop_dining table_1", Spot(4, -4), default, Vector3.One, "table", 1);
        BuildingPart chair = scene.Place(Chair, Spot(5.1f, -3.8f));
        // Dropped at (5.1, -3.8), the chair is drawn to the middle of the table's right side, 0.97
        // from its centre, and faces left towards it.
        Near.Equal(Spot(4.97f, -4), chair.Transform.Position);
        Near.Equal(Vector3.Left, chair.Transform.Forward);

        // The first chair already holds that side, so a second one brought near finds no socket.
        scene.Drag(Chair, Spot(5.35f, -3.9f));
        Assert.Null(scene.Placer.GetCurrentSocket);
    }

    [Fact]
    public void An_item_without_a_template_shows_no_preview()
    {
        // The identifier has no template behind it, and selecting it must pass without a preview
        // or an exception.
        Home.SelectBuilding("Home_1_prop_nothing");
        scene.Engine.Step(2);
        Assert.False(scene.Placer.HasPreview());
    }
}
