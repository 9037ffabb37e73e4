using Parvane.Net;
using Parvane.Packages;

namespace Parvane.Loader;

/// <summary>
/// The first of the module to run: reads the configuration, brings up the framework and the packages,
/// and enters the game code.
/// </summary>
public sealed partial class Init : Script
{
    /// <summary>The built-in resource with the scene that this component is in.</summary>
    public const string FirstScene = "Start";

    public DevelopmentType developmentType;

    /// <summary>The framework's log level from the end of start-up on.</summary>
    public int LogLevels;

    public bool showDebugger;

    /// <summary>For the game code.</summary>
    public bool SendServer;

    private float loadStartTime;
    private bool isReadConfigComplete;

    public static Init Instance { get; private set; } = null!;

    /// <summary>For the game code.</summary>
    public bool IsFirstEntryMainAvatarScene { get; set; } = true;

    /// <summary>The start routine, once launched. It is faulted when the game code could not be entered.</summary>
    public Task? Startup { get; private set; }

    public StartScreen? Screen => Owner.GetInChildren<StartScreen>(includeInactive: true);

    protected override void OnWake()
    {
        (loadStartTime, Instance) = (Time.Real, this);
        (App.TargetFrameRate, App.RunInBackground) = (30, true);
        EngineLog.Warning($"图形API：{App.GraphicsInterface}");
        NetUse.Instance.Init();
    }

    protected override void OnFirstFrame()
    {
        string path = ConfigPath;
        EngineLog.Warning($"LoadConfigFile start isStreamingAssetsPath:{isStreamingAssetsPath}");

        // Where the shipped files stay packed, as on Android, their folder is an address and not a place on the disk.
        if (isStreamingAssetsPath && path.Contains(Uri.SchemeDelimiter))
            Run(LoadConfigFile(path, InitConfig));
        else
            InitConfig(ReadConfigFile(path));
    }

    protected override void OnFrame()
    {
        if (!isReadConfigComplete)
            return;

        TimeInfo.Current?.Update();
        FiberManager.Current?.Update();
    }

    protected override void OnLateFrame()
    {
        if (isReadConfigComplete)
            FiberManager.Current?.LateUpdate();
    }

    protected override void OnQuit()
    {
        World.Instance.Dispose();
        DetachedTasks.ExceptionHandler -= Log.Error;
        AppDomain.CurrentDomain.UnhandledException -= LogUnhandled;
    }

    private static void LogUnhandled(object sender, UnhandledExceptionEventArgs unhandled) => Log.Error($"{unhandled.ExceptionObject}");

    private static void StartFramework()
    {
        AppDomain.CurrentDomain.UnhandledException += LogUnhandled;
        Options options = Options.Parse([], out List<string> errors);
        if (errors.Count > 0)
            throw new ArgumentException($"命令行格式错误! {string.Join(", ", errors)}");

        World.Instance.AddSingleton(options).StartConfig = "StartConfig/Localhost";
        World.Instance.AddSingleton<Logger>().Log = new EngineLogAdapter();
        DetachedTasks.ExceptionHandler += Log.Error;
        World.Instance.AddSingleton<TimeInfo>();
        World.Instance.AddSingleton<FiberManager>();
    }

    private void InitConfig(string? text)
    {
        ReadConfig(text);
        (Startup = StartAsync()).Detach();
        isReadConfigComplete = true;
    }

    private async Task StartAsync()
    {
        Owner.KeepAcrossScenes();
        StartFramework();
        NativeAPI.IntoOstrel();

        LogInfo("创建CreatePackage 前");
        ResourcesComponent resources = World.Instance.AddSingleton<ResourcesComponent>();
        resources.SetCDNPath(CDNServer, GlobalConfig.Load().CDNVersion);
        resources.BindPackageName(PackageEnum.DefaultPackage);
        Log.Info("CreatePackageAsync begin");
        await resources.CreatePackageAsync(PackageEnum.DefaultPackage, true);
        Log.Info("CreatePackageAsync finsh");
        resources.DefaultPackageDownloading += download => Screen?.Follow(download);
        LogInfo($"isNeedUpdateDefaultPackage:{await resources.UpdateDefaultPackage()}");
        LogInfo("创建CreatePackage");
        Log.Info(PackageSystem.Get(nameof(PackageEnum.DefaultPackage)).Version is { } version
            ? $"Start-up goes on with {PackageEnum.DefaultPackage} version {version}."
            : $"Start-up goes on without a complete version of {PackageEnum.DefaultPackage}.");

        CodeLoader codeLoader = World.Instance.AddSingleton<CodeLoader>();
        Log.Info("codeLoader begin");
        await codeLoader.DownloadAsync();
        Log.Info("codeLoader  finsh");
        codeLoader.Start();
        Options.Instance.LogLevel = LogLevels;
        LogInfo("codeLoader加载");
    }

    /// <summary>A progress line with the seconds since the one before.</summary>
    private void LogInfo(string title)
    {
        // As a decimal, since a float writes a short time with an exponent.
        Log.Info("【加载】-【{0}】======time={1}", title, (decimal)(Time.Real - loadStartTime));
        loadStartTime = Time.Real;
    }
}
