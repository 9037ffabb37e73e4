using Parvane.Engine.Input;

namespace Parvane.Engine.UI;

/// <summary>A list of any length of which only the visible cells exist. Give its object a mask and a graphic to be hit at.</summary>
public sealed class ScrollList : UiComponent, IPointerHandler
{
    private const float UnitsPerNotch = 70;

    // The time in which a glide loses all but 1 / e of its speed.
    private const float GlideSeconds = 0.3f;
    private const float WheelSeconds = 0.06f;

    public bool Horizontal;
    public float Spacing;

    /// <summary>Stretched over the visible share of its parent, and hidden when all is visible.</summary>
    public UiRect? Thumb;

    private readonly List<CellView> shown = [];
    private readonly List<CellView> spare = [];

    // Where each cell begins, and as the last entry the end. Doubles: a long list outruns a float's whole numbers.
    private double[] starts = [0];
    private double position, lastPosition;
    private float velocity, glide = GlideSeconds;
    private float? grabbedAt;

    /// <summary>Setting it reloads the list.</summary>
    public IScrollListSource? Source
    {
        get;
        set
        {
            field = value;
            Reload();
        }
    }

    /// <summary>Whether the player may scroll.</summary>
    public bool CanScroll { get; set; } = true;

    /// <summary>How far it is scrolled from its start, in UI units.</summary>
    public double Position
    {
        get => position;
        set
        {
            position = Math.Clamp(value, 0, Math.Max(0, Length - ViewLength));
            ShowVisibleCells();
        }
    }

    /// <summary>In the order of their records.</summary>
    public IReadOnlyList<CellView> ShownCells => shown;

    public bool TakesPresses => false;

    public bool TakesDrags => true;

    public bool TakesWheel => true;

    private double Length => Math.Max(0, starts[^1] - Spacing);

    private float ViewLength => Horizontal ? Rect.Size.X : Rect.Size.Y;

    /// <summary>Asks the source for everything anew.</summary>
    public void Reload(bool keepPosition = false)
    {
        while (shown.Count > 0)
            Recycle(shown.Count - 1);

        starts = new double[(Source?.GetNumberOfCells(this) ?? 0) + 1];
        for (int i = 1; i < starts.Length; i++)
            starts[i] = starts[i - 1] + Source!.GetCellViewSize(this, i - 1) + Spacing;
        (velocity, Position) = (0, keepPosition ? position : 0);
    }

    /// <summary>A cell from the item source on this object, else a recycled clone of the template, or a new one.</summary>
    public T TakeCell<T>(T template) where T : CellView
    {
        if (Owner.Get<IScrollListItemSource>() is { } source && source.Take() is { } given)
        {
            given.SetParent(Owner, keepWorldPose: false);
            T taken = given.Require<T>();
            (taken.Template, taken.GivenBy) = (template, source);
            return taken;
        }

        int index = spare.Count - 1;
        while (index >= 0 && spare[index].Template != template)
            index--;

        T cell = index >= 0 ? (T)spare[index] : template.Owner.Clone(Owner).Require<T>();
        if (index >= 0)
            spare.RemoveAt(index);
        (cell.Template, cell.Owner.Active) = (template, true);
        return cell;
    }

    /// <summary>Null when that record is not shown.</summary>
    public CellView? CellFor(int dataIndex) => shown.Count > 0 ? shown.ElementAtOrDefault(dataIndex - shown[0].DataIndex) : null;

    public void RefreshShownCells() => shown.ForEach(static cell => cell.RefreshCellView());

    public void OnPointer(PointerEvent pointer)
    {
        if (pointer.Type == PointerEventType.EndDrag || !CanScroll)
        {
            grabbedAt = null;
        }
        else if (pointer.Type == PointerEventType.Wheel)
        {
            (velocity, glide) = ((glide == WheelSeconds ? velocity : 0) - pointer.Delta.Y * UnitsPerNotch / WheelSeconds, WheelSeconds);
        }
        else if (Rect.TryFromScreen(
            pointer.Type == PointerEventType.BeginDrag ? pointer.Position - pointer.Delta : pointer.Position,
            pointer.Camera,
            out Vector2 point))
        {
            float along = Horizontal ? -point.X : point.Y;
            Position += along - (grabbedAt ?? along);
            (grabbedAt, glide) = (along, GlideSeconds);
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        (grabbedAt, velocity) = (null, 0);
    }

    /// <summary>The item source outlives the list, so the cells that it gave go back to it and not down with the list.</summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        foreach (CellView cell in shown)
            cell.GivenBy?.Return(cell.Owner);
        shown.Clear();
    }

    protected override void OnFrame()
    {
        // Presses go to the cells, so the finger that catches a glide has to be looked for.
        if (Pointer.WentDown && EventSystem.Raycast(Pointer.Position)?.Owner.IsWithin(Owner) == true)
            velocity = 0;

        float seconds = Time.UnscaledDelta;
        if (grabbedAt is not null && seconds > 0)
            velocity = float.Lerp(velocity, (float)(position - lastPosition) / seconds, 0.5f);

        float kept = grabbedAt is not null ? 1 : MathF.Abs(velocity) < 5 ? 0 : MathF.Exp(-seconds / glide);
        Position += velocity * glide * (1 - kept);
        velocity = grabbedAt is null && position == lastPosition ? 0 : velocity * kept;
        lastPosition = position;
    }

    private int IndexAt(double offset) => Array.BinarySearch(starts, offset) is var index && index >= 0 ? index : ~index - 1;

    private void ShowVisibleCells()
    {
        int first = IndexAt(position), last = Math.Min(IndexAt(position + ViewLength - 1e-3), starts.Length - 2);
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i].DataIndex < first || shown[i].DataIndex > last)
                Recycle(i);
        }

        for (int index = first; index <= last; index++)
        {
            if (index - first >= shown.Count || shown[index - first].DataIndex != index)
                shown.Insert(index - first, Source!.GetCellView(this, index, index));
            Place(shown[index - first], index);
        }

        Thumb?.Owner.Active = Length > ViewLength;
        if (Thumb is not null && Length > ViewLength)
        {
            float size = MathF.Max(0.08f, (float)(ViewLength / Length)), from = (float)(position / (Length - ViewLength)) * (1 - size);
            (Thumb.AnchorMin, Thumb.AnchorMax) = Horizontal
                ? (new(from, 0), new(from + size, 1))
                : (new Vector2(0, 1 - from - size), new Vector2(1, 1 - from));
        }
    }

    private void Place(CellView cell, int index)
    {
        float start = (float)(starts[index] - position), size = (float)(starts[index + 1] - starts[index]) - Spacing;
        UiRect rect = cell.Rect;
        cell.DataIndex = index;
        (rect.AnchorMin, rect.AnchorMax) = Horizontal ? (Vector2.Zero, Vector2.UnitY) : (Vector2.UnitY, Vector2.One);
        rect.SizeDelta = Horizontal ? new Vector2(size, 0) : new Vector2(0, size);
        rect.AnchoredPosition = (Horizontal ? new Vector2(start, 0) : new Vector2(0, -start - size)) + rect.SizeDelta * rect.Pivot;
    }

    private void Recycle(int place)
    {
        CellView cell = shown[place];
        shown.RemoveAt(place);
        if (cell.GivenBy is { } source)
        {
            source.Return(cell.Owner);
            return;
        }

        cell.Owner.Active = false;
        spare.Add(cell);
    }
}
