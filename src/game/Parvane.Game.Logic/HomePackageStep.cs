/*
 * Creates the home package, checks its version and manifest, and downloads what is missing while
 * the start screen shows the progress. The callbacks of the download are turned into one task, so
 * that Run can simply await it.
 */
namespace Parvane.Game;

/// <summary>Brings the home package up to date behind the start screen's progress bar.</summary>
[StartStep(100)]
internal sealed class HomePackageStep : IStartStep
{
    private const PackageEnum Home = PackageEnum.HomePackage;

    public async Task Run(Scene root)
    {
        ResourcesComponent resources = ResourcesComponent.Instance;
        resources.BindPackageName(Home);
        await resources.CreatePackageAsync(Home, false);
        // The order matters: the download starts only after a successful check, and the update is
        // marked as done only if both succeeded. Otherwise the step still ends without an
        // exception.
        if (await resources.UpdatePackageVersionAndPackageManifest(Home) && await Download(resources))
            await resources.DonePackageUpdate(Home);
    }

    private static Task<bool> Download(ResourcesComponent resources)
    {
        resources.CreatePackageDownloader(UpdatePackageConst.homePackage, 10, 3, Home, 60);
        // Nothing to fetch counts as success, and returning here also keeps Show from dividing by
        // zero bytes.
        if (!resources.FoundUpdateFiles(UpdatePackageConst.homePackage, out _, out long bytes))
            return Task.FromResult(true);

        // Cast before dividing, since two whole numbers would give 0 until the very end: 512 of
        // 2048 bytes is 0.25.
        void Show(long done) =>
            Init.Instance.Screen?.Show("Downloading your home", (float)done / bytes, $"{done / 1024:N0} of {bytes / 1024:N0} KB");

        // Completed by the finish callback alone. An error on a single file is only logged, and
        // the result handed to finish decides.
        var finished = new TaskCompletionSource<bool>();
        resources.BeginDownload(
            UpdatePackageConst.homePackage,
            error: (file, error) => Log.Error($"{file} could not be downloaded: {error}"),
            progress: (_, _, _, done) => Show(done),
            fileStart: (file, size) => Log.Debug($"Downloading {file} ({size} bytes)"),
            finish: finished.SetResult);
        Show(0);
        return finished.Task;
    }
}
