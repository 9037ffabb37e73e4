using Parvane.Packages;

namespace Parvane.Loader;

public sealed partial class ResourcesComponent
{
    private const int VersionTimeout = 30;
    private const int ManifestTimeout = 60;

    public async Task<bool> UpdatePackageVersion(PackageEnum packageEnum)
    {
        if (await PackageOf(packageEnum).RequestVersionAsync(VersionTimeout) is not { } version)
        {
            Log.Error($"[Orvesk] Fail to get {packageEnum} package version from server, please check your internet is connected.");
            return false;
        }

        blackboard.SetValue(STRMsgDic[packageEnum].STR_PACKAGEVERSION, version);
        return true;
    }

    public async Task<bool> UpdatePackageManifest(PackageEnum packageEnum, bool autoSaveVersion)
    {
        string? version = (string?)blackboard.GetValue(STRMsgDic[packageEnum].STR_PACKAGEVERSION);
        if (await PackageOf(packageEnum).UpdateManifestAsync(version, autoSaveVersion, ManifestTimeout))
            return true;

        Log.Info("[Orvesk] Fail to get manifest from server, please check your internet is connected.");
        return false;
    }

    public async Task<bool> UpdatePackageVersionAndPackageManifest(PackageEnum packageEnum) =>
        await UpdatePackageVersion(packageEnum) && await UpdatePackageManifest(packageEnum, true);

    /// <summary>Told of the default package's download as it starts, for the start screen.</summary>
    public event Action<PackageDownloader>? DefaultPackageDownloading;

    /// <summary>True when files were downloaded.</summary>
    public async Task<bool> UpdateDefaultPackage()
    {
        if (!await UpdatePackageVersionAndPackageManifest(PackageEnum.DefaultPackage))
            return false;

        bool downloaded = await DownloadDefaultPackage();
        await UpdatePackageVersionAndPackageManifest(PackageEnum.DefaultPackage);
        await DonePackageUpdate(PackageEnum.DefaultPackage);
        return downloaded;
    }

    /// <summary>True when files were missing and all of them arrived.</summary>
    public async Task<bool> DownloadDefaultPackage()
    {
        PackageDownloader? downloader = CreatePackageDownloader(UpdatePackageConst.defaultPackage, 10, 3, PackageEnum.DefaultPackage, 60);
        if (downloader is not { IsDone: false })
            return false;

        downloader.Failed ??= (file, reason) => Log.Error($"{PackageEnum.DefaultPackage}: {file} could not be downloaded. {reason}");
        Guard.Run(this, self => self.DefaultPackageDownloading?.Invoke(downloader));
        await downloader.Begin();
        if (downloader.FailedFiles.Count > 0)
            Log.Error($"[Orvesk] Fail to download {string.Join(", ", downloader.FailedFiles)}.");
        return downloader.FailedFiles.Count == 0;
    }

    /// <summary>Deletes the cached files that are no longer listed, unless a download is unfinished.</summary>
    public Task DonePackageUpdate(PackageEnum packageEnum) => PackageOf(packageEnum).ClearUnusedCacheFilesAsync();

    /// <summary>The downloader stored under the id if there is one; else a new one, or null when no file is missing.</summary>
    public PackageDownloader? CreatePackageDownloader(
        int downloaderId, int downloadingMaxNum, int failedTryAgain, PackageEnum packageEnum, int timeout) =>
        CreatePackageDownloader(downloaderId, [], downloadingMaxNum, failedTryAgain, timeout, packageEnum);

    public PackageDownloader? CreatePackageDownloader(
        int downloaderId, string tag, int downloadingMaxNum, int failedTryAgain, int timeout, PackageEnum packageEnum) =>
        CreatePackageDownloader(downloaderId, [tag], downloadingMaxNum, failedTryAgain, timeout, packageEnum);

    public PackageDownloader? CreatePackageDownloader(
        int downloaderId, string[] tags, int downloadingMaxNum, int failedTryAgain, int timeout, PackageEnum packageEnum)
    {
        if (Stored(downloaderId) is null
            && PackageOf(packageEnum).CreateDownloader(tags, downloadingMaxNum, failedTryAgain, timeout) is { TotalCount: > 0 } created)
            downloaderBlackBoard.SetValue(downloaderId, created);
        return Stored(downloaderId);
    }

    public bool FoundUpdateFiles(int downloaderId, out int totalDownloadCount, out long totalDownloadBytes)
    {
        (totalDownloadCount, totalDownloadBytes) = Stored(downloaderId) is { } downloader
            ? (downloader.TotalCount, downloader.TotalBytes)
            : (0, 0);
        return totalDownloadCount > 0;
    }

    /// <summary>Starts the stored downloader; <see cref="PackageDownloader"/> describes the callbacks.</summary>
    public void BeginDownload(
        int downloaderId,
        Action<string, string>? error,
        Action<int, int, long, long>? progress,
        Action<string, long>? fileStart,
        Action<bool>? finish)
    {
        if (Stored(downloaderId) is not { } downloader)
            return;

        Log.Info($"[Orvesk] {downloader.TotalCount} files need to download ({downloader.TotalBytes} bytes).");
        (downloader.Failed, downloader.Progressed, downloader.FileStarted, downloader.Finished) = (error, progress, fileStart, finish);
        downloader.Begin().Detach();
    }

    private PackageDownloader? Stored(int downloaderId) => (PackageDownloader?)downloaderBlackBoard.GetValue(downloaderId);
}
