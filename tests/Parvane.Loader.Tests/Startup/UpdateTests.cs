/*
 * Runs the whole start-up on a temporary installation with version "one" built in and a local HTTP
 * server, and checks which version's code is entered, what the cache holds and what the log says.
 * Most tests publish a package, make the server misbehave or take it down, and then call Start.
 * Start ends the run before and begins another on the same data folder, which carries the cache
 * from run to run. It returns the version entered, or null. The clock gains 5 s a frame once a
 * request stalls and TickSeconds otherwise, so time limits don't depend on the machine's speed.
 */
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Parvane.Framework;
using Parvane.Packages;

namespace Parvane.Loader.Tests;

public sealed class UpdateTests : IDisposable
{
    private readonly TestInstallation app = new();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(PlayMode.Host)]
    [InlineData(PlayMode.Web)]
    public void An_update_runs_the_new_code_and_leaves_only_its_own_files(PlayMode mode)
    {
        app.PlayMode = mode;
        Assert.Equal("one", app.Start());
        // The server offers the very version that is built in, so nothing is downloaded.
        Assert.Empty(app.CachedFiles);

        string two = app.Publish(app.Build("two")).Manifest.Version;
        Assert.Equal("two", app.Start());
        Assert.Contains(app.Engine.Log, entry => entry.Message.Contains("isNeedUpdateDefaultPackage:True"));
        Assert.Contains($"Start-up goes on with DefaultPackage version {two}.", app.Engine.Log.Select(entry => entry.Message));
        // Serves as the measure for the next update: if files of "two" stayed beside those of
        // "three", the count would grow.
        int files = app.CachedFiles.Length;

        app.Publish(app.Build("three"));
        Assert.Equal("three", app.Start());
        Assert.Equal(files, app.CachedFiles.Length);

        // Offline play takes the built-in version even though "three" lies complete in the cache.
        app.PlayMode = PlayMode.Offline;
        Assert.Equal("one", app.Start());
    }

    [Fact]
    public void Progress_lines_give_even_the_shortest_times_as_plain_decimals()
    {
        // By default .NET writes this number as 1E-07, which the pattern below refuses.
        app.TickSeconds = 1e-7;
        app.Start();
        // The marker "======time=" is 11 characters long, and the rest of the line after it is the
        // time.
        string[] times =
        [
            .. app.Engine.Logged(LogLevel.Information)
                .Where(line => line.StartsWith("【加载】", StringComparison.Ordinal))
                .Select(line => line[(line.IndexOf("======time=", StringComparison.Ordinal) + 11)..]),
        ];
        // If the clock stood still, a "0" in each line would pass the pattern and prove nothing.
        Assert.Contains(times, time => time != "0");
        Assert.All(times, time => Assert.Matches(@"^\d+(\.\d+)?$", time));
    }

    /// <summary>
    /// Each case pairs a fault with a pattern for the log line that gives its cause. The names in
    /// braces are filled in below, when the package exists. In "cuts files short", the look-ahead
    /// (?!\1) refuses a line that gives the same length twice.
    /// </summary>
    [Theory]
    [InlineData("down", @"DefaultPackage\.version: Connection refused")]
    [InlineData("stalls on the version", @"DefaultPackage\.version: No answer for 30 s\.")]
    [InlineData("stalls on a file", @"{code} could not be downloaded\. No answer for 60 s\.")]
    [InlineData("lacks a file", @"{code} could not be downloaded\. The server answered 404 Not Found\.")]
    [InlineData("cuts files short", @"could not be downloaded\. It is (\d+) bytes long instead of (?!\1)\d+\.")]
    [InlineData("sends too much", @"{code} could not be downloaded\. It is \d+ bytes long instead of at most {size}\.")]
    [InlineData("flips a byte", @"{code} could not be downloaded\. Its SHA-256 hash is not the one in the manifest\.")]
    [InlineData("forges the manifest", @"DefaultPackage: the manifest of version {three} is refused\. The manifest's signature is wrong\.")]
    [InlineData("sends another package's manifest", @"version {three} is refused\. The manifest is not that of DefaultPackage {three}\.")]
    [InlineData("names a version outside the cache", @"DefaultPackage: the version that the server names is refused, since ""\.\./\.\./three"" is not")]
    [InlineData("lists a file outside the cache", @"version {three} is refused\. The manifest lists a file that cannot be stored\.")]
    public void A_faulty_cdn_leaves_the_game_on_its_last_complete_version_and_the_log_says_why(string fault, string says)
    {
        // This version is downloaded in full before any fault is set, so there is a complete one
        // to fall back on.
        PackageManifest two = app.Publish(app.Build("two")).Manifest;
        app.Start();
        string[] cached = app.CachedFiles;
        // A fresh key signs the forged manifest, so it does not match the public key that Start
        // writes into the resources.
        BuiltPackage published = app.Publish(
            app.Build("three", fault == "forges the manifest" ? ECDsa.Create(ECCurve.NamedCurves.nistP256) : null));
        PackageManifest three = published.Manifest;
        BundleInfo code = three.Bundles.Single(bundle => bundle.Tags.Contains("Code"));
        // The manifest still lists the file, but the server no longer has it and answers 404.
        if (fault == "lacks a file")
            published.Files.Remove(code.FileName);
        // Null makes the server stop half way through a file. The flipped byte keeps the length
        // right, so just the hash can tell, while the longer file gets 1 << 20 = 1,048,576 extra
        // bytes. The altered manifests are signed again with the right key, so that they are
        // refused for their content and not for their signature.
        app.Tamper = (name, bytes) => (fault, Path.GetExtension(name)) switch
        {
            ("stalls on the version", ".version") => null,
            ("stalls on a file", _) when name == code.FileName => null,
            ("cuts files short", ".bundle") => bytes[..^1],
            ("sends too much", _) when name == code.FileName => [.. bytes, .. new byte[1 << 20]],
            ("flips a byte", _) when name == code.FileName => [.. bytes[..99], (byte)~bytes[99], .. bytes[100..]],
            ("sends another package's manifest", ".manifest") => app.Sign(three with { Package = "HomePackage" }),
            ("names a version outside the cache", ".version") => "../../three"u8.ToArray(),
            ("lists a file outside the cache", ".manifest") =>
                app.Sign(three with { Bundles = [.. three.Bundles.Select(b => b with { FileName = $"../{b.FileName}" })] }),
            _ => bytes,
        };
        if (fault == "down")
            app.TakeCdnDown();

        Assert.Equal("two", app.Start());
        string[] log = [.. app.Engine.Log.Select(entry => entry.Message)];
        Assert.Contains(log, line => line.Contains("isNeedUpdateDefaultPackage:False"));
        Assert.Contains(log, line => line.StartsWith("[Orvesk] Fail"));
        Assert.Contains($"Start-up goes on with DefaultPackage version {two.Version}.", log);

        // The reason comes before any line that blames the connection.
        var pattern = new Regex(says.Replace("{code}", code.FileName).Replace("{size}", $"{code.Size}").Replace("{three}", three.Version));
        int reason = Array.FindIndex(log, pattern.IsMatch);
        // FindIndex gives -1 when no line matches, and the slice below needs a real index.
        Assert.True(reason >= 0, $"Nothing says \"{says}\" in:\n{string.Join('\n', log)}");
        Assert.DoesNotContain(log[..reason], line => line.Contains("please check your internet is connected"));
        // No file of "two" may be missing, but files left by the failed download are allowed.
        Assert.Empty(cached.Except(app.CachedFiles));
        // CachedFiles covers everything under data/Packages, so a file written one folder too high
        // would show up here.
        Assert.All(app.CachedFiles, file => Assert.Contains("Packages/DefaultPackage/", file));

        // With no server, "two" can start just from the cache, which proves that the failed update
        // left it whole.
        app.TakeCdnDown();
        Assert.Equal("two", app.Start());
    }

    [Fact]
    public void A_run_that_ends_in_mid_download_changes_nothing()
    {
        app.Publish(app.Build("two"));
        app.Tamper = (name, bytes) => name.EndsWith(".bundle") ? null : bytes;
        // Stops as soon as a bundle has stalled, which is before any code was entered, hence null.
        Assert.Null(app.Start(until: () => app.IsStalling));

        // The next Start ends the interrupted run, and with no server it can't finish the
        // download, so the built-in version must do.
        app.TakeCdnDown();
        Assert.Equal("one", app.Start());
    }

    [Fact]
    public void A_damaged_cache_is_fetched_again_or_else_passed_over()
    {
        void Damage()
        {
            // Zeros of the same length leave the file size right, so the damage shows in the hash
            // alone.
            foreach (string file in app.CachedFiles.Where(file => file.EndsWith(".bundle")))
                File.WriteAllBytes(file, new byte[new FileInfo(file).Length]);
        }

        app.Publish(app.Build("two"));
        app.Start();
        Damage();
        // The server is still up, so the damaged bundles can be downloaded again.
        Assert.Equal("two", app.Start());

        Damage();
        // The list must be taken before Start, which removes these files.
        string[] damaged = [.. app.CachedFiles.Where(file => file.EndsWith(".bundle"))];
        app.TakeCdnDown();
        Assert.Equal("one", app.Start());

        // Each damaged file is named and removed before the application's own version is taken up.
        string[] log = [.. app.Engine.Log.Select(entry => entry.Message)];
        int fallBack = Array.FindIndex(log, line => line.StartsWith("DefaultPackage: the downloaded version ") && line.EndsWith(
            " is damaged or incomplete, so the application's own version is used."));
        // The lower bound of 1 refuses -1, for a line not found, and 0, since the removal lines
        // have to come earlier.
        Assert.InRange(fallBack, 1, log.Length);
        Assert.All(damaged, file => Assert.Contains($"Package cache: {file} is damaged. Its SHA-256 hash is not the one in the manifest. It is removed.", log[..fallBack]));
        Assert.Empty(damaged.Intersect(app.CachedFiles));
        Assert.Contains(log, line => line.StartsWith("DefaultPackage: version ") && line.EndsWith(" comes with the application."));
    }

    [Fact]
    public void Without_any_sound_code_start_up_fails_and_enters_nothing()
    {
        // One more byte makes each shipped bundle differ from its manifest. With an empty cache
        // and no server, no usable code is left.
        Array.ForEach(Directory.GetFiles(app.AppFolder, "*.bundle", SearchOption.AllDirectories), file => File.AppendAllText(file, "x"));
        app.TakeCdnDown();

        Assert.Null(app.Start());
        // Start returns once the start-up task is completed, which includes failed, so one more
        // frame runs before the exceptions are collected.
        app.Engine.Step();
        Assert.True(Init.Instance.Startup!.IsFaulted);
        Assert.IsType<FileNotFoundException>(Assert.Single(app.Engine.TakeExceptions()).Exception);
    }

    [Fact]
    public void Reloading_after_an_update_swaps_the_hot_fix_code_and_keeps_the_models()
    {
        app.Start();
        app.Publish(app.Build("two"));
        List<string> events = [];
        ResourcesComponent resources = ResourcesComponent.Instance;
        // This must come first: the downloaders below are made from the manifest that it fetches.
        Assert.True(app.Await(resources.UpdatePackageVersionAndPackageManifest(PackageEnum.DefaultPackage)));
        // The tag "Code" selects one of the package's three files, and the downloader for all of
        // them is checked by the events below.
        Assert.Equal(1, resources.CreatePackageDownloader(7, "Code", 1, 0, 60, PackageEnum.DefaultPackage)!.TotalCount);
        PackageDownloader all = resources.CreatePackageDownloader(UpdatePackageConst.all, 1, 0, PackageEnum.DefaultPackage, 60)!;
        resources.BeginDownload(
            UpdatePackageConst.all,
            null,
            (files, done, _, _) => events.Add($"{done}/{files}"),
            (_, _) => events.Add("start"),
            ok => events.Add($"{ok}"));
        app.Await(all.Begin());
        // The files come one after another, each start before its own progress, with a single
        // result at the end. Although Begin is called after BeginDownload, no event comes twice.
        Assert.Equal(["start", "1/3", "start", "2/3", "start", "3/3", "True"], events);

        app.Await(CodeLoader.Instance.DownloadAsync());
        CodeLoader.Instance.Reload();

        // Each library marks one type named after its version, so the names show that Model and
        // ModelView stay at "one" while Logic and View come from "two".
        Assert.Equal(["one", "one", "two", "two"], CodeTypes.Instance.Marked<ConfigAttribute>().Select(marked => marked.Type.Name));
    }

    [Fact]
    public void Http_get_returns_any_answer_and_fails_only_without_one()
    {
        app.Start();
        // "missing" is the body of the server's 404 answer, so an error status is returned as text
        // and does not throw.
        Assert.Equal("missing", app.Await(AsyncOperationHelper.HttpGet($"{app.Address}/nothing")));

        app.TakeCdnDown();
        string message = Assert.Throws<IOException>(() => app.Await(AsyncOperationHelper.HttpGet($"{app.Address}/x?token=secret"))).Message;
        // The line break right after /x shows that the query, which may hold a token, is cut from
        // the message.
        Assert.StartsWith($"http request fail: {app.Address}/x\n", message);
        Assert.DoesNotContain("secret", message);
    }

    /// <summary>
    /// Values that can't be used fall back one by one: type 7 gives Sandbox and level "many" gives
    /// 0. Text that is not JSON gives the defaults for everything.
    /// </summary>
    [Theory]
    [InlineData("""{"LogLevels":"2"}""", DevelopmentType.Sandbox, 2, false)]
    [InlineData("""{"developmentType":1,"showDebugger":true}""", DevelopmentType.Production, 0, true)]
    [InlineData("""{"developmentType":2,"showDebugger":true,"LogLevels":"3"}""", DevelopmentType.LocalServer, 3, true)]
    [InlineData("""{"developmentType":7,"LogLevels":"many"}""", DevelopmentType.Sandbox, 0, false)]
    [InlineData("{ not json", DevelopmentType.Sandbox, 0, false)]
    public void The_players_configuration_file_wins_over_the_shipped_one(string json, DevelopmentType type, int logLevel, bool console)
    {
        // Offline, because these files leave the placeholder addresses in force.
        app.PlayMode = PlayMode.Offline;
        // The player's file replaces this one as a whole. The second case names no level and
        // expects 0, not the 4 given here.
        File.WriteAllText(Path.Combine(app.AppFolder, Init.configFileName), """{"developmentType":1,"LogLevels":"4"}""");
        File.WriteAllText(Path.Combine(app.DataFolder, Init.configFileName), json);

        Assert.Equal("one", app.Start());
        Assert.Equal((type, logLevel, console), (Init.Instance.developmentType, Options.Instance.LogLevel, Init.Instance.showDebugger));
    }

    [Theory]
    [InlineData("answers", DevelopmentType.Production)]
    [InlineData("lacks it", DevelopmentType.Sandbox)]
    [InlineData("stalls", DevelopmentType.Sandbox)]
    public void A_packed_configuration_file_is_fetched_and_start_up_goes_on_without_it(string server, DevelopmentType type)
    {
        // A file in the data folder would win, and the shipped one would then not decide the
        // result.
        File.Delete(Path.Combine(app.DataFolder, Init.configFileName));
        // The JSON starts with a byte order mark, which the reader has to accept.
        byte[] json = [.. "\uFEFF"u8, .. """{"developmentType":1}"""u8];
        (app.PlayMode, app.PackedFiles) = (PlayMode.Offline, new() { [server == "lacks it" ? "other" : Init.configFileName] = json });
        // Stalls each request in that case, so start-up must give up waiting by its time limit.
        app.Tamper = (_, bytes) => server == "stalls" ? null : bytes;

        // This installation has no packages at that address, so start-up gets no further than the code.
        app.Start();
        app.Engine.Step();
        Assert.IsType<FileNotFoundException>(Assert.Single(app.Engine.TakeExceptions()).Exception);
        Assert.Equal(type, Init.Instance.developmentType);
        Assert.Equal(server != "answers", app.Engine.Logged(LogLevel.Warning).Any(line => line.StartsWith("初始化配置文件不存在 Error:")));
    }

    [Fact]
    public void The_sample_configuration_file_can_be_read_back_and_names_the_sandbox()
    {
        app.PlayMode = PlayMode.Offline;
        app.Start();
        Assert.Equal($"{app.Address}/Avatar/", Init.Instance.ResCDNPath(NetResPath.AVATAR));
        // These values differ from the sample's, so the last check passes only if CreateConfigData
        // has replaced them: the level goes from 4 back to 0.
        File.WriteAllText(Path.Combine(app.DataFolder, Init.configFileName), """{"developmentType":1,"LogLevels":"4"}""");
        app.Start();
        Init.Instance.CreateConfigData();

        Assert.Equal("one", app.Start());
        Assert.Equal(("https://cdn.test.example.com", 0), (Init.Instance.CDNServer, Options.Instance.LogLevel));
    }
}
