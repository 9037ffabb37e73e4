/*
 * Runs a scene of sample widgets. Enter looks up the parts that the frame loop needs, then calls
 * the Wire methods, which keep most of their state in locals captured by the handlers. OnFrame
 * swings the photo frame and fits the layout to the window again. It relies on the toggle and
 * transform that WireFrame stores, so Enter has to come first.
 */
using Parvane.AvatarEditor;
using Parvane.Components;
using Parvane.Engine.Rendering;

namespace Parvane.Game;

[GameScene("widgets")]
internal sealed partial class WidgetsController : SceneController
{
    private const string Art = "Assets/Bundles/Widgets/";
    private const int Items = 30_000, Icons = 6, Photos = 3;
    private const float HalvesGap = 16, UprightScale = 0.94f;

    // Metres. Lower on the screen the turntable is seen from above, and would reach the card beneath.
    private const float UprightLift = 0.1f;

    private Toggle turning = null!;
    private Transform frame = null!;
    private UiRect sheet = null!, left = null!, right = null!;
    /// <summary>
    /// Read in Enter, before FitWindow changes the view. Each frame is worked out afresh from these
    /// values, so shifts do not add up.
    /// </summary>
    private Vector3 authoredSpot;
    private float turn, authoredView;

    protected override Task Enter()
    {
        Find<TextOmit>("One line").Text = "One line that is much too long for its place";
        Find<TextGenerationOmit>("Two lines").Text =
            "Two lines are all that this text may have, and whatever comes after them is left out.";
        (sheet, authoredView) = (Find<UiRect>("Widgets/Sheet"), Camera.Main!.FieldOfView);
        (left, right, authoredSpot) = (Find<UiRect>("Left half"), Find<UiRect>("Right half"), Find("Turntable").Transform.Position);
        WireShapes();
        WireButtons();
        WireControls();
        WireList();
        WireFrame();
        WireHost();
        return Task.CompletedTask;
    }

    protected override void OnFrame()
    {
        // The clock stops with the toggle, so the swing resumes where it paused. It runs between
        // -20 and 50 degrees.
        turn += turning.IsOn ? Time.Delta : 0;
        frame.LocalEuler = new Vector3(0, 15 + 35 * MathF.Sin(turn * 0.8f), 0);
        FitWindow();
    }

    /// <summary>Stacks the sheet's halves in an upright window. The view and the turntable follow, to keep the frame in its gap.</summary>
    private void FitWindow()
    {
        (Canvas canvas, Camera camera) = (sheet.Canvas!, sheet.Canvas!.Camera!);
        // For a right half of 400 by 300, beside is (208, 0) and below is (0, -158). The left half
        // takes the negative, which leaves the gap between halves of equal size.
        Vector2 beside = new((right.Size.X + HalvesGap) / 2, 0), below = new(0, -(right.Size.Y + HalvesGap) / 2);
        right.AnchoredPosition = App.IsPortrait ? below : beside;
        left.AnchoredPosition = -right.AnchoredPosition;

        float scale = App.IsPortrait ? UprightScale : 1;
        sheet.Transform.LocalScale = new Vector3(scale);
        // The ratio is 1 for an unscaled sheet at the reference height. A taller canvas or a
        // smaller sheet raises it: 1600 / 0.94 / 800 is about 2.13.
        camera.FieldOfView = Lens.Widened(authoredView, canvas.Rect.Size.Y / scale / canvas.ReferenceSize.Y);

        float distance = Vector3.Dot(authoredSpot - camera.Transform.Position, camera.Transform.Forward);
        // The view is 2 * distance * tan(half the angle) high at the turntable. At 5 metres and 60
        // degrees that is 5.77 metres, or 0.0072 per unit for 800 units. The authored angle
        // belongs with the reference height, so the widened one would not fit here.
        float metresPerUnit = 2 * distance * MathF.Tan(authoredView / 2 * Scalar.ToRadians) / canvas.ReferenceSize.Y;
        // Zero in a wide window, which leaves the frame at its authored spot. The camera's
        // rotation then turns the shift to follow the screen's axes.
        Vector3 moved = new((right.AnchoredPosition - beside) * metresPerUnit, 0);
        frame.Position = authoredSpot + camera.Transform.Rotation * moved + Vector3.Up * (App.IsPortrait ? UprightLift : 0);
    }

    private static void Say(string text) => Find<Text>("Status").Value = text;

    private static void WireShapes()
    {
        void Draw(float corners)
        {
            IEnumerable<int> each = Enumerable.Range(0, (int)MathF.Round(corners));
            Find<UIPolygon>("Chart/Ground").DrawPolygon([.. each.Select(_ => 1f)]);
            // These values stay between 0.44 and 0.92, inside the ground's 1.
            Find<UIPolygon>("Chart/Values").DrawPolygon([.. each.Select(i => 0.68f + 0.24f * MathF.Cos(i * 2.4f))]);
        }

        Slider slider = Find<Slider>("Corners");
        slider.Changed = Draw;
        Draw(slider.Value);
    }

