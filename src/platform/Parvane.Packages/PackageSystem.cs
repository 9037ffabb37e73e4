namespace Parvane.Packages;

/// <summary>All packages. They share one library, so an asset of one may refer to an asset of another.</summary>
public sealed class PackageSystem : IAssetSource, IDisposable
{
    private readonly Dictionary<string, Package> packages = [];

    public PackageSystem()
    {
        Library = new AssetLibrary(this);
        Current = this;
    }

    /// <summary>Null before the system is started and after it is shut down.</summary>
    public static PackageSystem? Current { get; private set; }

    public Package? DefaultPackage { get; set; }

    internal AssetLibrary Library { get; }

    public static Package Get(string name) =>
        Current?.packages.GetValueOrDefault(name)
            ?? throw new InvalidOperationException($"The asset package \"{name}\" has not been created.");

    /// <summary>The package of that name, which is new unless it was created before.</summary>
    public Package Create(string name) =>
        packages.TryGetValue(name, out Package? package) ? package : packages[name] = new Package(this, name);

    public void Dispose() => Current = Current == this ? null : Current;

    bool IAssetSource.Contains(string path) => packages.Values.Any(package => package.Contains(path));

    byte[] IAssetSource.Read(string path) => packages.Values.First(package => package.Contains(path)).Read(path);
}
