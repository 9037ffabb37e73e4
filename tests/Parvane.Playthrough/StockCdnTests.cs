/*
 * Starts the game from nothing against an nginx server that holds a newer DefaultPackage, and
 * checks what the player is told when that server stalls, stays silent or is slow. The constructor
 * copies the built CDN folder and adds the new version; each test serves that copy and starts a
 * GameRun on it. Watch sits in the wait conditions, so it runs before each frame and gathers the
 * screen's texts, which the assertions read along with the engine's log. Real traffic is awaited
 * on WaitUntil's slow clock, while time-outs are run through in half-second frames.
 */
using System.Security.Cryptography;
using System.Text;
using Parvane.Engine.Assets;
using Parvane.Loader;
using Parvane.LocalServer;
using Parvane.Packages;

namespace Parvane.Playthrough;

/// <summary>A first start from an empty data folder, with a new version of the default package on a stock web server.</summary>
public sealed class StockCdnTests : IDisposable
{
    /// <summary>
    /// The tests expect one new bundle for each of these, so the texts with "of 3 files" must
    /// change along with the list.
    /// </summary>
    private static readonly string[] Changed = ["Code", "Walking", "ModelPrefab/Clips"];

    private readonly DirectoryInfo cdnFolder = Directory.CreateTempSubdirectory("parvane-cdn");
    private readonly BuiltPackage next;
    /// <summary>
    /// Only neighbouring repeats are dropped, so a text that comes back later is listed again and
    /// IndexOf finds its first showing.
    /// </summary>
    private readonly List<(string Status, string Detail)> shown = [];

