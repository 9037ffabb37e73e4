namespace Parvane.LocalServer;

/// <summary>Where the content build leaves its output, as seen from any program of this repository.</summary>
public static class BuiltContent
{
    public static string Folder { get; } = Path.GetFullPath("../../../content", AppContext.BaseDirectory);

    /// <summary>The built-in resources, which ship with the game.</summary>
    public static string ResourcesFolder => Path.Combine(Folder, "Assets/Resources");

    /// <summary>The published packages, which the game downloads.</summary>
    public static string CdnFolder => Path.Combine(Folder, "Server");
}
