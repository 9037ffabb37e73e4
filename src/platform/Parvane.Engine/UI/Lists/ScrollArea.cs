namespace Parvane.Engine.UI;

/// <summary>
/// Lets the player drag or wheel through content that is taller than this rectangle. Give it a mask and a graphic to be hit at.
/// </summary>
public sealed class ScrollArea : UiComponent, IPointerHandler
{
    private const float UnitsPerNotch = 50;

    /// <summary>A child that is pinned to the top.</summary>
    public UiRect Content = null!;

    public bool TakesPresses => false;

    public bool TakesDrags => true;

    public bool TakesWheel => true;

    public void OnPointer(PointerEvent pointer) =>
        ScrollBy(pointer.Type == PointerEventType.Wheel ? -pointer.Delta.Y * UnitsPerNotch : pointer.Delta.Y / Transform.WorldScale.Y);

    // The content may have shrunk.
    protected override void OnFrame() => ScrollBy(0);

    private void ScrollBy(float units) => Content.AnchoredPosition = Content.AnchoredPosition with
    {
        Y = Math.Clamp(Content.AnchoredPosition.Y + units, 0, MathF.Max(0, Content.Size.Y - Rect.Size.Y)),
    };
}