    public StockCdnTests()
    {
        // The test adds files, so it works on a copy and leaves the built content as it was for
        // other tests.
        foreach (string file in Directory.GetFiles(BuiltContent.CdnFolder, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Join(cdnFolder.FullName, Path.GetRelativePath(BuiltContent.CdnFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        next = NextVersion();
        // The configuration file that GameRun writes names no CDN version, so the folder is taken
        // from a default configuration.
        next.WriteTo(Path.Join(cdnFolder.FullName, ResourcesComponent.PlatformFolder, new GlobalConfig().CDNVersion));
    }

    /// <summary>
    /// The note marks the changed bundles. Only these are slowed down, so the version file is
    /// served at full speed.
    /// </summary>
    private string[] NewFiles =>
        [.. next.Manifest.Bundles.Where(bundle => bundle.Assets.Any(path => path.EndsWith("/Note.txt"))).Select(bundle => bundle.FileName)];

    public void Dispose() => cdnFolder.Delete(recursive: true);

    [Fact]
    public void A_server_that_stalls_in_mid_file_is_shown_and_given_up_on_after_the_tries()
    {
        using var cdn = new StockWebServer(cdnFolder.FullName, NewFiles, StockWebServer.Trickle(8 << 10));
        using var game = new GameRun("widgets", cdnServer: cdn.Address, waitForScene: false);
        // Holds once some bytes have come but no file is complete, which puts the pause in the
        // middle of a file.
        game.WaitUntil(() => Watch() && shown[^1].Detail.StartsWith("0 of 3 files, ") && !shown[^1].Detail.StartsWith("0 of 3 files, 0 KB"));

        // From here on nothing arrives, so the engine's clock, which the time-outs count, may run ahead.
        cdn.Pause();
        // At half a second a frame, a silence of 60 s is over in 120 frames.
        game.Engine.FrameSeconds = 0.5;
        // StepUntil keeps this frame length, whereas WaitUntil would cut it to a millisecond and
        // the time-outs would hardly advance.
        game.Engine.StepUntil(() => Watch() && game.Engine.Log.Any(entry => entry.Message.StartsWith("Start-up goes on with")));
        cdn.Resume();
        game.WaitUntil(() => Watch() && App.ReadyScene == "widgets");

        Assert.Contains(shown, line => line.Status.StartsWith("The update server has stopped answering (")
            && line.Detail == "Try 4 of 4. Once the tries are spent, the game starts with what it has.");

        // After the download, the version is asked for again, and the silence of that is said as well.
        (string, string) given = ("The update could not be finished", "The game starts with the version you already have.");
        int silence = shown.IndexOf(("The update server has stopped answering (29 s)", "If it does not answer, the game starts with what it has."));
        // IndexOf gives -1 for a missing text, which fails here because the lower bound is at
        // least 0.
        Assert.InRange(silence, shown.IndexOf(given) + 1, shown.Count);
        // Once the silence is over, the screen must return to the text it showed before.
        Assert.Equal(given, shown.Skip(silence).First(line => !line.Status.Contains("stopped answering")));
        string[] log = [.. game.Engine.Log.Select(entry => entry.Message)];
        Assert.All(NewFiles, file => Assert.Contains($"DefaultPackage: {file} could not be downloaded. No answer for 60 s.", log));
        Assert.Contains($"DefaultPackage: try 3 of 4 at {NewFiles[0]} failed. No answer for 60 s.", log);
        Assert.Contains($"Start-up goes on with DefaultPackage version {BuiltInVersion}.", log);
    }

    [Fact]
    public void A_server_that_does_not_answer_for_the_version_is_shown_and_passed_over()
    {
        using var cdn = new StockWebServer(cdnFolder.FullName);
        // Paused before the game exists, so that even its first request gets no answer.
        cdn.Pause();
        using var game = new GameRun("widgets", cdnServer: cdn.Address, waitForScene: false);
        game.Engine.FrameSeconds = 0.5;
        game.Engine.StepUntil(() => Watch() && game.Engine.Log.Any(entry => entry.Message.StartsWith("Start-up goes on with")));
        cdn.Resume();
        game.WaitUntil(() => Watch() && App.ReadyScene == "widgets");

        int silence = shown.IndexOf(("The update server has stopped answering (29 s)", "If it does not answer, the game starts with what it has."));
        // The lower bound of 1 rejects a missing text (-1) and also requires that something else
        // was shown first.
        Assert.InRange(silence, 1, shown.Count);
        Assert.Equal(("Looking for updates", ""), shown.Skip(silence).First(line => !line.Status.Contains("stopped answering")));
        Assert.Contains(game.Engine.Log, entry => entry.Message.EndsWith("DefaultPackage.version: No answer for 30 s."));
        Assert.Contains($"Start-up goes on with DefaultPackage version {BuiltInVersion}.", game.Engine.Log.Select(entry => entry.Message));
    }

    [Fact]
    public void A_server_that_trickles_shows_the_files_and_bytes_as_they_arrive()
    {
        // 200 KB a second lets the download finish, yet leaves time for several amounts to be seen
        // on the way.
        using var cdn = new StockWebServer(cdnFolder.FullName, NewFiles, StockWebServer.Trickle(200 << 10));
        using var game = new GameRun("widgets", cdnServer: cdn.Address, waitForScene: false);
        game.WaitUntil(() => Watch() && App.ReadyScene == "widgets");

        string[] amounts = [.. shown.Where(line => line.Status == "Downloading an update").Select(line => line.Detail).Distinct()];
        Assert.True(amounts.Length >= 6, string.Join('\n', amounts));
        string[] files = [.. amounts.Select(line => line.Split(',')[0]).Distinct()];
        // Sorting as text is enough while the counts have one digit. The pattern asks for a start
        // at 0 and at least one further count.
        Assert.True(files is ["0 of 3 files", _, ..] && files.SequenceEqual(files.Order()), string.Join('\n', amounts));
        // From "1 of 3 files, 512 KB of 1.5 MB" this takes "512 KB", the part that has arrived.
        double[] kilobytes = [.. amounts.Select(line => Kilobytes(line.Split(", ")[1].Split(" of ")[0]))];
        Assert.Equal(kilobytes.Order(), kilobytes);
        // The tolerance is 0.06 MB, or 61.44 KB, because a total rounded to a tenth of a megabyte
        // can be off by 0.05 MB.
        Assert.Equal(next.Manifest.Bundles.Where(bundle => NewFiles.Contains(bundle.FileName)).Sum(b => b.Size) / 1024.0, Kilobytes(amounts[^1].Split(" of ")[^1]), 0.06 * 1024);
        Assert.Contains(("Update downloaded", "Starting..."), shown);
        Assert.Contains($"Start-up goes on with DefaultPackage version {next.Manifest.Version}.", game.Engine.Log.Select(e => e.Message));
    }

    /// <summary>
    /// "1.5 MB" gives 1536 and "512 KB" gives 512; any ending but " MB" is counted as kilobytes.
    /// </summary>
    private static double Kilobytes(string size) =>
        double.Parse(size.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) * (size.EndsWith(" MB") ? 1024 : 1);

    private static string BuiltInVersion => File.ReadAllText(Path.Combine(BuiltContent.Folder, "Packages/DefaultPackage/DefaultPackage.version"));

    /// <summary>The built game with a note added to a few large folders, so that those bundles, and only they, are new.</summary>
    private static BuiltPackage NextVersion()
    {
        string content = BuiltContent.Folder;
        // The keys are paths relative to the content folder, and the notes below must have the
        // same form to join their folders.
        Dictionary<string, byte[]> assets = Directory.GetFiles(Path.Combine(content, "Assets/Bundles"), "*", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(content, file), File.ReadAllBytes);
        foreach (string folder in Changed)
            assets[$"Assets/Bundles/{folder}/Note.txt"] = Encoding.UTF8.GetBytes("next");
        using ECDsa key = PackageBuilder.LoadOrCreateKey(
            Environment.GetEnvironmentVariable("PARVANE_SIGNING_KEY") ?? Path.Combine(content, "../keys/signing.pem"));
        return PackageBuilder.Build(nameof(PackageEnum.DefaultPackage), assets, key);
    }

    /// <summary>Notes what the start screen says, whenever it changes; always true.</summary>
    private bool Watch()
    {
        // While the screen or either of its texts is missing, the pattern fails and nothing is
        // noted.
        if (Init.Instance?.Screen is { Status: { } status, Detail: { } detail } && (shown.Count == 0 || shown[^1] != (status.Value, detail.Value)))
            shown.Add((status.Value, detail.Value));
        // The constant result lets a condition begin with Watch() && and still depend only on what
        // follows.
        return true;
    }
}
