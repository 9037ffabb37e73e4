namespace Parvane.Home;

/// <summary>The first touch, which is the one that points at things.</summary>
internal static class Finger
{
    /// <summary>Null without a touch. The mouse wheel's two fingers only ever zoom, so they do not count.</summary>
    public static Touch? First => Touches.All is [{ FromWheel: false } touch, ..] ? touch : null;

    public static bool IsOverUi => First is { } touch && EventSystem.IsOverUi(touch.FingerId);
}
