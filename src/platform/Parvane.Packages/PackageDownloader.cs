namespace Parvane.Packages;

/// <summary>Fetches a package's missing files, several at a time. All callbacks run on the main thread.</summary>
public sealed class PackageDownloader
{
    private readonly Package package;
    private readonly Queue<BundleInfo> waiting;
    private readonly Dictionary<BundleInfo, (int Try, long Bytes)> inFlight = [];
    private readonly int filesAtOnce, retries;
    private readonly float timeoutSeconds;
    private Task? run;
    private int filesDone;
    private long bytesDone;
    private float lastHeard;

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

    /// <summary>The files that have arrived whole.</summary>
    public int FilesDone => filesDone;

    /// <summary>The bytes of the files that have arrived, and of those that are arriving, as far as they have.</summary>
    public long BytesArrived => bytesDone + inFlight.Values.Sum(file => file.Bytes);

    /// <summary>How many tries each file has: the first and the retries.</summary>
    public int Tries => retries + 1;

    /// <summary>The latest try, counted from 1, of any file that is being fetched; 0 when none is.</summary>
    public int LatestTry => inFlight.Count == 0 ? 0 : inFlight.Values.Max(file => file.Try);

    /// <summary>Seconds of the engine's real time since anything arrived, or since it started; 0 once done.</summary>
    public float SilentSeconds => run is null || IsDone ? 0 : Time.Real - lastHeard;

    /// <summary>A file's name and why its last try failed.</summary>
    public Action<string, string>? Failed { get; set; }

    /// <summary>Files in all, files done, bytes in all, bytes done. Told as each file arrives.</summary>
    public Action<int, int, long, long>? Progressed { get; set; }

    /// <summary>A file's name and size.</summary>
    public Action<string, long>? FileStarted { get; set; }

    /// <summary>Whether every file arrived.</summary>
    public Action<bool>? Finished { get; set; }

    /// <summary>Starts it, unless it has been started, and returns what completes when it is done.</summary>
    public Task Begin()
    {
        if (run is null)
            (lastHeard, run) = (Time.Real, RunAsync());
        return run;
    }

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
            string? error = await TryDownloadAsync(file);
            inFlight.Remove(file);
            if (error is not null)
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
            inFlight[file] = (attempt + 1, 0);
            void Received(long bytes) => (inFlight[file], lastHeard) = ((attempt + 1, bytes), Time.Real);
            try
            {
                await package.DownloadAsync(file, fromFallback: attempt % 2 == 1, timeoutSeconds, Received);
                return null;
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
            {
                EngineLog.Warning($"{package.Name}: try {attempt + 1} of {Tries} at {file.FileName} failed. {problem.Message}");
                if (attempt >= retries)
                    return problem.Message;
            }
        }
    }
}
