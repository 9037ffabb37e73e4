/*
 * Starts the game where something is missing and checks that it copes: once as a separate process
 * on a virtual display with no sound card to open, and once inside the test with neither a code
 * package nor a CDN. The data folder belongs to one test instance and goes when that is disposed.
 */
using Parvane.Engine.Assets;
using Parvane.Loader;
using Parvane.LocalServer;

namespace Parvane.Playthrough;

/// <summary>Machines and installations that lack something, and a window that is handled roughly.</summary>
public sealed class HardshipTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly string data = LaunchTests.NewDataFolder();

    public void Dispose() => Directory.Delete(data, recursive: true);

    [LinuxFact]
    public void Without_a_sound_card_and_shrunk_and_minimised_it_plays_on_and_keeps_the_terminal_clean()
    {
        // SDL is held to ALSA, and ALSA reads an empty configuration, so it finds no device even
        // on a machine that has one.
        Dictionary<string, string> noCard = new() { ["SDL_AUDIO_DRIVER"] = "alsa", ["ALSA_CONFIG_PATH"] = "/dev/null" };
        using var game = new GameProcess(display, data, noCard, "--scene", "shore");
        game.WaitForLog("There will be no sound");
        game.WaitForLog("Scene ready: shore");

        // Without a window manager, unmapping is what minimises.
        string window = display.Do("search --name ^Parvane$");
        // Each # becomes the window's id. The 600x1000 resize comes between unmapping and mapping,
        // so it reaches a window that is not shown.
        foreach (string change in new[] { "windowsize --sync # 1 1", "windowsize --sync # 320 200", "windowunmap --sync #",
            "windowsize --sync # 600 1000", "windowmap --sync #", "windowsize --sync # 1280 720" })
            display.Do($"{change.Replace("#", window)} sleep 0.2");
        game.Close();
    }

    [Fact]
    public void With_no_code_and_no_cdn_the_window_says_so()
    {
        using var engine = new TestEngine(options => options with
        {
            Resources = new FolderAssetSource(BuiltContent.ResourcesFolder),
            PersistentDataFolder = data,
            ReadOnlyDataFolder = data,
        });
        _ = new TestHost();
        Stage.Load(BuiltInResources.Load<SceneAsset>(Init.FirstScene)!);
        engine.StepUntil(() => Init.Instance.Screen!.Failure is not null && engine.HasUnclaimedException);

        Assert.Contains(Stage.FindAll<Text>(), text => text.Value.StartsWith("The game's code is missing"));
        Assert.Single(engine.TakeExceptions());
    }
}
