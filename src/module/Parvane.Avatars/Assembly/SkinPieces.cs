namespace Parvane.Avatars;

/// <summary>The pieces of one body that worn items hide, so that skin does not show through them.</summary>
internal sealed class SkinPieces
{
    private static readonly string[] Names = ["Arm", "Calf", "Forearm", "Head", "Lefthand", "Lowerchest", "Righthand"];

    private readonly Dictionary<AvatarPartType, List<string>> listsBySlot = [];
    private SceneObject[] pieces = [];

    /// <summary>A piece that the body lacks is simply never hidden.</summary>
    public void TakeFrom(SceneObject body) => pieces = [.. Names.Select(name => body.Find(name)).OfType<SceneObject>()];

    /// <summary>Shows again what the slot's previous list named, then shows or hides what this one names.</summary>
    public void Apply(AvatarPartType slot, List<string> hideList, bool show)
    {
        if (listsBySlot.TryGetValue(slot, out List<string>? previous))
            Switch(previous, true);
        listsBySlot[slot] = hideList;
        Switch(hideList, show);
    }

    private void Switch(List<string> names, bool active)
    {
        foreach (SceneObject piece in pieces)
        {
            if (piece.IsAlive && names.Contains(piece.Name))
                piece.Active = active;
        }
    }
}
