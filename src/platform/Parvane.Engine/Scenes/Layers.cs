namespace Parvane.Engine.Scenes;

/// <summary>The project's named layers. Templates store the numbers, so a layer keeps its place.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 5;

    private static readonly Dictionary<string, int> ByName = new()
    {
        ["Default"] = Default,
        ["Water"] = 4,
        ["UI"] = UI,
        ["Avatar"] = 6,
        ["Ornaments"] = 7,
        ["Socket"] = 8,
        ["Floor"] = 9,
        ["Building"] = 10,
        ["wallpaper"] = 11,
        ["chartlet"] = 12,
        ["Floor1"] = 13,
        ["HidableOccluder"] = 14,
        ["Mirrored"] = 20,
    };

    /// <summary>The layer's number, or -1 when there is none of that name.</summary>
    public static int Named(string name) => ByName.GetValueOrDefault(name, -1);
}
