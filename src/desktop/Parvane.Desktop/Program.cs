/*
 * Runs the game and turns launch and device failures into one line and exit code 2.
 */
using Parvane.Desktop;
using Parvane.Engine.Devices;

try
{
    return LaunchOptions.Parse(args) is { } options ? DesktopGame.Run(options) : 0;
}
catch (Exception problem) when (problem is LaunchException or DeviceException)
{
    Console.Error.WriteLine($"parvane: {problem.Message}");
    return 2;
}
