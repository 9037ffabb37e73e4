/*
 * Drives buttons, sliders, lists, text fields, layouts and tweens in an engine with simulated
 * input. Tests place controls on the canvas of a shared TestUi, move a finger or send key events,
 * and read back the controls' state. Finger calls chain, and their order matters, since a press,
 * its moves and its release form one gesture. Screen positions grow upwards in y, which the
 * expected numbers for lists and layouts rely on.
 */
using Parvane.Engine.Animation;
using Parvane.Engine.Input;
using Parvane.Engine.UI;

namespace Parvane.Engine.Tests.UI;

public sealed class ControlTests : IDisposable
{
    /// <summary>
    /// Spans 100 to 300 on both axes, so Inside lies in it and Outside well beyond it.
    /// </summary>
    private static readonly Rect Area = new(100, 100, 200, 200);
    private static readonly Vector2 Inside = new(150, 150), Outside = new(600, 600);

    private readonly TestEngine engine = new();
    private readonly TestUi ui;

    public ControlTests() => ui = new TestUi(engine);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_button_clicks_only_when_released_over_it_while_interactable_and_uncovered()
    {
        int clicks = 0;
        Button button = ui.AddControl<Button>(Area, author: button => button.Clicked = () => clicks++);
        engine.Finger.Press(Inside);
        Assert.True(EventSystem.IsOverUi(0) && button.Rect.Tint.G < 0.9f);
        // The first release happens over the button and gives the one click of this test; the
        // second comes after the finger has left and gives none.
        engine.Finger.Release().Press(Inside).MoveTo(Outside);
        Assert.False(EventSystem.IsOverUi(0));
        engine.Finger.Release();

        button.Interactable = false;
        engine.Finger.Tap(Inside);
        Assert.True(button.Rect.Tint.A < 1);

        button.Interactable = true;
        // Added later over the same area, it lies on top and takes the tap away from the button.
        ui.AddControl<Mask>(Area);
        engine.Finger.Tap(Inside);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(CanvasMode.Overlay)]
    [InlineData(CanvasMode.Camera)]
    [InlineData(CanvasMode.World)]
    public void A_slider_follows_the_pointer_on_every_kind_of_canvas(CanvasMode mode)
    {
        // The tag lets Camera.Main find this camera, which the next line hands to the canvas.
        Rendering.Set.Camera().Owner.Tag = Engine.Rendering.Camera.MainTag;
        (ui.Canvas.Mode, ui.Canvas.Camera) = (mode, Engine.Rendering.Camera.Main);
        // Turns, tilts and shrinks the canvas in space, so pointer positions must be carried back
        // through the camera's view to land on the slider.
        if (mode == CanvasMode.World)
            ui.Canvas.Transform.SetLocal(Vector3.Zero, Rotations.Euler(0, 30, 10), new Vector3(0.004f));
        Slider slider = ui.AddControl<Slider>(Area, author: slider => slider.Max = 8);

        // A quarter of the way along a range up to 8 gives 2.
        engine.Finger.Press(slider.Rect.ToScreen(new Vector2(0.25f, 0.5f)));
        Assert.Equal(2, slider.Value, 0.01f);
        // Beyond the end and above the slider: the drag is still followed, and the value stops at
        // Max.
        engine.Finger.MoveTo(slider.Rect.ToScreen(new Vector2(1.5f, 2)));
        Assert.Equal(8, slider.Value);
    }

