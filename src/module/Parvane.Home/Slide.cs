namespace Parvane.Home;

internal static class Slide
{
    /// <summary>Moves a panel to a sibling. The goal is read in every frame, since it moves when the window is resized.</summary>
    public static Tween Between(Transform panel, Vector3 from, Transform anchor, float seconds)
    {
        panel.LocalPosition = from;
        return new Tween(panel, seconds, t => panel.LocalPosition = Vector3.Lerp(from, anchor.LocalPosition, t));
    }
}
