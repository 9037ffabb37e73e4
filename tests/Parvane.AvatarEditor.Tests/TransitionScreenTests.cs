/*
 * Steps a test engine by hand to check that the screen's label cycles its dots, and that showing
 * the screen hides the current canvas at once while the click callback waits for the frame to end.
 * The engine field comes first because the scene objects of the screen are built on it.
 */
namespace Parvane.AvatarEditor.Tests;

public sealed class TransitionScreenTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly ExcessiveSceneUI screen = new SceneObject("Transition").Add<ExcessiveSceneUI>(screen =>
    {
        (screen.titleText, screen.percentText) = (new SceneObject("Title").Add<Text>(), new SceneObject("Label").Add<Text>());
        (screen.percentImage, screen.CurCanvasObj) = (new SceneObject("Bar").Add<Image>(), new SceneObject("Menu"));
    });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_dots_count_to_six_and_start_again()
    {
        Assert.Equal(0, screen.percentImage.Fill);
        List<string> labels = [];
        for (int i = 0; i < 9; i++)
        {
            labels.Add(screen.percentText.Value);
            engine.Step(10);
        }

        // Taking off the seven letters of "Loading" leaves the number of dots, so the nine samples
        // run 0 to 6 and then 0, 1.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 0, 1], labels.Select(label => label.Length - "Loading".Length));
    }

    [Fact]
    public void Showing_hides_the_old_canvas_at_once_and_calls_back_when_the_frame_ends()
    {
        screen.Show();
        Assert.False(screen.CurCanvasObj!.Active);
        engine.Step();

        int calls = 0;
        screen.SetOnClick(() => calls++);
        screen.Show();
        Assert.Equal(0, calls);
        engine.Step(3);
        Assert.Equal(1, calls);
    }
}
