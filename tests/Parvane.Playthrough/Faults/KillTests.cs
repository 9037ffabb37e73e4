/*
 * Ends the real game at bad moments, while its server saves a request and while a package is
 * downloading, and checks what the next start finds. The first test gives the same requests to a
 * twin server that keeps running, whose answers are the states allowed before and after each one.
 * The second publishes versions on its own CDN and tells them apart by the scene they open. Within
 * a test the games share one data folder, so what one leaves behind is what the next starts from.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Google.Protobuf;
using Parvane.Loader;
using Parvane.LocalServer;
using Parvane.Packages;
using Parvane.Protocol;

namespace Parvane.Playthrough;

/// <summary>The real executable, ended without warning.</summary>
public sealed class KillTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private static readonly string Content = BuiltContent.Folder;

    private readonly string data = Directory.CreateTempSubdirectory("parvane").FullName;
    private readonly VirtualDisplay display;
    private readonly IPAddress address;

    /// <summary>
    /// Field initialisers run before the constructor's body, so the data folder exists by the time
    /// it is passed on here.
    /// </summary>
    public KillTests(VirtualDisplay display) => (this.display, address) = (display, GameRun.PointAtOwnAddress(data));

    public void Dispose() => Directory.Delete(data, recursive: true);

    [LinuxFact]
    public void Killed_while_saving_or_buying_it_starts_with_the_old_state_or_the_new()
    {
        // A server that is never killed says what each request ought to lead to.
        var spared = new ServerOptions(Path.Combine(data, "spared"), Content, "") { Address = Loopback.Next() };
        using var server = new GameServer(spared);
        using NetworkStream twin = PlainClient.Connect(spared.Address);
        // Until a request has been sent both states are equal, so the first start has to match the
        // twin exactly and unanswered is not read.
        PlayerState before = PlainClient.LogIn(twin), after = before;
        IMessage? unanswered = null;
        var random = new Random(1);

        // The null at the end gives one more start, which checks the outcome of the last kill and
        // then leaves the loop.
        foreach (IMessage? request in Requests().Append(null))
        {
            using GameProcess game = Start("--scene", "widgets");
            using NetworkStream client = Join(game);
            PlayerState found = PlainClient.LogIn(client);
            Assert.Contains(found, new[] { before, after });
            // The old state is allowed when the kill came before the save. The same request is
            // then sent again and has to lead to the twin's state, which brings both servers level
            // for the next round.
            if (!found.Equals(after))
                Assert.Equal(after, Change(client, unanswered!));
            if (request is null)
                break;

            (before, after, unanswered) = (after, Change(twin, request), request);
            // Taken before the request goes out, so the first difference marks the moment when the
            // server begins to write.
            string untouched = SavedFiles();
            // Written without waiting for an answer, as the game may be gone before it gives one.
            client.Write(Frames.Encode(request));

            // The dangerous moments are those just after the first touch of the disk, far too few to be hit blindly.
            for (var waited = Stopwatch.StartNew(); SavedFiles() == untouched;)
                Assert.True(waited.Elapsed.TotalSeconds < 60, "Nothing was saved.");
            // Next(2) is 0 half of the time, which kills at once; otherwise the wait is 0 to 19
            // ms, so kills land at different points of the save.
            Thread.Sleep(random.Next(2) * random.Next(20));
            // At the end of the scope the client would be closed before the game. Ending the game
            // here does it while the connection is still open.
            game.Dispose();
        }
    }

    [LinuxFact]
    public void Killed_in_mid_download_it_starts_on_its_last_complete_version()
    {
        var cdn = new ServerOptions(data, Content, Path.Combine(data, "cdn")) { Address = address };
        string published = Path.Join(cdn.CdnFolder, ResourcesComponent.PlatformFolder, new GlobalConfig().CDNVersion);
        // Sorted, because GetFiles promises no order and the strings are compared. The folder has
        // to exist, so this is first called after a version has been opened.
        string Cached() => string.Join(' ', Directory.GetFiles(Path.Combine(data, "Packages/DefaultPackage"), "*.bundle").Order());

        // The game finds the port taken and uses this CDN instead of its own.
        using (new CdnServer(cdn))
        {
            VersionThatOpens("widgets").WriteTo(published);
            AssertOpens("widgets");

            // A pipe that nobody writes to holds one file up, while the others arrive.
            BuiltPackage next = VersionThatOpens("lineup");
            next.WriteTo(published);
            // The note in this bundle holds the scene's name, so it differs from the installed
            // version and has to be fetched before the new one is complete.
            string stalled = Path.Combine(published, next.Manifest.Bundles.Single(bundle => bundle.Tags.Contains("Extra")).FileName);
            File.Delete(stalled);
            Process.Start("mkfifo", [stalled]).WaitForExit();
            string complete = Cached();
            // One new bundle in the cache proves that the download is under way, and the pipe
            // keeps it from finishing before the game is ended.
            using (GameProcess game = Start())
                game.WaitUntil(() => Cached() != complete, "downloading");
            // On Linux a pipe opened for both reading and writing does not block. This frees a CDN
            // thread that is still waiting for a writer.
            File.Open(stalled, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite).Dispose();

            // With nothing published the game has to fall back on what it has on disk, which must
            // be the old version and not the half that arrived.
            Directory.Delete(published, recursive: true);
            AssertOpens("widgets");
            next.WriteTo(published);
            AssertOpens("lineup");
        }
    }

    private static IEnumerable<IMessage> Requests()
    {
        HomeCatalogue shop = HomeCatalogue.Parser.ParseFrom(File.ReadAllBytes(Path.Combine(Content, HomeCatalogue.AssetPath)));
        HomeItem[] pieces = [.. shop.Items.Where(item => item is { Locked: false, Diamonds: > 0 }).OrderBy(item => item.Diamonds)];
        string prices = File.ReadAllText(Path.Combine(Content, "Assets/Bundles/Config/AvatarPrices.bytes"));
        var garments = JsonSerializer.Deserialize<Dictionary<string, long>>(prices)!.Where(row => row.Value > 0).ToList();
        for (int i = 0; i < 2; i++)
        {
            // Each of the two rounds buys a piece, puts that piece in the layout and dresses the
            // avatar in a garment that has a price. The index picks another order id, piece and
            // garment in the second round, so its requests differ from those of the first.
            yield return new BuyHomeItems { OrderId = $"order {i}", Counts = { [pieces[i].ItemId] = 1 }, Diamonds = pieces[i].Diamonds };
            yield return new SaveHomeLayout { LayoutJson = $$"""{"builddatalist":[{"name":"{{pieces[i].ItemId}}"}],"walldatalist":[]}""" };
            var worn = new { AllPartData = new { Torso = new { ID = garments[i].Key } } };
            yield return new SaveAvatar { AvatarJson = JsonSerializer.Serialize(new { MaleAvatarData = new { avatarByte = worn } }) };
        }
    }

    private static PlayerState Change(NetworkStream client, IMessage request)
    {
        // An answer is a PlayerState followed by Done. Both are read, or the next request would
        // find this Done in place of its own answer.
        PlayerState changed = Assert.IsType<PlayerState>(PlainClient.Ask(client, request));
        Assert.IsType<Done>(PlainClient.Read(client));
        return changed;
    }

    /// <summary>The built game with two bundles changed, told from other versions by the scene that it begins with.</summary>
    private static BuiltPackage VersionThatOpens(string scene)
    {
        Dictionary<string, byte[]> assets = Directory.GetFiles(Path.Combine(Content, "Assets/Bundles"), "*", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(Content, file), File.ReadAllBytes);
        assets["Assets/Bundles/Config/SceneConfigCategory.bytes"] = Encoding.UTF8.GetBytes($$"""{"Scenes":[{"Name":"{{scene}}"}]}""");
        assets["Assets/Bundles/Extra/Note.txt"] = Encoding.UTF8.GetBytes(scene);
        using ECDsa key = PackageBuilder.LoadOrCreateKey(
            Environment.GetEnvironmentVariable("PARVANE_SIGNING_KEY") ?? Path.Combine(Content, "../keys/signing.pem"));
        return PackageBuilder.Build(nameof(PackageEnum.DefaultPackage), assets, key);
    }

    private GameProcess Start(params string[] arguments) => new(display, data, ["--size", "320x200", .. arguments]);

    private void AssertOpens(string scene)
    {
        using GameProcess game = Start();
        game.WaitForLog("Scene ready: ");
        // The wait above accepts any scene, so a wrong version fails here at once with its log
        // instead of running into a timeout.
        Assert.Contains($"Scene ready: {scene}", game.ReadLog());
        // The CDN of the test holds the game's port, so complaints about that are expected and any
        // other error fails.
        Assert.All(game.Errors, line => Assert.Contains("cannot have port", line));
    }

    private NetworkStream Join(GameProcess game)
    {
        // The servers are up before the engine's first line.
        game.WaitForLog("OpenGLCore");
        return PlainClient.Connect(address);
    }

    /// <summary>
    /// File names with their write times, so a new, renamed or rewritten file changes the string. A
    /// missing folder gives an empty one, so creating the first file counts as a change too.
    /// </summary>
    private string SavedFiles() => new DirectoryInfo(Path.Combine(data, "server")) is { Exists: true } folder
        ? string.Join(' ', folder.GetFiles().Select(file => $"{file.Name} {file.LastWriteTimeUtc.Ticks}"))
        : "";
}
