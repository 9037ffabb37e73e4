namespace Parvane.Packages;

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
