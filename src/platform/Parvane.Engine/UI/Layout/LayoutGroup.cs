namespace Parvane.Engine.UI;

/// <summary>Lines up its active children, from the upper left, at the sizes that they have.</summary>
public sealed class LayoutGroup : UiComponent, IPreferredSize
{
    public LayoutKind Kind;
    public Vector2 Spacing;

    /// <summary>Kept free on each side.</summary>
    public Vector2 Padding;

    /// <summary>Where the children as a whole, and each across the line, sit in spare room; (0, 1) is the upper left.</summary>
    public Vector2 Alignment = new(0, 1);

    public Vector2 PreferredSize => Walk(null) + 2 * Padding;

    internal void Arrange() => Walk(Walk(null));

    /// <summary>Returns the children's extent, and places them when that is already known.</summary>
    private Vector2 Walk(Vector2? known)
    {
        Vector2 room = Rect.Size - 2 * Padding, fromTop = Alignment with { Y = 1 - Alignment.Y };
        Vector2 pen = default, extent = default;
        foreach (SceneObject node in Owner.Children)
        {
            if (!node.Active || node.Get<UiRect>() is not { } child)
                continue;

            Vector2 size = child.Size;
            if (extent != default && (Kind == LayoutKind.Column || (Kind == LayoutKind.Grid && pen.X + size.X > room.X + 0.01f)))
                pen = new Vector2(0, extent.Y + Spacing.Y);
            if (known is { } whole)
            {
                Vector2 block = Kind switch
                {
                    LayoutKind.Row => whole with { Y = size.Y },
                    LayoutKind.Column => whole with { X = size.X },
                    _ => whole,
                };
                Vector2 corner = Padding + (room - block) * fromTop + pen;
                (child.AnchorMin, child.AnchorMax, child.SizeDelta) = (Vector2.UnitY, Vector2.UnitY, size);
                child.AnchoredPosition = new Vector2(corner.X, -corner.Y - size.Y) + size * child.Pivot;
            }

            extent = Vector2.Max(extent, pen + size);
            pen.X += size.X + Spacing.X;
        }

        return extent;
    }
}
