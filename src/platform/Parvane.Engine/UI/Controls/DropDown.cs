namespace Parvane.Engine.UI;

/// <summary>Shows one of several options, and all of them in a list above the rest of the canvas when clicked.</summary>
public sealed class DropDown : Control, IScrollListSource
{
    private const int MostRowsShown = 8;

    public Text? Caption;

    /// <summary>An inactive child with a <see cref="ScrollList"/> in it, cloned each time the list opens.</summary>
    public UiRect? Popup;

    /// <summary>An inactive row with a button and a text.</summary>
    public CellView? Row;

    [Authored]
    private List<string> options = [];

    private int value;
    private SceneObject? open;

    /// <summary>Raised by every change of <see cref="Value"/>, from code too.</summary>
    public Action<int>? Changed { get; set; }

    /// <summary>Setting them chooses the first, silently.</summary>
    public IReadOnlyList<string> Options
    {
        get => options;
        set
        {
            options = [.. value];
            Show(0);
        }
    }

    public int Value
    {
        get => value;
        set
        {
            int before = this.value;
            Show(value);
            if (this.value != before)
                Changed?.Invoke(this.value);
        }
    }

    int IScrollListSource.GetNumberOfCells(ScrollList list) => options.Count;

    float IScrollListSource.GetCellViewSize(ScrollList list, int dataIndex) => Row!.Rect.Size.Y;

    CellView IScrollListSource.GetCellView(ScrollList list, int dataIndex, int cellIndex)
    {
        CellView row = list.TakeCell(Row!);
        Text label = row.Owner.GetInChildren<Text>()!;
        (label.Value, label.Bold) = (options[dataIndex], dataIndex == value);
        row.Owner.Require<Button>().Clicked = () =>
        {
            Close();
            Value = dataIndex;
        };
        return row;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    protected override void Operate(PointerEvent pointer)
    {
        if (pointer.Type == PointerEventType.Click && Interactable && options.Count > 0 && Rect.Canvas is { } canvas)
            Open(canvas);
    }

    private void Show(int index)
    {
        value = Math.Clamp(index, 0, Math.Max(0, options.Count - 1));
        Caption?.Value = options.ElementAtOrDefault(value) ?? "";
    }

    private void Open(Canvas canvas)
    {
        // An unseen sheet over the whole canvas closes the list when the player clicks beside it.
        open = new SceneObject("Drop-down list", canvas.Owner);
        open.Add<Image>(sheet => sheet.Color = Color.Clear).Rect.Stretch();
        open.Add<Button>().Clicked = Close;

        UiRect popup = Popup!.Owner.Clone(open).Require<UiRect>();
        popup.Owner.Active = true;
        ScrollList list = popup.Owner.GetInChildren<ScrollList>()!;
        float height = Math.Min(options.Count, MostRowsShown) * Row!.Rect.Size.Y + popup.Size.Y - list.Rect.Size.Y;
        Vector2 corner = canvas.Transform.PointToLocal(Transform.PointToWorld(new Vector3(Rect.Area.Min, 0))).XY - canvas.Rect.Area.Min;
        popup.Pin(Vector2.Zero, corner + Vector2.UnitY * (corner.Y >= height ? -height : Rect.Size.Y), new Vector2(Rect.Size.X, height));
        list.Source = this;
    }

    private void Close()
    {
        open?.Active = false;
        open?.Destroy();
        open = null;
    }
}
