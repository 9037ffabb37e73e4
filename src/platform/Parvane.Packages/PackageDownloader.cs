namespace Parvane.Packages;

/// <summary>Fetches a package's missing files, several at a time. All callbacks run on the main thread.</summary>
public sealed class PackageDownloader
{
    private readonly Package package;
    private readonly Queue<BundleInfo> waiting;
    private readonly int filesAtOnce, retries;
    private readonly float timeoutSeconds;
    private Task? run;
    private int filesDone;
    private long bytesDone;

    internal PackageDownloader(Package package, BundleInfo[] files, int filesAtOnce, int retries, float timeoutSeconds)
    {
        (this.package, waiting, this.filesAtOnce, this.retries, this.timeoutSeconds) =
            (package, new(files), filesAtOnce, retries, timeoutSeconds);
        (TotalCount, TotalBytes) = (files.Length, files.Sum(file => file.Size));
    }

    public int TotalCount { get; }

    public long TotalBytes { get; }

    public bool IsDone { get; private set; }

    public List<string> FailedFiles { get; } = [];

    /// <summary>A file's name and why its last try failed.</summary>
    public Action<string, string>? Failed { get; set; }

    /// <summary>Files in all, files done, bytes in all, bytes done.</summary>
    public Action<int, int, long, long>? Progressed { get; set; }

    /// <summary>A file's name and size.</summary>
    public Action<string, long>? FileStarted { get; set; }

    /// <summary>Whether every file arrived.</summary>
    public Action<bool>? Finished { get; set; }

    /// <summary>Starts it, unless it has been started, and returns what completes when it is done.</summary>
    public Task Begin() => run ??= RunAsync();

    private async Task RunAsync()
    {
        await Task.WhenAll(Enumerable.Range(0, Math.Max(1, filesAtOnce)).Select(_ => WorkAsync()));
        package.PromoteIfComplete();
        IsDone = true;
        Guard.Run(this, static self => self.Finished?.Invoke(self.FailedFiles.Count == 0));
    }

    private async Task WorkAsync()
    {
        // One lost file dooms the version, so no more are begun; a stalled server is then waited for only once.
        while (FailedFiles.Count == 0 && waiting.TryDequeue(out BundleInfo? file))
        {
            Guard.Run(this, self => self.FileStarted?.Invoke(file.FileName, file.Size));
            if (await TryDownloadAsync(file) is { } error)
            {
                FailedFiles.Add(file.FileName);
                Guard.Run(this, self => self.Failed?.Invoke(file.FileName, error));
                return;
            }

            (filesDone, bytesDone) = (filesDone + 1, bytesDone + file.Size);
            Guard.Run(this, static self => self.Progressed?.Invoke(self.TotalCount, self.filesDone, self.TotalBytes, self.bytesDone));
        }
    }

    /// <summary>Null on success, else the last try's error.</summary>
    private async Task<string?> TryDownloadAsync(BundleInfo file)
    {
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                await package.DownloadAsync(file, fromFallback: attempt % 2 == 1, timeoutSeconds);
                return null;
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
            {
                if (attempt >= retries)
                    return problem.Message;
            }
        }
    }
}
