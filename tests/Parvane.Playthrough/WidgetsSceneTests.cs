using Parvane.AvatarEditor;

namespace Parvane.Playthrough;

public class WidgetsSceneTests
{
    [Fact]
    public void The_sheet_answers_the_mouse()
    {
        using var game = new GameRun("widgets");

        game.Click("Post");
        Assert.Equal("4", GameRun.Find<Text>("Badge/Count").Value);

        game.Click("Try on/Body/List");
        Assert.Equal(4, Assert.Single(Stage.FindAll<DetailTryOnMenuCellView>(), cell => cell.IsSelect).ID);
    }
}
