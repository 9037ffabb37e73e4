using Parvane.Packages;

namespace Parvane.Loader;

public sealed class GlobalConfig : Asset
{
    public const string ResourceName = "HarnvikGlobalConfig";

    public CodeMode CodeMode = CodeMode.Client;
    public bool EnableDll = true;
    public BuildType BuildType = BuildType.Release;
    public AppType AppType;
    public PlayMode EPlayMode = PlayMode.Host;

    /// <summary>The folder on the CDN, below the platform's, that this build's packages lie in.</summary>
    public string CDNVersion = "v1.0";

    public static GlobalConfig Load() =>
        BuiltInResources.Load<GlobalConfig>(ResourceName)
            ?? throw new FileNotFoundException($"The built-in resource \"{ResourceName}\" is missing.");
}
