/*
 * Tries the smaller UI parts in the "widgets" scene, which is started afresh for each test. Some
 * tests tap with the mouse through GameRun, others call a component directly, and both then read
 * the state of the objects on the stage.
 */
using Parvane.AvatarEditor;
using Parvane.Components;
using Parvane.Engine.Rendering;

namespace Parvane.Playthrough;

public sealed class WidgetsSceneTests : IDisposable
{
    private readonly GameRun game = new("widgets");

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_badge_the_list_and_the_drop_down_answer_the_mouse()
    {
        game.Click("Post");
        Assert.Equal("4", GameRun.Find<Text>("Badge/Count").Value);
        game.Click("Inbox");
        Assert.Null(Stage.Find("Badge"));

        game.Click("Try on/Body/List");
        // Assert.Single also fails if a second cell is still selected.
        Assert.Equal(4, Assert.Single(Stage.FindAll<DetailTryOnMenuCellView>(), cell => cell.IsSelect).ID);

        game.Click("Season");
        game.Engine.Finger.Tap(GameRun.Find<ScrollList>("Drop-down list/Popup/List").CellFor(2)!.Rect.ToScreen(new Vector2(0.5f)));
        Assert.Equal("Autumn", GameRun.Find<Text>("Season/Caption").Value);
        Assert.Null(Stage.Find("Drop-down list"));
    }

    [Theory]
    [InlineData("5", "8", 0, false, "Gold 5")]
    [InlineData("-1", "12.50", 0, false, "Diamond 12.50")]
    [InlineData("0", "0", 0, false, "Gold 0")]
    [InlineData("5", "0", 0, true, "Owned")]
    [InlineData("5", "0", 1, false, "Event gift")]
    [InlineData("5", "0", 2, false, "")]
    public void A_cell_shows_one_price_or_one_badge(string gold, string diamond, int marker, bool owned, string shown)
    {
        DetailTryOnMenuCellView cell = Stage.Find<DetailTryOnMenuCellView>()!;
        // Prices come as strings because attributes cannot hold decimals, and a decimal keeps the
        // last zero of "12.50".
        cell.Init(1, "", decimal.Parse(gold), decimal.Parse(diamond), marker);
        cell.RefreshIcon(owned);

        // Without a price item the first word is null, which Join turns into an empty string; Trim
        // then removes the space before "Owned".
        string?[] words =
        [
            cell.Owner.GetInChildren<AvatarShopPriceItem>()?.PriceIcon.Sprite!.Name,
            .. cell.Owner.GetAllInChildren<Text>().Select(text => text.Value),
        ];
        Assert.Equal(shown, string.Join(' ', words).Trim());

        // Switching the cell off must also empty its list of price items.
        cell.Owner.Active = false;
        Assert.Empty(cell.avatarShopPrice.shopPriceItemList);
    }

    [Fact]
    public void The_photo_frame_shows_its_date_hides_for_editing_and_its_tag_faces_the_camera()
    {
        EditFrame frame = Stage.Find<EditFrame>()!;
        // 86,400,000 ms is one day after the start of 1970, hence 2 January; zero stands for an
        // unknown upload time.
        frame.LookFrame(86_400_000);
        Assert.Equal("01/02/1970 00:00:00", frame.DateText.Value);
        frame.LookFrame(0);
        Assert.Equal("未知上传时间", frame.DateText.Value);

        game.Click("Editing");
        Assert.Equal(
            [false, false, false, true],
            [frame.EditSpriteRenderer.IsRunning, frame.FrameRenderer.IsRunning, frame.DateText.IsRunning,
                frame.SpriteOutsideMaskBg.Active]);

        Transform tag = Stage.Find<UILookCamera>()!.Transform;
        // The tag's forward points from the camera towards the tag, with the difference in height
        // left out.
        Near.Equal((tag.Position - Camera.Main!.Transform.Position).OnPlane(Vector3.Up).Normalized, tag.Forward);
    }

    [Fact]
    public void Leaving_gives_back_the_blur_and_the_pooled_views()
    {
        // The blur settings and the views are fetched before the scene changes, so that the same
        // objects can be checked after it.
        VolumeSettings blur = GameRun.Find<Volume>("GlobalVolume").Profile!.Settings[0];
        game.Click("Pool/Take");
        List<PoolObject> shown = Stage.FindAll<PoolObject>();
        game.Click("Open dialog");
        Assert.Equal((4, true), (shown.Count, blur.active));

        game.Open("shore");
        Assert.False(blur.active);
        // The views must outlive their scene and be back in the pool, not destroyed with it.
        Assert.All(shown, view => Assert.True(view is { IsAlive: true, isPooled: true }));
    }
}
