/*
 * Runs the game server and the CDN server inside the test process and speaks to them over plain
 * sockets, to pin down the order of messages, what is stored and what is refused. The constructor
 * makes one temporary folder for each test case, and the options, the save file and the CDN folder
 * all hang on it. A test starts its server itself, after preparing the folder if it needs to, and
 * the server is disposed before Dispose deletes the folder. Starting a second server on the same
 * options shows what was really saved.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Parvane.LocalServer;
using Parvane.Protocol;
using static Parvane.Playthrough.PlainClient;

namespace Parvane.Playthrough;

public sealed class LocalServerTests : IDisposable
{
    private const string EmptyLayout = """{"builddatalist":[],"walldatalist":[]}""";

    private readonly string folder = Directory.CreateTempSubdirectory("parvane").FullName;
    /// <summary>
    /// Filled by the servers through the Report option, so that a test can count what they had to
    /// say.
    /// </summary>
    private readonly List<string> reports = [];
    private readonly ServerOptions options;

    public LocalServerTests() => options =
        new ServerOptions(folder, BuiltContent.Folder, Path.Combine(folder, "cdn"))
        { Address = Loopback.Next(), Report = reports.Add };

    private string SaveFile => Path.Combine(folder, "server", "player.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_change_is_pushed_to_everyone_ahead_of_its_answer_and_outlasts_the_server()
    {
        using (new GameServer(options))
        {
            using NetworkStream first = Connect(), second = Connect();
            // A change sent before the login is refused, and the connection stays usable for the
            // login that follows.
            Assert.IsType<Refusal>(Ask(first, new SaveHomeLayout { LayoutJson = EmptyLayout }));
            LogIn(first);
            LogIn(second);

            // The asker gets two messages, first the pushed state and then Done, so Ask returns
            // the push and the next Read takes the actual answer.
            Assert.Equal(EmptyLayout, Assert.IsType<PlayerState>(Ask(first, new SaveHomeLayout { LayoutJson = EmptyLayout })).LayoutJson);
            Assert.IsType<Done>(Read(first));
            // The second client has asked for nothing; this state reaches it only because a change
            // is pushed to everyone who is logged in.
            Assert.Equal(EmptyLayout, Assert.IsType<PlayerState>(Read(second)).LayoutJson);
        }

        // The first server is gone by now, so the layout can only come from the folder that both
        // share.
        using var again = new GameServer(options);
        using NetworkStream client = Connect();
        Assert.Equal(EmptyLayout, LogIn(client).LayoutJson);
    }

    /// <summary>
    /// The texts fail at different depths: nothing at all, an array instead of an object, an object
    /// without avatar data, and the right nesting with a word as the ID.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("""{"gender":1}""")]
    [InlineData("""{"MaleAvatarData":{"avatarByte":{"AllPartData":{"Hair":{"ID":"long"}}}}}""")]
    public void A_text_that_is_no_avatar_is_not_stored(string json)
    {
        using var server = new GameServer(options);
        using NetworkStream client = Connect();
        LogIn(client);
        Assert.Contains("cannot be read", Assert.IsType<Refusal>(Ask(client, new SaveAvatar { AvatarJson = json })).Reason);
    }

    [Fact]
    public void A_change_that_cannot_be_written_is_refused_and_forgotten()
    {
        // A folder standing where the server wants to write its new file makes the write fail,
        // even for a user with every permission.
        Directory.CreateDirectory($"{SaveFile}.new");
        using var server = new GameServer(options);
        using NetworkStream client = Connect();
        PlayerState before = LogIn(client);

        Assert.IsType<Refusal>(Ask(client, new SaveHomeLayout { LayoutJson = EmptyLayout }));
        // The answer is the state from the login, so the refused layout did not linger in memory.
        // It also comes without a push ahead of it, since nothing changed.
        Assert.Equal(before, Ask(client, new RefreshPlayer()));
        Assert.Single(reports);
    }

    [Fact]
    public void A_home_order_is_charged_once_and_only_for_what_is_on_sale()
    {
        const string Pouffe = "Home_1_prop_pouffe_1";
        using var server = new GameServer(options);
        using NetworkStream client = Connect();
        long diamonds = LogIn(client).Diamonds;
        // Two pouffes for 40 diamonds, which makes 20 each; the client states the total and the
        // server has to agree with it.
        var order = new BuyHomeItems { OrderId = "first", Counts = { [Pouffe] = 2 }, Diamonds = 40 };
        Assert.IsType<PlayerState>(Ask(client, order));
        Assert.IsType<Done>(Read(client));
        // The same OrderId again is answered with a bare Done: no state is pushed, because nothing
        // is charged or handed out.
        Assert.IsType<Done>(Ask(client, order));

        // The totals are chosen so that the price is not the reason for refusal: -1 pouffe at 20
        // is -20, and an unknown item is offered for 0. Were the first accepted, it would pay the
        // player diamonds.
        foreach ((string item, int count, int total) in new[] { (Pouffe, -1, -20), ("Home_1_prop_fountain_1", 1, 400), ("unknown", 1, 0) })
            Assert.IsType<Refusal>(Ask(client, new BuyHomeItems { OrderId = "second", Counts = { [item] = count }, Diamonds = total }));
        // Logging in once more on the same connection returns the current state. A repeated charge
        // would show here as 80 diamonds less and four pouffes.
        PlayerState player = LogIn(client);
        Assert.Equal((diamonds - 40, 2), (player.Diamonds, player.OwnedItems[Pouffe]));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"gold": 12""")]
    [InlineData("""{"gold": "plenty"}""")]
    public void A_damaged_save_is_set_aside_and_not_overwritten(string damaged)
    {
        // The server has not run yet, so the test makes the save folder itself before it plants
        // the damaged file.
        string saves = Directory.CreateDirectory(Path.GetDirectoryName(SaveFile)!).FullName;
        File.WriteAllText(SaveFile, damaged);
        using var server = new GameServer(options);
        using NetworkStream client = Connect();

        // The login still works and has gold, so the player starts afresh instead of being locked
        // out or left with zeros.
        Assert.NotEqual(0, LogIn(client).Gold);
        // Single also demands that there is just one such copy, and its text must be the damaged
        // one to the letter.
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(saves, "*.damaged-*"))));
    }

    [Theory]
    [InlineData("7FFFFFFF0064")]
    [InlineData("000000010064")]
    [InlineData("000000030064FF")]
    public void Garbage_ends_only_its_own_connection(string garbage)
    {
        using var server = new GameServer(options);
        using NetworkStream bad = Connect(), good = Connect();
        bad.Write(Convert.FromHexString(garbage));
        // ReadByte gives -1 only at the end of the stream, so this waits until the server has hung
        // up.
        Assert.Equal(-1, bad.ReadByte());

        LogIn(good);
        // Unlike the garbage above, these bytes are answered with a refusal instead of a closed
        // connection.
        good.Write(Convert.FromHexString("000000027000"));
        Assert.IsType<Refusal>(Read(good));
    }

    [Fact]
    public void Taken_ports_are_reported_and_only_loopback_is_served()
    {
        using var first = new LocalServers(options);
        // Both ports are held by the first pair, so this one starts without throwing and reports
        // twice, once for each port.
        new LocalServers(options).Dispose();
        Assert.Equal(2, reports.Count(report => report.Contains("cannot have port")));

        using NetworkStream client = Connect();
        LogIn(client);
        Assert.StartsWith("HTTP/1.1 404", Get("/nothing"));
        // The address is checked when the options are made, so no server is needed to see it
        // turned down.
        Assert.Throws<ArgumentException>(() => options with { Address = IPAddress.Any });
    }

    [Fact]
    public void The_CDN_serves_its_folder_and_nothing_beside_it()
    {
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(options.CdnFolder).FullName, "a b.txt"), "public");
        // The name begins like the CDN folder's own, so a check that merely compares the start of
        // the full paths would let "cdn-secret" pass as part of "cdn".
        File.WriteAllText(Path.Combine(folder, "cdn-secret"), "secret");
        using var cdn = new CdnServer(options);

        // The escaped space has to be decoded and the query left out before the file is looked up.
        Assert.EndsWith("public", Get("/a%20b.txt?t=1"));
        Assert.All(
            ["/../cdn-secret", "/..%2Fcdn-secret", "/%2e%2e/cdn-secret", "/a%00", "/"],
            path => Assert.StartsWith("HTTP/1.1 404", Get(path)));
    }

    // By hand, because an HTTP client would tidy the path up.
    private string Get(string path)
    {
        using NetworkStream client = Connect(ServerOptions.CdnPort);
        // "Connection: close" makes the server end the stream after its answer; without it
        // ReadToEnd would wait for more.
        client.Write(Encoding.ASCII.GetBytes(
            $"GET {path} HTTP/1.1\r\nHost: {options.Address}:{ServerOptions.CdnPort}\r\nConnection: close\r\n\r\n"));
        return new StreamReader(client).ReadToEnd();
    }

    private NetworkStream Connect(int port = ServerOptions.GamePort) => PlainClient.Connect(options.Address, port);
}
