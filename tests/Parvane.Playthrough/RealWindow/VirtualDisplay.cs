using System.Diagnostics;

namespace Parvane.Playthrough;

/// <summary>An X server of its own, with a mouse and a keyboard that xdotool works.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? server;

    public VirtualDisplay()
    {
        if (!OperatingSystem.IsLinux())
            return;

        // The server picks a free display and prints its number once it is listening.
        server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1920x1080x24 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
        })!;
        Name = $":{server.StandardOutput.ReadLine()}";
    }

    public string Name { get; } = "";

    /// <summary>Runs an xdotool command line and returns what it prints.</summary>
    public string Do(string command)
    {
        using Process tool = Process.Start(new ProcessStartInfo("xdotool", command)
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = Name },
        })!;
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
        return output.Trim();
    }

    /// <summary>Moves the mouse to a pixel of the game's window, counted from its upper left.</summary>
    public void MoveTo(int x, int y) => Do($"search --name ^Parvane$ windowfocus mousemove --window %1 {x} {y}");

    public void Dispose()
    {
        if (server is not null)
            Process.Start("bash", ["-c", $"kill {server.Id}"]).WaitForExit();
    }
}
