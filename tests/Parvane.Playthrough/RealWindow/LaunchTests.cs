/*
 * Starts the real executable once per case and judges it by its exit code, its error lines and,
 * where it draws, a screenshot. A good run ends by itself with 0 and no errors, while a failed
 * start ends with 2 and a single line. Every case has its own data folder, made by NewDataFolder,
 * which JourneyTests uses as well.
 */
using Parvane.Engine.Assets;
using Parvane.Engine.Rendering;

namespace Parvane.Playthrough;

public sealed class LaunchTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly string data = NewDataFolder();

    public void Dispose() => Directory.Delete(data, recursive: true);

    [LinuxTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_real_window_shows_the_sheet_and_the_lit_scene_behind_it(int width, int height)
    {
        string file = Path.Combine(data, "picture.png");
        using var game = new GameProcess(
            display, data, "--scene", "widgets", "--size", $"{width}x{height}", "--frames", "10", "--screenshot", file);
        // The game ends by itself because of "--frames 10", and the picture is complete only after
        // that.
        Assert.Equal((0, ""), (game.WaitForExit(), string.Join('\n', game.Errors)));

        Texture2D picture = ImageCodec.Decode(File.ReadAllBytes(file));
        // Points are given for 1280x720 from the top left, while the picture's rows count from the
        // bottom. At 1920x1080, (370, 142) becomes x = 555 and y = 578 * 1080 / 720 = 867.
        Color At(int x, int y) => picture[x * width / 1280, (720 - y) * height / 720];
        Assert.Equal((width, height), (picture.Width, picture.Height));
        Near.Equal(Color.FromBytes(140, 59, 250), At(370, 142));
        Near.Equal(Color.Hex(0xFDFBF9), At(250, 95));
        // The frame belongs to the lit scene, so only its warm tone is checked: much red and less
        // blue.
        Assert.True(At(1115, 149) is { R: > 0.6f, B: < 0.55f }, "The wooden frame is not there.");
    }

    [LinuxTheory]
    [InlineData(true, "Unrecognized", "--nonsense")]
    [InlineData(true, "--size", "--size", "wide")]
    [InlineData(true, "no scene named \"attic\"", "--scene", "attic")]
    [InlineData(false, "no display")]
    public void What_keeps_the_game_from_starting_is_one_line(bool hasDisplay, string says, params string[] arguments)
    {
        // Without a display the game gets neither an X nor a Wayland one, whatever the machine
        // itself offers.
        using var game = new GameProcess(hasDisplay ? display : null, data, arguments);
        Assert.Equal(2, game.WaitForExit());
        Assert.Contains(says, Assert.Single(game.Errors));
    }

    [LinuxFact]
    public void A_data_folder_that_cannot_be_written_is_one_line()
    {
        // Folders cannot be created under /proc, not even by root, so this fails for any user.
        using var game = new GameProcess(display, "/proc/parvane");
        Assert.Equal(2, game.WaitForExit());
        Assert.Contains("cannot be written", Assert.Single(game.Errors));
    }

    /// <summary>
    /// The caller owns the folder and has to delete it.
    /// </summary>
    internal static string NewDataFolder(int logLevel = 3)
    {
        string folder = Directory.CreateTempSubdirectory("parvane").FullName;
        GameRun.PointAtOwnAddress(folder, logLevel);
        return folder;
    }
}
