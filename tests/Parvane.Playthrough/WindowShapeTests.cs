/*
 * Resizes the window of four scenes to an upright and then a wide shape, and checks that the
 * centre of each button outside a scroll list is on screen and can be hit.
 */
namespace Parvane.Playthrough;

public sealed class WindowShapeTests
{
    [Theory]
    [InlineData("home")]
    [InlineData("decorate")]
    [InlineData("workbench")]
    [InlineData("widgets")]
    public void No_button_is_covered_or_off_screen_when_the_window_is_turned_and_turned_back(string scene)
    {
        using var game = new GameRun(scene);
        foreach ((int width, int height) in ((int, int)[])[(540, 960), (800, 600)])
        {
            game.Engine.Window.Resize(width, height);
            // The new size takes effect through frames, so a few pass before anything is measured.
            game.Engine.Step(3);

            // A list's cells may be scrolled out of view.
            Assert.All(Stage.FindAll<Button>().Where(button => button.Owner.GetInParents<ScrollList>() is null), button =>
            {
                Vector2 middle = button.Rect.ToScreen(new Vector2(0.5f));
                Assert.True(new Rect(0, 0, width, height).Contains(middle), $"{button.Owner} is off screen at {width}x{height}.");
                // The ray may hit a label or picture inside the button, so the hit is traced up to
                // its button.
                Assert.Same(button, EventSystem.Raycast(middle)?.Owner.GetInParents<Button>());
            });
        }
    }
}