    private static void WireButtons()
    {
        int clicks = 0, letters = 0;
        Find<Button>("Cooldown").Clicked = () => Say($"Click {++clicks}; now it rests a moment.");
        Find<CustomButtonDoubleClickListener>("Double").onDoubleClick = () => Say("A double click.");
        Find<CustomButtonLongPressListener>("Long").onLongPress = () => Say("A long press.");

        List<ChooseButton> choices = Find("Choices").GetAllInChildren<ChooseButton>();
        choices[0].SetSelected(true);
        choices.ForEach(choice => choice.Clicked = () => choices.ForEach(other => other.SetSelected(other == choice)));

        RedDotMonoView inbox = Find<RedDotMonoView>("Inbox");
        SceneObject badge = Find("Badge");
        void Post(int count)
        {
            inbox.Show(badge);
            // The capped number is also what is kept, so posting at 99 stays at 99.
            inbox.RefreshRedDotCount(letters = Math.Min(count, 99));
        }

        Post(3);
        Find<Button>("Post").Clicked = () => Post(letters + 1);
        Find<Button>("Inbox").Clicked = () =>
        {
            Say(inbox.Recovery() is null ? "No new letters." : "All letters read.");
            letters = 0;
        };
    }

    private static void WireControls()
    {
        DropDown season = Find<DropDown>("Season");
        season.Changed = choice => Say($"{season.Options[choice]} it is.");
        Find<InputField>("Plain").EditEnded = name => Say(name == "" ? "No name yet." : $"Hello, {name[..Math.Min(name.Length, 16)]}!");
        Toggle enabled = Find<Toggle>("Enabled");
        // The toggle is among the controls found, and has to stay usable or nothing could be
        // switched on again.
        enabled.Changed = on =>
            enabled.Owner.Parent!.GetAllInChildren<Control>().ForEach(control => control.Interactable = on || control == enabled);
    }

    private static void WireList()
    {
        ScrollList list = Find<ScrollList>("Try on/Body/List");
        CellDetailView template = Find<CellDetailView>("Try on/Body/Row");
        int columns = template.rowCellViews.Length, selected = 1;
        AvatarAdjustUI source = list.Owner.Require<AvatarAdjustUI>();
        // Only full rows count, so every index that Bind gets is below Items.
        source.getNumberOfCellsDelegate = _ => Items / columns;
        source.getCellViewSizeDelegate = (_, _) => template.Rect.Size.Y;
        source.getCellViewDelegate = (_, index, _) =>
        {
            CellDetailView row = list.TakeCell(template);
            for (int column = 0; column < columns; column++)
                Bind(row.rowCellViews[column], index * columns + column);
            return row;
        };
        list.Source = source;

        void Bind(DetailTryOnMenuCellView cell, int item)
        {
            // The added quotient shifts the icons by one after every six items: item 5 shows
            // Icon5, item 6 shows Icon1.
            cell.icon.Sprite = LoadHelper.LoadAssetSync<Sprite>($"{Art}Icon{(item + item / Icons) % Icons}.png");
            // Init goes first, because the two calls after it choose badges by the number it
            // stores. Item 2 has no gold price and shows 5 diamonds; item 4 is an event item and
            // shows no price.
            cell.Init(item, "", gold: item % 3 == 2 ? 0 : 40 + item % 9 * 15, diamond: 3 + item % 7, activityprops: item % 7 == 4 ? 1 : 0);
            cell.RefreshIcon(item % 5 == 0);
            cell.SelectCellView(item == selected);
            cell.selected_btn.Clicked = () =>
            {
                selected = item;
                // Binding the rows again also takes the mark off the cell selected before.
                list.Reload(keepPosition: true);
            };
        }
    }

    private void WireFrame()
    {
        EditFrame photo = Find<EditFrame>("Turntable/Frame");
        (turning, frame) = (Find<Toggle>("Turning"), photo.Transform.Parent!);
        int shown = 0;
        void Show()
        {
            Sprite sprite = LoadHelper.LoadAssetSync<Sprite>($"{Art}Photo{shown % Photos}.png")!;
            Sprite mask = photo.EditSpriteRendererMask.Sprite!;
            // Gives a photo pixel the size of a mask pixel: 200 per unit against the mask's 100
            // makes a scale of 2.
            photo.SetSpriteImg(sprite, new Vector3(sprite.PixelsPerUnit / mask.PixelsPerUnit));
            photo.LookFrame(shown % Photos == Photos - 1 ? 0 : TimeInfo.Instance.FrameTime);
        }

        Show();
        Toggle editing = Find<Toggle>("Editing");
        editing.Changed = on =>
        {
            photo.ShowMask(on);
            if (!on)
                Show();
        };
        // The count rises before the toggle goes off, so a Show set off by that change already
        // uses the new photo. The direct call serves when the toggle was off.
        Find<Button>("Next photo").Clicked = () =>
        {
            (shown, editing.IsOn) = (shown + 1, false);
            Show();
        };
    }
}
