/*
 * Checks asset loading, package creation, table names, waiting for routines, log levels and time
 * texts on a test engine. The constructor writes two resource files before it mounts them as
 * packages, and Dispose releases the packages before the engine. xUnit makes a new instance for
 * each case, so the request counts start afresh.
 */
using Parvane.Engine.Assets;
using Parvane.Engine.Rendering;
using Parvane.Framework;
using Parvane.Packages;

namespace Parvane.Loader.Tests;

public sealed class LoadingTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly TestPackages packages;

    public LoadingTests()
    {
        engine.Resources.Write("a.txt", [65]);
        // Two bytes are no PNG image, so this path exists and yet gives null.
        engine.Resources.Write("broken.png", [1, 2]);
        packages = TestPackages.Mount(engine.Resources);
    }

    private static int Requests => PackageSystem.Get("DefaultPackage").LoadRequests;

    public void Dispose()
    {
        packages.Dispose();
        engine.Dispose();
    }

    [Theory]
    [InlineData("a", true)]
    [InlineData("gone.txt", false)]
    [InlineData("broken.png", false)]
    public void A_path_is_asked_for_once_until_release_whether_or_not_it_loads(string path, bool loads)
    {
        TextAsset? first = LoadHelper.LoadAssetSync<TextAsset>(path);
        Assert.Same(first, LoadHelper.LoadAssetSync<TextAsset>(path));
        // The second call adds no request even when the first gave null, so failures are
        // remembered too.
        Assert.Equal((loads, 1), (first is not null, Requests));

        LoadHelper.Release();
        LoadHelper.LoadAssetSync<TextAsset>(path);
        ResourcesComponent.Instance.LoadAssetSync<TextAsset>(path, PackageEnum.DefaultPackage);
        // One request before the release, one after it, and one from ResourcesComponent, which
        // does not use what LoadHelper remembers.
        Assert.Equal(3, Requests);
    }

    [Fact]
    public void A_path_that_is_still_loading_gives_null_and_another_type_is_an_error()
    {
        TextAsset? loaded = null;
        async Task Load() => loaded = await LoadHelper.LoadAssetAsync<TextAsset>("a.txt");

        _ = Load();
        // The second call completes without waiting and assigns null; the first sets the asset
        // once the engine has stepped.
        Assert.True(Load().IsCompleted && loaded is null);
        engine.StepUntil(() => loaded is not null);

        Assert.Equal("A", loaded!.Text);
        Assert.Throws<InvalidCastException>(() => LoadHelper.LoadAssetSync<Material>("a.txt"));
    }

    [Fact]
    public void A_package_whose_name_was_not_bound_is_logged_before_it_fails()
    {
        Task creating = ResourcesComponent.Instance.CreatePackageAsync(PackageEnum.HomePackage, false);
        // The task has already failed when it is returned, so no engine step is needed.
        Assert.IsType<InvalidOperationException>(creating.Exception?.InnerException);
        Assert.Equal(["packageName:"], engine.Logged(LogLevel.Warning));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("a\\b")]
    public void A_table_name_cannot_leave_its_folder(string name)
    {
        new AssetWriter(engine.Resources).Write($"{GlobalConfig.ResourceName}.asset", new GlobalConfig());
        Assert.Throws<ArgumentException>(() => new OneConfigReader().Handle(new GetOneConfigBytes(name)));
    }

    [Fact]
    public void A_task_can_wait_for_a_routine()
    {
        static IEnumerator<Wait> Pause()
        {
            yield return Wait.Seconds(1);
        }

        Task waiting = AsyncOperationHelper.GetAwaiter(new SceneObject("Waiter").Add<NativeManager>().Run(Pause()));
        // 0.8 s falls short of the routine's 1 s, and 0.8 + 0.4 = 1.2 s is past it.
        engine.Run(0.8);
        Assert.False(waiting.IsCompleted);
        engine.Run(0.4);
        Assert.True(waiting.IsCompletedSuccessfully);
    }

    [Fact]
    public void The_frameworks_log_drops_what_is_below_its_level()
    {
        World.Instance.AddSingleton<Options>().LogLevel = 4;
        Log.Info("dropped");
        Log.Warning("kept {0}", 1);
        // Without arguments the text is not treated as a format, so its braces stay.
        Log.Error("kept {braces}");
        Assert.Equal(["kept 1", "kept {braces}"], engine.Log.Select(entry => entry.Message));
    }

    /// <summary>
    /// 3725 is 1 × 3600 + 2 × 60 + 5, while 59 has no hour and gets two fields.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(3725, "01:02:05")]
    public void Hours_are_shown_only_when_there_are_any(int seconds, string text) =>
        Assert.Equal(text, TimeFormatHelper.FormatSecondsToHms(seconds));
}
