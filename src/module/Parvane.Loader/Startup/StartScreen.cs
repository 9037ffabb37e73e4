using Parvane.Engine.UI;
using Parvane.Packages;

namespace Parvane.Loader;

/// <summary>What the window shows until the first scene of the game: progress, or why there will be no game.</summary>
public sealed class StartScreen : Script
{
    /// <summary>Seconds without a byte after which the player is told that the server has stopped answering.</summary>
    public const float QuietSeconds = 5;

    public Text Status = null!;

    /// <summary>The line under the bar: amounts, or what happens next.</summary>
    public Text Detail = null!;

    /// <summary>Stretched across its track as far as the progress goes, so that both of its ends stay round.</summary>
    public Image Bar = null!;

    private PackageDownloader? following;

    // What shows while the version and the manifest are asked for, before the download and again after it; null once
    // anything else is shown.
    private (string Status, float Progress, string Detail)? asking = ("Looking for updates", 0, "");

    /// <summary>Set once the game cannot start.</summary>
    public string? Failure { get; private set; }

    /// <param name="progress">From 0 to 1.</param>
    public void Show(string status, float progress, string detail = "")
    {
        asking = null;
        Put(status, progress, detail);
    }

    /// <summary>Shows the download's progress, and any silence of its server, until it is done.</summary>
    public void Follow(PackageDownloader download)
    {
        (following, asking) = (download, null);
        ShowDownload();
    }

    public void Fail(string reason)
    {
        (following, asking) = (null, null);
        (Failure, Status.Value, Detail.Value, Owner.Active) = (reason, reason, "", true);
        Bar.Owner.Parent!.Active = false;
    }

    protected override void OnFrame()
    {
        if (Failure is null && Init.Instance?.Startup is { IsFaulted: true })
            Fail("The game's code is missing or damaged and could not be downloaded. Check your connection and start Parvane again.");
        else if (following is not null)
            ShowDownload();
        else if (asking is { } shown)
            ShowAsking(shown);
    }

    private void ShowAsking((string Status, float Progress, string Detail) shown)
    {
        float silent = PackageSystem.Current?.DefaultPackage?.SilentSeconds ?? 0;
        if (silent >= QuietSeconds)
        {
            Put(
                $"The update server has stopped answering ({silent:0} s)",
                shown.Progress,
                "If it does not answer, the game starts with what it has.");
        }
        else if ((Status.Value, Detail.Value) != (shown.Status, shown.Detail))
        {
            Put(shown.Status, shown.Progress, shown.Detail);
        }
    }

    private void Put(string status, float progress, string detail)
    {
        (Status.Value, Detail.Value) = (status, detail);
        Bar.Rect.AnchorMax = new Vector2(Scalar.Saturate(progress), 1);
    }

    private void ShowDownload()
    {
        PackageDownloader download = following!;
        float progress = download.TotalBytes == 0 ? 1 : (float)download.BytesArrived / download.TotalBytes;
        string amounts = $"{download.FilesDone} of {download.TotalCount} files, {Size(download.BytesArrived)} of {Size(download.TotalBytes)}";
        if (download.IsDone)
        {
            following = null;
            asking = download.FailedFiles.Count == 0
                ? ("Update downloaded", 1, "Starting...")
                : ("The update could not be finished", progress, "The game starts with the version you already have.");
            Put(asking.Value.Status, asking.Value.Progress, asking.Value.Detail);
        }
        else if (download.SilentSeconds >= QuietSeconds)
        {
            Put(
                $"The update server has stopped answering ({download.SilentSeconds:0} s)",
                progress,
                $"Try {Math.Max(1, download.LatestTry)} of {download.Tries}. Once the tries are spent, the game starts with what it has.");
        }
        else
        {
            Put("Downloading an update", progress, amounts);
        }
    }

    private static string Size(long bytes) => bytes < 1 << 20 ? $"{bytes / 1024.0:0} KB" : $"{bytes / (1024.0 * 1024):0.0} MB";
}
