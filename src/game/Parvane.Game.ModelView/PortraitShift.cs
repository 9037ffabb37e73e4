namespace Parvane.Game;

/// <summary>Moves a part of a screen that was laid out in landscape for as long as the window is upright.</summary>
public sealed class PortraitShift : Script
{
    /// <summary>Upright, the scene bar takes nearly the whole top edge.</summary>
    public static readonly Vector2 BelowBar = new(0, -52);

    private Vector2 offset;
    private bool shifted;

    /// <param name="offset">In UI units.</param>
    public static void Attach(SceneObject part, Vector2 offset) => part.Add<PortraitShift>(shift => shift.offset = offset);

    protected override void OnEnabled() => OnFrame();

    protected override void OnFrame()
    {
        if (shifted == App.IsPortrait)
            return;
        shifted = App.IsPortrait;
        Owner.Require<UiRect>().AnchoredPosition += shifted ? offset : -offset;
    }
}
