namespace Parvane.Packages;

public enum PlayMode
{
    /// <summary>The assets are read where they were authored, without any package files.</summary>
    EditorSimulate,

    /// <summary>Everything comes from the application.</summary>
    Offline,

    /// <summary>What the application lacks is downloaded and cached.</summary>
    Host,

    Web,
}

/// <summary>The addresses of a package's files.</summary>
public interface IRemoteServices
{
    string GetMainUrl(string fileName);

    string GetFallbackUrl(string fileName);
}

/// <summary>Knows which package files ship inside the application.</summary>
public interface IBuiltInQuery
{
    bool Contains(string packageName, string fileName, string checksum);
}

/// <summary>Where a package's files come from. Without remote services it is offline.</summary>
public sealed record PackageParameters
{
    /// <summary>When set, the package is simulated from these files and nothing else applies.</summary>
    public IAssetSource? Simulated { get; init; }

    /// <summary>The PEM text of the key that manifests must be signed with.</summary>
    public string PublicKey { get; init; } = "";

    public IRemoteServices? Remote { get; init; }

    /// <summary>Without one, the application's folder is simply looked into.</summary>
    public IBuiltInQuery? BuiltIn { get; init; }

    public bool KeepFileExtension { get; init; }
}
