using Parvane.Engine.Assets;
using Parvane.Framework;
using Parvane.Loader;
using Parvane.LocalServer;
using Parvane.Packages;

namespace Parvane.Testing;

/// <summary>The framework's log and both asset packages, simulated from plain files, without the rest of start-up.</summary>
public sealed class TestPackages : IDisposable
{
    private TestPackages()
    {
    }

    /// <param name="files">Without any, the built content.</param>
    public static TestPackages Mount(IAssetSource? files = null)
    {
        World.Instance.Dispose();
        World.Instance.AddSingleton<Logger>().Log = new EngineLogAdapter();
        World.Instance.AddSingleton<ResourcesComponent>();
        foreach (string name in Enum.GetNames<PackageEnum>())
            _ = PackageSystem.Current!.Create(name).InitializeAsync(new PackageParameters
            {
                Simulated = files ?? new FolderAssetSource(BuiltContent.Folder),
            });
        return new TestPackages();
    }

    public void Dispose() => World.Instance.Dispose();
}
