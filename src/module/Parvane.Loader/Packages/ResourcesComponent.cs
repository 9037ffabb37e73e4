using Parvane.Packages;

namespace Parvane.Loader;

/// <summary>The asset package service: creates the packages, keeps them up to date, and loads from them without caching.</summary>
public sealed partial class ResourcesComponent : WorldSingleton<ResourcesComponent>
{
    /// <summary>The built-in resource with the public key that manifests are signed for.</summary>
    public const string KeyResource = "PackageKey";

    private static string hostServerIP = "";
    private static string appVersion = "v1.2";

    private readonly Dictionary<PackageEnum, STRMsg> STRMsgDic = new()
    {
        [PackageEnum.DefaultPackage] = new("PackageName", "PackageVersion"),
        [PackageEnum.HomePackage] = new("PackageNameHome", "PackageVersionHome"),
    };

    private readonly Blackboard<string> blackboard = new();
    private readonly Blackboard<int> downloaderBlackBoard = new();
    private PackageSystem packages = null!;

    public static string PlatformFolder =>
        OperatingSystem.IsAndroid() ? "/CDN/Android/"
        : OperatingSystem.IsIOS() ? "/CDN/IPhone/"
        : OperatingSystem.IsBrowser() ? "/CDN/WebGL/"
        : "/CDN/PC/";

    public PlayMode PlayMode { get; private set; }

    public void SetCDNPath(string cdn, string version) => (hostServerIP, appVersion) = (cdn, version);

    public string GetHostServerURL() => hostServerIP + PlatformFolder + appVersion;

    /// <summary>Comes before the package is created or updated.</summary>
    public void BindPackageName(PackageEnum packageEnum) =>
        blackboard.SetValue(STRMsgDic[packageEnum].STR_PACKAGENAME, packageEnum.ToString());

    /// <summary>Ends the same way whether or not a usable version was found.</summary>
    public async Task CreatePackageAsync(PackageEnum packageEnum, bool isDefault)
    {
        string? packageName = BoundName(packageEnum);
        EngineLog.Warning($"packageName:{packageName}");
        Package package = packages.Create(packageName ?? throw Unbound(packageEnum));
        if (isDefault)
            packages.DefaultPackage = package;

        PlayMode = GlobalConfig.Load().EPlayMode;
        await package.InitializeAsync(ParametersFor(PlayMode));
    }

    /// <summary>Unloads the package's assets that nothing uses.</summary>
    public void DestroyPackage(string packageName) => PackageSystem.Get(packageName).UnloadUnusedAssets();

    /// <summary>Null when the asset is missing.</summary>
    /// <exception cref="InvalidCastException">The asset is of another type.</exception>
    public T? LoadAssetSync<T>(string path, PackageEnum packageEnum) where T : EngineObject =>
        Take<T>(PackageSystem.Get(packageEnum.ToString()).Load(path, typeof(T)));

    /// <inheritdoc cref="LoadAssetSync"/>
    public async Task<T?> LoadAssetAsync<T>(string path, PackageEnum packageEnum) where T : EngineObject
    {
        AssetHandle handle = PackageSystem.Get(packageEnum.ToString()).LoadAsync(path, typeof(T));
        await handle.Done;
        return Take<T>(handle);
    }

    /// <summary>Every asset, by name, of the default package's bundle that holds the path.</summary>
    public async Task<Dictionary<string, T>> LoadAllAssetsAsync<T>(string path) where T : Asset
    {
        AssetHandle handle = PackageSystem.Get(nameof(PackageEnum.DefaultPackage)).LoadAllAsync(path, typeof(T));
        await handle.Done;
        Dictionary<string, T> assets = handle.Assets.Count > 0
            ? handle.Assets.OfType<T>().ToDictionary(asset => asset.Name)
            : throw new FileNotFoundException($"No usable bundle holds \"{path}\".");
        handle.Release();
        return assets;
    }

    protected override void Awake() => packages = new PackageSystem();

    protected override void Destroy()
    {
        LoadHelper.Release();
        packages.Dispose();
    }

    private static T? Take<T>(AssetHandle handle) where T : EngineObject
    {
        EngineObject? asset = handle.Asset;
        handle.Release();
        return (T?)asset;
    }

    private PackageParameters ParametersFor(PlayMode mode)
    {
        var offline = new PackageParameters { PublicKey = BuiltInResources.Load<TextAsset>(KeyResource)?.Text ?? "" };
        PackageParameters Online() =>
            offline with { Remote = new RemoteServices(GetHostServerURL(), GetHostServerURL()), BuiltIn = new GameQueryServices() };

        return mode switch
        {
            PlayMode.EditorSimulate => new PackageParameters { Simulated = new FolderAssetSource(App.ReadOnlyDataFolder) },
            PlayMode.Offline => offline,
            PlayMode.Host => Online() with { KeepFileExtension = true },
            PlayMode.Web => Online(),
            _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, null),
        };
    }

    private static InvalidOperationException Unbound(PackageEnum packageEnum) => new($"The name of {packageEnum} has not been bound.");

    private string? BoundName(PackageEnum packageEnum) => (string?)blackboard.GetValue(STRMsgDic[packageEnum].STR_PACKAGENAME);

    private string NameOf(PackageEnum packageEnum) => BoundName(packageEnum) ?? throw Unbound(packageEnum);

    private Package PackageOf(PackageEnum packageEnum) => PackageSystem.Get(NameOf(packageEnum));

    /// <summary>The blackboard keys of one package's name and version.</summary>
    private sealed record STRMsg(string STR_PACKAGENAME, string STR_PACKAGEVERSION);
}
