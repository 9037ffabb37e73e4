/*
 * Turns the command line into the settings of one run. Parse lets System.CommandLine read the
 * arguments, then checks the ranges that the library does not know about and fills in the frame
 * count. Bad input ends in a LaunchException with a line for the player, and a request for help in
 * null.
 */
using System.CommandLine;

namespace Parvane.Desktop;

/// <param name="Frames">When set, that many frames run unpaced once the scene is ready, and the game ends.</param>
internal sealed record LaunchOptions(string? Scene, string DataFolder, int Width, int Height, int? Frames, string? Screenshot)
{
    /// <summary>
    /// Inclusive, and applied to width and height alike.
    /// </summary>
    private const int LongestSide = 8192;

    /// <summary>Null when the arguments only asked for help, which has then been shown.</summary>
    /// <exception cref="LaunchException">The arguments make no sense.</exception>
    public static LaunchOptions? Parse(string[] arguments)
    {
        Option<string> scene = new("--scene") { Description = "The scene to open", HelpName = "NAME" };
        Option<string> data = new("--data")
        {
            Description = "The persistent data folder",
            HelpName = "DIR",
            DefaultValueFactory = _ => UsersFolder(),
        };
        Option<string> size = new("--size") { Description = "The window's size", HelpName = "WxH", DefaultValueFactory = _ => "1280x720" };
        Option<int?> frames = new("--frames")
        {
            Description = "Once the scene is ready, run N frames of 1/30 s unpaced, then exit",
            HelpName = "N",
        };
        Option<string> screenshot = new("--screenshot") { Description = "Write the last of those frames as a PNG file", HelpName = "FILE" };

        ParseResult result = new RootCommand("Parvane") { scene, data, size, frames, screenshot }.Parse(arguments);
        // Only the first error is reported, and before the action is looked at, since a failed
        // parse can carry an action too.
        if (result.Errors is [var error, ..])
            throw new LaunchException($"{error.Message} Try --help.");
        // The root command is given no action of its own, so one found here belongs to a built-in
        // option such as --help, and Invoke prints its text.
        if (result.Action is not null)
        {
            result.Invoke();
            return null;
        }

        // A missing --frames is null, and null < 1 is false, so only a given number such as 0 or
        // -5 is refused.
        if (result.GetValue(frames) < 1)
            throw new LaunchException("--frames takes a number from 1 up.");

        (int width, int height) = ParseSize(result.GetRequiredValue(size));
        string? picture = result.GetValue(screenshot);
        // A screenshot needs a captured frame, so --screenshot alone means one frame. With neither
        // option the count stays null and the game plays normally.
        int? frameCount = result.GetValue(frames) ?? (picture is null ? null : 1);
        return new LaunchOptions(result.GetValue(scene), result.GetRequiredValue(data), width, height, frameCount, picture);
    }

    /// <summary>
    /// DoNotVerify returns the path even if the folder does not exist yet; it is created when the
    /// log is opened.
    /// </summary>
    private static string UsersFolder() =>
        Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Parvane");

    /// <summary>
    /// Needs exactly two numbers around a small x: 8192x1 passes, while 1280, 0x720 and 9000x720
    /// are refused.
    /// </summary>
    private static (int Width, int Height) ParseSize(string text) =>
        text.Split('x') is [var w, var h] && int.TryParse(w, out int width) && int.TryParse(h, out int height)
            && Math.Min(width, height) >= 1 && Math.Max(width, height) <= LongestSide
            ? (width, height)
            : throw new LaunchException($"--size takes a width and a height of up to {LongestSide}, such as 1280x720, not \"{text}\".");
}
