using System.Collections.Frozen;

namespace Parvane.Avatars;

public static class ResManagerUtils
{
    // Enum.Parse would also take numbers, lists and padding.
    private static readonly FrozenDictionary<string, AvatarPartType> TypesByName =
        Enum.GetValues<AvatarPartType>().ToFrozenDictionary(ConvertPartType2String);

    /// <exception cref="ArgumentException">The text is not exactly the name of a part type.</exception>
    public static AvatarPartType ConvertString2PartType(string? StrType) =>
        IsPartType(StrType) ? TypesByName[StrType!] : throw new ArgumentException($"\"{StrType}\" is not a part type.", nameof(StrType));

    public static string ConvertPartType2String(AvatarPartType InType) => InType.ToString();

    /// <summary>The first descendant of that name, depth first; never <paramref name="parent"/> itself.</summary>
    public static SceneObject? FindChild(SceneObject parent, string name) => parent.FindDescendant(name);

    internal static bool IsPartType(string? text) => text is not null && TypesByName.ContainsKey(text);
}
