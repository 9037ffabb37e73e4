using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Parvane.Playthrough;

/// <summary>The real executable, watched through its log and its error stream.</summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    private readonly Process process;
    private readonly ConcurrentQueue<string> errors = [];
    private readonly string logFile;
    private int logRead;

    /// <param name="display">Null for none.</param>
    public GameProcess(VirtualDisplay? display, string dataFolder, params string[] arguments)
        : this(display, dataFolder, environment: [], arguments)
    {
    }

    public GameProcess(VirtualDisplay? display, string dataFolder, Dictionary<string, string> environment, params string[] arguments)
    {
        logFile = Path.Combine(dataFolder, "parvane.log");
        if (File.Exists(logFile))
            File.Delete(logFile);

        string build = Path.GetFileName(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        string game = Path.GetFullPath($"../../Parvane.Desktop/{build}/Parvane.Desktop.dll", AppContext.BaseDirectory);
        var start = new ProcessStartInfo("dotnet", [game, "--data", dataFolder, .. arguments]) { RedirectStandardError = true };
        (start.Environment["DISPLAY"], start.Environment["WAYLAND_DISPLAY"], start.Environment["SDL_VIDEO_DRIVER"]) =
            (display?.Name, null, null);
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        foreach ((string name, string value) in environment)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null)
                errors.Enqueue(line.Data);
        };
        process.BeginErrorReadLine();
    }

    /// <summary>The lines written to the terminal.</summary>
    public IReadOnlyCollection<string> Errors => errors;

    /// <summary>Waits until the log says this, after whatever was last waited for, and returns the rest of that line.</summary>
    public string WaitForLog(string text)
    {
        Match found = Match.Empty;
        bool IsIn(string log) => log.Length >= logRead && (found = LineWith(text).Match(log, logRead)).Success;
        WaitUntil(() => IsIn(ReadLog()), $"\"{text}\"");
        logRead = found.Groups[1].Index;
        return found.Groups[1].Value;
    }

    /// <summary>The rest of the latest line that says this, if any does.</summary>
    public string? LastLogged(string text) => LineWith(text).Matches(ReadLog()).LastOrDefault()?.Groups[1].Value;

    public void WaitUntil(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(10))
        {
            if (!process.HasExited && waited.Elapsed <= Patience)
                continue;
            string state = process.HasExited ? $"It ended with {WaitForExit()}." : "It still runs.";
            Assert.Fail(string.Join('\n', [$"The game never got to {what}. {state}", .. errors, .. ReadLog().Split('\n').TakeLast(25)]));
        }
    }

    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), "The game did not end.");
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Sends the signal that ends the game as the window's close button does, and expects a clean exit.</summary>
    public void Close()
    {
        Process.Start("bash", ["-c", $"kill -TERM {process.Id}"]).WaitForExit();
        Assert.Equal((0, ""), (WaitForExit(), string.Join('\n', errors)));
    }

    /// <summary>Kills it, if it still runs.</summary>
    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
    }

    public string ReadLog()
    {
        if (!File.Exists(logFile))
            return "";

        using var reader = new StreamReader(
            new FileStream(logFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }

    // A line that is still being written has no end yet, and does not match.
    private static Regex LineWith(string text) => new($"{Regex.Escape(text)}(.*)\n");
}
