/*
 * Gathers log entries in a queue and moves them once a frame into a bounded list of coloured
 * lines, which a ScrollList shows through this class as its source. OnWake builds the whole canvas
 * and must run before IsOpen is used. Entries are gathered while the panel is closed too, and
 * opening it jumps to the newest.
 */
using System.Collections.Concurrent;
using Parvane.Engine.Input;

namespace Parvane.Engine.UI;

/// <summary>
/// A scrolling view of the log over everything else, opened by its tab or the backquote key. It is built from plain
/// rectangles and loads nothing, so it works when the assets do not.
/// </summary>
public sealed class DebugConsole : Script, IScrollListSource
{
    private const int KeptLines = 2000, Columns = 150;
    private const float LineHeight = 19;

    private static readonly Color Ground = Color.Hex(0x241E33) with { A = 0.94f }, Plain = Color.Hex(0xE6E0F2);
    private static readonly Color Warning = Color.Hex(0xFCDD7F), Error = Color.Hex(0xF9A197);

    /// <summary>
    /// Holds entries from whichever thread logs them until OnFrame takes them, so lines is touched
    /// only there.
    /// </summary>
    private readonly ConcurrentQueue<LogEntry> arrived = [];
    private readonly List<(string Text, Color Color)> lines = [];
    private SceneObject? canvas;
    private SceneObject panel = null!;
    private ScrollList list = null!;
    /// <summary>
    /// The template that the list's cells are made from; it stays inactive itself.
    /// </summary>
    private CellView row = null!;

    public bool IsOpen
    {
        get => panel.Active;
        set
        {
            panel.Active = value;
            if (value)
                Show(position: double.MaxValue);
        }
    }

    int IScrollListSource.GetNumberOfCells(ScrollList list) => lines.Count;

    float IScrollListSource.GetCellViewSize(ScrollList list, int dataIndex) => LineHeight;

    CellView IScrollListSource.GetCellView(ScrollList list, int dataIndex, int cellIndex)
    {
        CellView cell = list.TakeCell(row);
        Text label = cell.Owner.Require<Text>();
        (label.Value, label.Color) = lines[dataIndex];
        return cell;
    }

    protected override void OnWake() => Build();

    protected override void OnEnabled() => EngineLog.Written += arrived.Enqueue;

    /// <summary>
    /// Delegates with the same target and method are equal, so this removes the one that OnEnabled
    /// added.
    /// </summary>
    protected override void OnDisabled() => EngineLog.Written -= arrived.Enqueue;

    protected override void OnDestroyed() => canvas?.Destroy();

    /// <summary>
    /// Whether to follow is judged before new lines are added. With 100 lines in a list 400 units
    /// high, any position from 1481 on counts as the end.
    /// </summary>
    protected override void OnFrame()
    {
        if (Keyboard.WentDown(Key.Backquote))
            IsOpen = !IsOpen;
        if (arrived.IsEmpty)
            return;

        // It follows the newest line unless the reader has scrolled away from it.
        bool follows = list.Position + list.Rect.Size.Y >= (lines.Count - 1) * LineHeight;
        // The count is read once, so entries logged during the loop wait for the next frame and
        // cannot prolong it.
        for (int count = arrived.Count; count > 0 && arrived.TryDequeue(out LogEntry entry); count--)
            Append(entry);

        // Trims the oldest lines. If 2010 are held, 10 go and a reader's position moves back 190
        // units, so the same text stays in view.
        int dropped = Math.Max(0, lines.Count - KeptLines);
        lines.RemoveRange(0, dropped);
        if (IsOpen)
            Show(follows ? double.MaxValue : list.Position - dropped * LineHeight);
    }

    private static UiRect Node(string name, SceneObject parent) => new SceneObject(name, parent) { Layer = Layers.UI }.Add<UiRect>();

    private void Append(LogEntry entry)
    {
        Color color = entry.Level switch { LogLevel.Error => Error, LogLevel.Warning => Warning, _ => Plain };
        foreach (ReadOnlySpan<char> line in entry.Message.AsSpan().EnumerateLines())
        {
            // A line of 320 characters becomes pieces of 150, 150 and 20; an empty line adds
            // nothing.
            for (int start = 0; start < line.Length; start += Columns)
                lines.Add((line.Slice(start, Math.Min(Columns, line.Length - start)).ToString(), color));
        }
    }

    private void Show(double position)
    {
        // The list must learn the new number of lines before it is given a position among them.
        list.Reload(keepPosition: true);
        list.Position = position;
    }

    private void Build()
    {
        canvas = new SceneObject("DebugConsole", Owner) { Layer = Layers.UI };
        canvas.Add<Canvas>(overlay => overlay.SortingOrder = short.MaxValue);

        UiRect sheet = Node("Panel", canvas).Owner.Add<Image>(ground => ground.Color = Ground).Rect;
        sheet.Stretch();
        // The anchors span the full width and the lower 60 percent of the canvas.
        sheet.AnchorMax = new Vector2(1, 0.6f);
        (panel, sheet.Owner.Active) = (sheet.Owner, false);

        list = Node("Lines", panel).Owner.Add<ScrollList>();
        list.Rect.Stretch(12, 28, 12, 8);
        list.Owner.Add<Mask>();
        // Invisible, but it gives the pointer a graphic to hit on the list's own object. A hit on
        // the panel's ground would search upwards from there and miss the list.
        list.Owner.Add<Image>().Color = Color.Clear;
        row = Node("Line", panel).Owner.Add<Text>(label => (label.FontSize, label.Wrap) = (14, false)).Owner.Add<CellView>();
        row.Owner.Active = false;
        // Set last, since GetCellView needs the row template.
        list.Source = this;

        // A sibling of the panel, so it stays visible to open the panel again.
        UiRect tab = Node("Tab", canvas).Owner.Add<Image>(ground => ground.Color = Ground).Rect;
        tab.Pin(Vector2.Zero, Vector2.Zero, new Vector2(52, 24));
        tab.Owner.Add<Button>().Clicked = () => IsOpen = !IsOpen;
        Text title = Node("Title", tab.Owner).Owner.Add<Text>();
        (title.Value, title.FontSize, title.Bold, title.Alignment, title.Color) = ("Log", 14, true, new Vector2(0.5f), Plain);
        title.Rect.Stretch();
    }
}
