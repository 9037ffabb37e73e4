namespace Parvane.Avatars;

/// <summary>The pieces of one body that worn items hide, so that skin does not show through them.</summary>
internal sealed class SkinPieces
{
    private static readonly string[] Names = ["Arm", "Calf", "Forearm", "Head", "Lefthand", "Lowerchest", "Righthand"];

    private readonly Dictionary<AvatarPartType, List<string>> SkinGoDicShow = [];
    private Dictionary<string, SceneObject?> SkinGoDic = [];

    /// <summary>A piece that the body lacks is simply never hidden.</summary>
    public void SetSkinGoDic(SceneObject body) => SkinGoDic = Names.ToDictionary(name => name, name => body.Find(name));

    /// <summary>Shows again what the slot's previous list named, then shows or hides what this one names.</summary>
    public void Apply(AvatarPartType slot, List<string> hideList, bool show)
    {
        if (SkinGoDicShow.TryGetValue(slot, out List<string>? previous))
            Switch(previous, true);
        SkinGoDicShow[slot] = hideList;
        Switch(hideList, show);
    }

    private void Switch(List<string> names, bool active)
    {
        foreach ((string name, SceneObject? piece) in SkinGoDic)
        {
            if (piece.Exists() && names.Contains(name))
                piece.Active = active;
        }
    }
}