    [Fact]
    public void A_long_list_has_only_its_visible_cells_and_a_drag_glides_on_without_clicking()
    {
        int clicks = 0;
        ScrollList list = ui.AddControl<ScrollList>(Area);
        CellView template = ui.AddControl<Button>(default).Owner.Add<CellView>();
        // Serves as a pattern for cells and must not show up or take the pointer itself.
        template.Owner.Active = false;
        list.Source = list.Owner.Add<ScrollerDelegateAdapter>(source =>
        {
            source.getNumberOfCellsDelegate = _ => 100_000;
            source.getCellViewSizeDelegate = (_, _) => 50;
            source.getCellViewDelegate = (_, _, _) =>
            {
                CellView cell = list.TakeCell(template);
                // Assigned, not added, because a cell taken from the list may have been used
                // before and would otherwise count a click twice.
                cell.Owner.Require<Button>().Clicked = () => clicks++;
                return cell;
            };
        });
        engine.Step();

        // The tap gives the only click. The drag that follows starts on a cell as well but moves
        // the list by its 100 pixels.
        engine.Finger.Tap(Inside).Press(Inside).MoveBy(0, 100, frames: 4);
        Assert.Equal(100, list.Position, 0.01);
        // Once a drag begins, the pressed cell has to let go of its pressed look.
        Assert.All(list.ShownCells, cell => Assert.True(cell.Rect.Tint.G > 0.9f, "A cell still looks pressed."));
        engine.Finger.Release().Hold(3);
        Assert.InRange(list.Position, 150, 400);
        Assert.Equal(1, clicks);

        // The last press lands while the list is still gliding and must stop it at once, as the
        // unchanged position after another frame shows.
        engine.Finger.Press(Inside).MoveBy(0, 100, frames: 4).Release().Press(Inside);
        double caught = list.Position;
        engine.Finger.Hold(1).Release();
        Assert.Equal(caught, list.Position);

        list.Position = 1e9;
        engine.Finger.Wheel(Inside, 1).Hold(1);
        // The content is 100,000 × 50 = 5,000,000 long and the view 200, so the position is first
        // held at 4,999,800; one notch of the wheel then goes back 70, to 4,999,730.
        Assert.Equal(5_000_000 - 200 - 70, list.Position, 1.0);
        // The view runs from 4,999,730 to 4,999,930; divided by 50, that is from within cell
        // 99,994 to within cell 99,998.
        Assert.Equal(Enumerable.Range(99_994, 5), list.ShownCells.Select(cell => cell.DataIndex));
        // This cell starts at 4,999,750, 20 below the top of the view, and 300 - 20 = 280.
        Assert.Equal(280, list.CellFor(99_995)!.Rect.ToScreen(Vector2.One).Y, 1f);
        // After the long jump there are still about as many children as visible cells, so old
        // cells are reused or removed.
        Assert.InRange(list.Owner.Children.Length, 5, 6);
        Assert.Equal(0, Touches.Count);
    }

    [Fact]
    public void A_field_edits_whole_characters_until_enter()
    {
        string? ended = null;
        InputField field = ui.AddControl<InputField>(Area, author: field => field.EditEnded = text => ended = text);
        engine.Finger.Tap(Inside);
        Assert.True(engine.Window.IsTakingText);

        engine.Input.Send(new InputEvent(InputKind.Text, Text: "a😀好"));
        // Left steps back over the last character, and Backspace removes the emoji before it,
        // which takes two UTF-16 units. Removing just one would leave half a character. Enter ends
        // editing, so the text sent next is ignored.
        foreach (Key key in new[] { Key.Left, Key.Backspace, Key.Enter })
            engine.Input.Send(new InputEvent(InputKind.KeyDown, Key: key));
        engine.Input.Send(new InputEvent(InputKind.Text, Text: "too late"));
        engine.Step();

        Assert.Equal(("a好", "a好", false), (field.Value, ended, engine.Window.IsTakingText));
    }

    [Fact]
    public void Rectangles_follow_their_anchors_and_an_unchanged_canvas_is_not_rebuilt()
    {
        UiRect panel = ui.Add<Image>(default).Rect, corner = ui.Add<Image>(default, panel).Rect;
        panel.Stretch(10, 20, 30, 40);
        corner.Pin(Vector2.One, new Vector2(-5), new Vector2(50));

        engine.Window.Resize(2560, 2000);
        engine.Step(2);
        // The panel's insets of 30 at the right and 40 at the top plus the pin's 5 make 35 and 45
        // units, each two pixels wide at this window size.
        Assert.Equal(new Vector2(2560 - 2 * 35, 2000 - 2 * 45), corner.ToScreen(Vector2.One));

        int rebuilds = ui.Canvas.Rebuilds;
        engine.Step(3);
        // Moves the transform directly, not through its anchors. That must cause a single rebuild
        // and show in the anchored position, whose x goes from -5 to -4.
        corner.Transform.LocalPosition += Vector3.Right;
        engine.Step(3);
        Assert.Equal((rebuilds + 1, new Vector2(-4, -5)), (ui.Canvas.Rebuilds, corner.AnchoredPosition));
    }

