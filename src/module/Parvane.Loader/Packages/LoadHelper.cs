using Parvane.Packages;

namespace Parvane.Loader;

/// <summary>Loads from the default package and keeps one handle for each path, for failed loads too, until released.</summary>
public static class LoadHelper
{
    private static readonly Dictionary<string, AssetHandle> handlers = [];
    private static Package? package;

    /// <summary>Null when the asset is missing.</summary>
    /// <exception cref="InvalidCastException">The asset is, or was first loaded as, another type.</exception>
    public static T? LoadAssetSync<T>(string path) where T : EngineObject
    {
        if (!handlers.TryGetValue(path, out AssetHandle? handle))
            handle = handlers[path] = InitPackage().Load(path, typeof(T));
        return (T?)handle.Asset;
    }

    /// <summary>As <see cref="LoadAssetSync"/>. A path that is still loading for someone else gives null at once.</summary>
    public static async Task<T?> LoadAssetAsync<T>(string path) where T : EngineObject
    {
        if (!handlers.TryGetValue(path, out AssetHandle? handle))
        {
            handle = handlers[path] = InitPackage().LoadAsync(path, typeof(T));
            await handle.Done;
        }

        return (T?)handle.Asset;
    }

    public static void Release()
    {
        foreach (AssetHandle handle in handlers.Values)
            handle.Release();
        handlers.Clear();
        package = null;
    }

    private static Package InitPackage() => package ??= PackageSystem.Get(nameof(PackageEnum.DefaultPackage));
}
