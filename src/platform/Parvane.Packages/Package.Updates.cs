using System.Text;

namespace Parvane.Packages;

public sealed partial class Package
{
    private const int LongestVersionFile = 256;
    private const int LongestManifest = 16 << 20;

    private PackageStore? store;
    private PackageManifest? complete;
    private (PackageManifest Manifest, byte[] File, bool Save)? pending;
    private float? lastHeard;

    /// <summary>Seconds of the engine's real time that a request for the version or the manifest has had no answer; else 0.</summary>
    public float SilentSeconds => lastHeard is { } heard ? Time.Real - heard : 0;

    /// <summary>The version that loads are served from; null while no complete one is here.</summary>
    public string? Version => parameters.Simulated is null ? complete?.Version : "simulated";

    /// <summary>Takes up the last complete version, cached or built in. False when there is none yet.</summary>
    public async Task<bool> InitializeAsync(PackageParameters settings)
    {
        (parameters, complete, pending) = (settings, null, null);
        if (settings.Simulated is not null)
            return true;

        store = new PackageStore(Name, settings);
        complete = await Task.Run(store.FindCompleteVersion);
        if (complete is not null)
            Serve(complete);
        return complete is not null;
    }

    /// <summary>The newest version's name, or null when it cannot be learnt.</summary>
    public async Task<string?> RequestVersionAsync(float timeoutSeconds)
    {
        if (parameters.Remote is null)
            return Version;

        // The time in the address keeps caches on the way from answering with an old version.
        byte[]? answer = await TryFetch(PackageManifest.VersionFile(Name), $"?{Time.UtcNow.Ticks}", LongestVersionFile, timeoutSeconds);
        string? version = answer is null ? null : Encoding.ASCII.GetString(answer).Trim();
        if (answer is not null && !PackageManifest.IsPlainName(version))
            EngineLog.Error($"{Name}: the version that the server names is refused, since \"{Printable(version!)}\" is not a plain file name.");
        return PackageManifest.IsPlainName(version) ? version : null;
    }

    /// <summary>
    /// Makes that version the one to download. It takes over, and with <paramref name="autoSaveVersion"/> is remembered,
    /// once it is complete.
    /// </summary>
    public async Task<bool> UpdateManifestAsync(string? version, bool autoSaveVersion, float timeoutSeconds)
    {
        if (version is not null && version == Version)
        {
            pending = null;
            return true;
        }

        if (!PackageManifest.IsPlainName(version)
            || await TryFetch(PackageManifest.FileOf(Name, version!), "", LongestManifest, timeoutSeconds) is not { } file)
            return false;

        try
        {
            pending = (PackageManifest.Verify(file, parameters.PublicKey, Name, version!), file, autoSaveVersion);
        }
        catch (InvalidDataException problem)
        {
            EngineLog.Error($"{Name}: the manifest of version {version} is refused. {problem.Message}");
            return false;
        }

        PromoteIfComplete();
        return true;
    }

    /// <summary>A downloader of the missing and damaged files that carry any of the tags, or of all when none is given.</summary>
    public PackageDownloader CreateDownloader(string[] tags, int filesAtOnce, int retries, float timeoutSeconds)
    {
        IEnumerable<BundleInfo> wanted = parameters.Remote is null ? [] : (pending?.Manifest ?? complete)?.Bundles ?? [];
        var missing = wanted.Where(bundle => (tags.Length == 0 || bundle.Tags.Intersect(tags).Any()) && !store!.Has(bundle));
        return new PackageDownloader(this, [.. missing], filesAtOnce, retries, timeoutSeconds);
    }

    /// <summary>Deletes the cached files that the version in use does not list. While an update is unfinished, nothing is.</summary>
    public Task ClearUnusedCacheFilesAsync() =>
        complete is { } kept && pending is null ? Task.Run(() => store!.DeleteAllBut(kept)) : Task.CompletedTask;

    /// <exception cref="IOException">The file did not arrive as the manifest describes it, or cannot be stored.</exception>
    internal async Task DownloadAsync(BundleInfo bundle, bool fromFallback, float timeoutSeconds, Action<long> received)
    {
        string address = fromFallback ? parameters.Remote!.GetFallbackUrl(bundle.FileName) : parameters.Remote!.GetMainUrl(bundle.FileName);
        byte[] bytes = await WebFetch.GetAsync(address, bundle.Size, timeoutSeconds, received: received);
        await Task.Run(() => store!.Add(bundle, bytes));
    }

    internal void PromoteIfComplete()
    {
        if (pending is not { } next)
            return;

        bool isComplete = next.Manifest.Bundles.All(store!.Has);

        // With no older version to fall back on, what has arrived is better than nothing.
        if (isComplete || complete is null)
            Serve(next.Manifest);
        if (!isComplete)
            return;

        (complete, pending) = (next.Manifest, null);
        EngineLog.Info($"{Name}: version {complete.Version} has arrived whole and is used from now on.");
        if (next.Save)
            store.Remember(next.Manifest, next.File);
    }

    // A refused text is quoted in the log, where it must not be able to forge lines of its own.
    private static string Printable(string text) =>
        string.Concat(text.Take(60).Select(c => char.IsControl(c) ? '?' : c)) + (text.Length > 60 ? "..." : "");

    private async Task<byte[]?> TryFetch(string file, string query, int longest, float timeoutSeconds)
    {
        string[] addresses = parameters.Remote is { } remote ? [remote.GetMainUrl(file), remote.GetFallbackUrl(file)] : [];
        foreach (string address in addresses.Distinct())
        {
            try
            {
                lastHeard = Time.Real;
                return await WebFetch.GetAsync(address + query, longest, timeoutSeconds, received: _ => lastHeard = Time.Real);
            }
            catch (IOException problem)
            {
                EngineLog.Warning($"{address}: {problem.Message}");
            }
            finally
            {
                lastHeard = null;
            }
        }

        return null;
    }
}
