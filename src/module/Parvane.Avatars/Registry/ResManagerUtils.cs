namespace Parvane.Avatars;

public static class ResManagerUtils
{
    // Enum.Parse would also take numbers, lists and padding. A plain table: a frozen one of these took 40 ms to build at
    // the first avatar's load, far more than its lookups ever save.
    private static readonly Dictionary<string, AvatarPartType> TypesByName =
        Enum.GetValues<AvatarPartType>().ToDictionary(ConvertPartType2String);

    /// <exception cref="ArgumentException">The text is not exactly the name of a part type.</exception>
    public static AvatarPartType ConvertString2PartType(string? StrType) =>
        IsPartType(StrType) ? TypesByName[StrType!] : throw new ArgumentException($"\"{StrType}\" is not a part type.", nameof(StrType));

    public static string ConvertPartType2String(AvatarPartType InType) => InType.ToString();

    /// <summary>The first descendant of that name, depth first; never <paramref name="parent"/> itself.</summary>
    public static SceneObject? FindChild(SceneObject parent, string name) => parent.FindDescendant(name);

    internal static bool IsPartType(string? text) => text is not null && TypesByName.ContainsKey(text);
}
