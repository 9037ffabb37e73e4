/*
 * Tests click cooldown, double clicks, long presses and the lookup of the object under the
 * pointer. A simulated finger taps or holds a control made by TestUi, and callbacks count in the
 * shared field that the assertions compare. Since the pauses pass in engine time, the results do
 * not depend on how fast the machine is.
 */
using Parvane.Engine.UI;

namespace Parvane.Components.Tests;

public sealed class ButtonTests : IDisposable
{
    private static readonly Rect Area = new(0, 0, 100, 100);

    /// <summary>
    /// Frames of 10 ms are fine enough to tell a hold of 0.45 s from one of 0.55 s.
    /// </summary>
    private readonly TestEngine engine = new() { FrameSeconds = 0.01 };
    private readonly TestUi ui;
    private int raised;

    public ButtonTests() => ui = new TestUi(engine);

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Clicks come at about 0, 0.3 and 0.6 s. The one at 0.3 is ignored and does not prolong the
    /// cooldown, so the one at 0.6 counts again.
    /// </summary>
    [Theory]
    [InlineData(1, 0.3)]
    [InlineData(2, 0.3, 0.3)]
    public void A_limited_button_ignores_clicks_during_its_cooldown(int clicks, params double[] pauses)
    {
        ChooseButton button = ui.AddControl<ChooseButton>(Area, author: button => button.Clicked = () => raised++);
        ClickAfter([0, .. pauses]);
        Assert.Equal(clicks, raised);

        // Switching the button off and on ends the cooldown, so a click without any pause is
        // accepted.
        button.Enabled = false;
        button.Enabled = true;
        ClickAfter(0);
        Assert.Equal(clicks + 1, raised);
    }

    /// <summary>
    /// Three quick clicks make one double click, because the third starts a new pair. A click that
    /// comes too late, after 0.5 s, serves as the first of the next pair.
    /// </summary>
    [Theory]
    [InlineData(1, 0.3, 0.3)]
    [InlineData(0, 0.5)]
    [InlineData(1, 0.5, 0.3)]
    public void A_double_click_is_two_clicks_within_its_duration(int doubles, params double[] pauses)
    {
        ui.AddControl<Button>(Area).Owner.Add<CustomButtonDoubleClickListener>().onDoubleClick = () => raised++;
        ClickAfter([1, .. pauses]);
        Assert.Equal(doubles, raised);
    }

    [Theory]
    [InlineData(0.45, true, 0)]
    [InlineData(0.55, true, 1)]
    [InlineData(3, true, 1)]
    [InlineData(3, false, 0)]
    public void A_long_press_is_raised_once(double held, bool interactable, int presses)
    {
        ui.AddControl<Button>(Area, author: button => button.Interactable = interactable)
            .Owner.Add<CustomButtonLongPressListener>().onLongPress = () => raised++;
        // The extra second after the release would reveal a press that is raised late.
        engine.Finger.Press(Area.Center).Hold(held).Release().Hold(1);
        Assert.Equal(presses, raised);
    }

    [Fact]
    public void A_long_press_that_hides_its_button_leaves_the_next_press_its_own()
    {
        CustomButtonLongPressListener listener = ui.AddControl<Button>(Area).Owner.Add<CustomButtonLongPressListener>();
        // The callback hides the button while the finger is still down. The second round fails if
        // the listener carries the state of that press over to the next.
        listener.onLongPress = () => (raised, listener.Owner.Active) = (raised + 1, false);
        for (int press = 0; press < 2; press++)
        {
            listener.Owner.Active = true;
            engine.Step();
            engine.Finger.Press(Area.Center).Hold(0.6).Release();
        }

        Assert.Equal(2, raised);
    }

    [Fact]
    public void The_topmost_object_under_the_pointer_is_found_and_a_second_event_system_stands_down()
    {
        ui.AddControl<Button>(Area);
        // Both buttons cover the same area, and the one added later lies on top.
        Button top = ui.AddControl<Button>(Area);
        EventSystemSet second = new SceneObject("Second").Add<EventSystem>().Owner.Add<EventSystemSet>();
        ClickAfter(0);
        Assert.Same(top.Owner, PointColliderUtil.OnePointColliderObject());
        Assert.False(second.Owner.Active);

        // This point is outside both buttons, so the lookup must give null and not the object
        // found before.
        engine.Finger.Tap(new Vector2(500));
        Assert.Null(PointColliderUtil.OnePointColliderObject());
    }

    private void ClickAfter(params double[] pauses) => Array.ForEach(pauses, pause => engine.Finger.Hold(pause).Tap(Area.Center));
}
