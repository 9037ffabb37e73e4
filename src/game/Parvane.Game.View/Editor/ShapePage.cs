/*
 * Lets the player reshape the avatar, one feature at a time. Show rebuilds the markers for the
 * current figure and reopens the last feature; Open, reached from a tab or a marker too, lists
 * that feature's sliders and frames the avatar for it. Slider moves go straight to the fitting,
 * which holds the values. PlaceMarkers must run every frame after the camera has moved, since it
 * projects the bones through the preview.
 */
using Parvane.AvatarEditor;

namespace Parvane.Game;

/// <summary>The sliders of one feature, which is chosen from a list or by its marker on the face.</summary>
internal sealed class ShapePage
{
    private const int StepsOfButtons = 20;

    private readonly UiRect screen;
    private readonly Fitting fitting;
    private readonly AvatarPreview preview;
    private readonly ScrollList tabs, sliders;
    private readonly List<(Feature Feature, UiRect Marker, Transform Bone)> markers = [];

    // A group's heading is a line of its own, ahead of its first slider.
    private readonly List<(ShapeSlider Slider, bool IsHeading)> lines = [];
    /// <summary>
    /// Null until the page is first shown. It outlives hiding, so that Show can return to the same
    /// feature.
    /// </summary>
    private Feature? feature;

    public ShapePage(UiRect screen, Fitting fitting, AvatarPreview preview)
    {
        (this.screen, this.fitting, this.preview) = (screen, fitting, preview);
        (tabs, sliders) = (screen.Part<ScrollList>("Features/List"), screen.Part<ScrollList>("Panel/Sliders"));
        PinichDetailMenuCellView tab = screen.Part<PinichDetailMenuCellView>("Templates/Feature tab");
        SliderMenuCellView row = screen.Part<SliderMenuCellView>("Templates/Slider row");
        CellView heading = screen.Part<CellView>("Templates/Heading");
        tabs.Fill(() => Features.Count, _ => tab.Rect.Size.Y, index => Bind(tabs.TakeCell(tab), Features[index]));
        sliders.Fill(
            () => lines.Count,
            index => (lines[index].IsHeading ? heading : row).Rect.Size.Y,
            index => lines[index].IsHeading
                ? Bind(sliders.TakeCell(heading), lines[index].Slider)
                : Bind(sliders.TakeCell(row), lines[index].Slider));
    }

    /// <summary>
    /// Read from the fitting each time, because trying another role or reverting replaces the
    /// wardrobe.
    /// </summary>
    private IReadOnlyList<Feature> Features => fitting.Wardrobe.Features;

    public void Show(bool shown)
    {
        tabs.Owner.Parent!.Active = sliders.Owner.Active = shown;
        // Old markers go even when the page is being shown again, since they point at bones of a
        // figure that may have been swapped or removed.
        markers.ForEach(entry => entry.Marker.Owner.DestroyNow());
        markers.Clear();
        if (!shown)
            return;

        foreach (Feature marked in Features.Where(candidate => candidate.Bone is not null))
        {
            Button marker = screen.Part<Button>("Markers/Marker").Copy(marked.Title);
            marker.Clicked = () => Open(marked);
            // The bone is looked up once here and not in every frame. A feature's bone name must
            // exist in the figure.
            markers.Add((marked, marker.Rect, fitting.Figure.Root.FindDescendant(marked.Bone!)!.Transform));
        }

        // Compared by title, because a new wardrobe may hold other Feature objects. Without a
        // match the first is opened, so the wardrobe must have at least one.
        Open(Features.FirstOrDefault(candidate => candidate.Title == feature?.Title) ?? Features[0]);
    }

    /// <summary>The open feature has no marker, so that nothing covers what is being changed.</summary>
    public void PlaceMarkers()
    {
        foreach ((Feature marked, UiRect marker, Transform bone) in markers)
        {
            // A feature without a bone is framed with the whole figure, so all markers are hidden
            // then, as they are when the face is turned away.
            marker.Owner.Active = feature!.Bone is not null && marked != feature && preview.ShowsFace;
            marker.AnchoredPosition = Vector2.Round(preview.ToScreen(bone.Position));
        }
    }

    private static CellView Bind(CellView heading, ShapeSlider first)
    {
        heading.Part<Text>("Label").Value = first.Heading!;
        return heading;
    }

    private void Open(Feature chosen)
    {
        feature = chosen;
        lines.Clear();
        foreach (ShapeSlider slider in chosen.Sliders)
        {
            // Two sliders of which the first has a heading make three lines: heading, slider,
            // slider.
            if (slider.Heading is not null)
                lines.Add((slider, true));
            lines.Add((slider, false));
        }

        screen.Part<Text>("Panel/Title").Value = chosen.Title;
        preview.Frame(chosen.Bone is null ? Framing.Whole : Framing.Face);
        // Reloading binds the tabs again, which moves the selection mark to the chosen feature.
        tabs.Reload();
        sliders.Reload();
    }

    private PinichDetailMenuCellView Bind(PinichDetailMenuCellView cell, Feature shown)
    {
        cell.Owner.Name = cell.itemText.Value = shown.Title;
        cell.itemBtn.Clicked = () => Open(shown);
        cell.selected_img!.Owner.Active = shown == feature;
        cell.SelectChangeColor(shown == feature);
        return cell;
    }

    private SliderMenuCellView Bind(SliderMenuCellView cell, ShapeSlider shown)
    {
        Slider slider = cell.itemSlider;
        // A twentieth of the range: from -1 to 1, each click on a button moves the slider by 0.1.
        float step = (shown.Max - shown.Min) / StepsOfButtons;
        (cell.Owner.Name, cell.itemName.Value, slider.Min, slider.Max) = (shown.Method, shown.Name, shown.Min, shown.Max);
        // Set silently, as a reused row may still carry the handler of the slider it showed
        // before, which would write this value into the wrong shape.
        slider.SetSilently(fitting.ValueOf(shown));
        // The buttons change only the slider's value, and this handler is what takes it on to the
        // fitting.
        slider.Changed = value => fitting.Shape(shown, value);
        (cell.delBtn.Clicked, cell.addBtn.Clicked) = (() => slider.Value -= step, () => slider.Value += step);
        return cell;
    }
}
