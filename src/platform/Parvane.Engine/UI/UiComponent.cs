namespace Parvane.Engine.UI;

/// <summary>A script on an object with a <see cref="UiRect"/>.</summary>
public abstract class UiComponent : Script
{
    public UiRect Rect => field ??= Owner.GetOrAdd<UiRect>();

    protected override void OnEnabled() => Rect.MarkCanvasChanged();

    protected override void OnDisabled() => Rect.MarkCanvasChanged();
}
