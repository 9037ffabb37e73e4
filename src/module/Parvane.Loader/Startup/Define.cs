namespace Parvane.Loader;

/// <summary>The constants of this build, which is a player's and not the authoring tool's.</summary>
public static class Define
{
    public const bool IsDebug = false;
    public const bool IsAsync = true;
    public const bool IsEditor = false;
    public const bool EnableView = true;

    /// <summary>Whether the metadata of ahead-of-time compiled libraries is loaded.</summary>
    public const bool LoadsAotMetadata = true;

    public const string CodeDir = "Assets/Bundles/Code";
}