    [Theory]
    [InlineData(LayoutKind.Row, 320, 260)]
    [InlineData(LayoutKind.Column, 100, 160)]
    [InlineData(LayoutKind.Grid, 100, 210)]
    public void A_layout_lines_up_its_active_children(LayoutKind kind, float x, float y)
    {
        LayoutGroup group = ui.Add<LayoutGroup>(Area with { Width = 210 }, author: group =>
            (group.Kind, group.Spacing) = (kind, new Vector2(10)));
        Image[] children = [.. Enumerable.Range(0, 4).Select(_ => ui.Add<Image>(new Rect(0, 0, 100, 40), group))];
        // Takes no place, so the last child comes third. In a row it starts at 100 + 2 × 110 =
        // 320; in a column its lower edge is at 300 - 2 × 50 - 40 = 160; a grid 210 wide holds two
        // per line and puts it first in the second.
        children[1].Owner.Active = false;
        engine.Step();
        Assert.Equal(new Vector2(x, y), children[3].Rect.ToScreen(Vector2.Zero));
    }

    [Fact]
    public void A_layout_follows_a_parent_that_fits_itself_in_the_same_frame()
    {
        Text label = ui.Add<Text>(Area, author: label => label.Value = "A text much wider than its place at first");
        label.Owner.Add<ContentSizeFitter>().FitWidth = true;
        LayoutGroup group = ui.Add<LayoutGroup>(default, label, group => group.Alignment = Vector2.One);
        group.Rect.Stretch();
        Image badge = ui.Add<Image>(new Rect(0, 0, 10, 10), group);

        // One step must settle the label's width first, then the stretched group, then the badge
        // at its right end; in another order the badge would lag a frame behind.
        engine.Step();

        Assert.Equal(label.Rect.ToScreen(Vector2.One).X, badge.Rect.ToScreen(Vector2.One).X, 0.01f);
    }

    [Fact]
    public void The_canvas_with_the_highest_order_takes_the_pointer_also_when_the_order_changes()
    {
        // The second TestUi brings a canvas of its own. While the orders are equal, the later
        // canvas wins.
        Button below = ui.AddControl<Button>(Area), above = new TestUi(engine).AddControl<Button>(Area);
        Assert.Same(above.Owner, EventSystem.Raycast(Inside)!.Owner);

        ui.Canvas.SortingOrder = 1;
        engine.Step();
        Assert.Same(below.Owner, EventSystem.Raycast(Inside)!.Owner);
    }

    [Theory]
    [InlineData("one two three", 2, 13)]
    [InlineData("一二三四五六七八九", 2, 9)]
    [InlineData("a\nb\nc", 2, 4)]
    [InlineData("", 1, 0)]
    public void Text_wraps_at_blanks_and_between_chinese_characters(string text, int lines, int visible)
    {
        // A width of 100 at size 20 holds five Chinese characters, so nine take two lines, and a
        // height of 50 has room for no third. In the case with two line breaks the third line is
        // cut, and the four visible characters include both breaks.
        TextLayout layout = new TextLayout()
            .Generate(text, new TextSettings(null, 20, false, new Vector2(100, 50), Wrap: true, Truncate: true));
        Assert.Equal((lines, visible), (layout.LineCount, layout.VisibleCharacters));
        Assert.Empty(engine.Logged(LogLevel.Warning));
    }

    [Fact]
    public void A_tween_loops_and_completes_unless_its_object_ends_first()
    {
        int completed = 0;
        Transform kept = new SceneObject("kept").Transform, lost = new SceneObject("lost").Transform;
        Tween swell = Tween.Scale(kept, new Vector3(3), 1);
        (swell.Loops, swell.Easing, swell.Completed) = (2, Easing.Linear, () => completed++);
        Tween.Scale(lost, Vector3.Zero, 2).Completed = () => completed += 10;

        engine.Run(1.5);
        // At 1.5 seconds the second loop is halfway from 1 to 3, hence 2.
        Near.Equal(new Vector3(2), kept.LocalScale);
        lost.Owner.DestroyNow();
        engine.Run(1);
        // Completion counts once for both loops. The other tween would have added 10 at 2 seconds,
        // but its object was gone by then.
        Assert.Equal((new Vector3(3), 1), (kept.LocalScale, completed));
    }
}
