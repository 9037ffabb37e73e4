namespace Parvane.Avatars;

/// <summary>A state that a body's controller provides for catalogue animations to be played in.</summary>
/// <param name="Parameter">The bool that enters it.</param>
/// <param name="ClipSlot">The name of the controller's own clip in it, which the played one overrides.</param>
public sealed record PlayableState(string Name, string Parameter, string ClipSlot)
{
    public static readonly PlayableState PlayAnim = new("PlayAnim", "Play", "Man_walk");
    public static readonly PlayableState Face = new("Face", "Face", "Man_nielian Idle");
    public static readonly PlayableState ChangeCloth = new("ChangeCloth", "ChangeCloth", "Man_change clothes");

    internal static readonly PlayableState[] All = [PlayAnim, Face, ChangeCloth];
}
