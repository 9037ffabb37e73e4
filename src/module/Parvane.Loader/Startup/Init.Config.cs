using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Parvane.Engine.UI;
using Parvane.Packages;

namespace Parvane.Loader;

public sealed partial class Init
{
    public const string configFileName = "InitConfigData.json";

    private const int LongestConfigBytes = 1 << 20;
    private const float FetchTimeoutSeconds = 30;
    private const string GiftPage = "/pages/varnhold-business-c/pages/subPage/goods/goodsGiftPack/index";

    // Placeholders, for a deployment to replace here or in its configuration file.
    private readonly Dictionary<DevelopmentType, DevelopmentEnvironment> startConfigDic = new()
    {
        [DevelopmentType.Sandbox] =
            new("192.0.2.10", "https://cdn.test.example.com", "game.test.example.com", "https://shop.test.example.com" + GiftPage),
        [DevelopmentType.Production] =
            new("198.51.100.10", "https://cdn.example.com", "game.example.com", "https://shop.example.com" + GiftPage),
        [DevelopmentType.LocalServer] =
            new("192.0.2.10", "http://192.168.0.10/", "192.168.0.10", "https://shop.test.example.com" + GiftPage),
    };

    private readonly Dictionary<NetResPath, string> ResCDPPathConfig = new()
    {
        [NetResPath.PHOTO] = "/unit-Photo/",
        [NetResPath.AUDIO] = "/unit-Audio/",
        [NetResPath.VIDEO] = "/unit-Video/",
        [NetResPath.AVATAR] = "/Avatar/",
        [NetResPath.Icon3D] = "/Icon3D/",
    };

    public string RouterHttpHost => startConfigDic[developmentType].RouterHttpHost;

    public string CDNServer => startConfigDic[developmentType].CDNServer;

    public string SocketHostIP => startConfigDic[developmentType].SocketHostIP;

    public string GiftHttp => startConfigDic[developmentType].GiftHttp;

    private static bool isStreamingAssetsPath => !File.Exists(Path.Combine(App.PersistentDataFolder, configFileName));

    /// <summary>The player's own copy when there is one, else the one that was shipped.</summary>
    private static string ConfigPath =>
        Path.Combine(isStreamingAssetsPath ? App.ReadOnlyDataFolder : App.PersistentDataFolder, configFileName);

    public string ResCDNPath(NetResPath folder) => CDNServer + ResCDPPathConfig[folder];

    /// <summary>An authoring aid: writes a sample configuration file.</summary>
    public void CreateConfigData()
    {
        DevelopmentEnvironment sandbox = startConfigDic[DevelopmentType.Sandbox];
        var sample = new InitConfigData
        {
            LogLevels = "0",
            CDNServer = sandbox.CDNServer,
            RouterHttpHost = sandbox.RouterHttpHost,
            SocketHostIP = sandbox.SocketHostIP,
        };
        string json = JsonConvert.SerializeObject(sample, Formatting.Indented);
        EngineLog.Warning($"initConfigPath:{ConfigPath}");
        EngineLog.Warning(json);
        File.WriteAllText(ConfigPath, json);
    }

    private static void LogUnreadable(Exception problem) => EngineLog.Warning($"初始化配置文件不存在 Error:{problem.Message}");

    /// <summary>Fetches the file by a web request and hands on its text, or null.</summary>
    private static IEnumerator<Wait> LoadConfigFile(string path, Action<string?> callback)
    {
        EngineLog.Warning(path);
        Task<byte[]> fetch = WebFetch.GetAsync(path, LongestConfigBytes, FetchTimeoutSeconds);
        yield return Wait.Until(() => fetch.IsCompleted);

        if (fetch.Exception?.InnerException is { } problem)
            LogUnreadable(problem);

        // Editors may begin the file with a byte order mark, which the JSON reader refuses.
        callback(fetch.IsFaulted ? null : Encoding.UTF8.GetString(fetch.Result).TrimStart('\uFEFF'));
    }

    private static string? ReadConfigFile(string path)
    {
        EngineLog.Warning($"initConfigPath is exist:{File.Exists(path)} {path}");
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : "";
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            LogUnreadable(problem);
            return null;
        }
    }

    private static InitConfigData? Parse(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<InitConfigData>(text);
        }
        catch (JsonException problem)
        {
            EngineLog.Error($"{configFileName} is ignored: {problem.Message}");
            return null;
        }
    }

    private void ReadConfig(string? text)
    {
        static string Prefer(string? configured, string builtIn) => string.IsNullOrEmpty(configured) ? builtIn : configured;

        EngineLog.Warning($"configData:{text}");
        if (string.IsNullOrEmpty(text) || Parse(text) is not { } config)
            return;

        EngineLog.Warning(config.ToString());
        if (Enum.IsDefined(config.developmentType))
            developmentType = config.developmentType;
        else
            EngineLog.Error($"There is no developmentType {config.developmentType}; {developmentType} stays in force.");

        startConfigDic[developmentType] = new DevelopmentEnvironment(
            Prefer(config.RouterHttpHost, RouterHttpHost),
            Prefer(config.CDNServer, CDNServer),
            Prefer(config.SocketHostIP, SocketHostIP),
            GiftHttp);
        if (config.showDebugger)
        {
            (showDebugger, LogLevels) = (true, 0);
            InitDebugger();
        }

        if (int.TryParse(config.LogLevels, CultureInfo.InvariantCulture, out int level))
            LogLevels = level;
    }

    private void InitDebugger()
    {
        if (showDebugger)
            Owner.GetOrAdd<DebugConsole>();
    }
}
