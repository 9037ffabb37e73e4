/*
 * Launches the desktop program as a process of its own and watches its log to learn when it has
 * reached a given point. RunUntil does one launch and returns the time and the peak memory up to
 * that line; Holds does the search. The launches share a temporary data folder, so the first must
 * come before the warm ones. Repeated loads are measured last, in this process.
 */
using System.Diagnostics;
using Parvane.Loader;

namespace Parvane.Benchmarks;

/// <summary>The real executable from its launch to its first scene, the memory that takes, and loads that have been made before.</summary>
public sealed class StartupBenchmark : Benchmark
{
    /// <summary>
    /// These must match the text that the program logs, or the wait runs to its end and the figure
    /// is missed.
    /// </summary>
    private const string EnteredLine = "codeLoader加载", ShowLine = "Scene ready: show", ShowOverLine = "Entry show over";
    private const string Template = "Assets/Bundles/Shell/Shell.prefab";

    public override void Run(Report report)
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("parvane");
        report.Note("first start, to the game code's entry", RunUntil(EnteredLine, data.FullName).Seconds, "s");
        // The middle of five launches, so one slow start does not decide the figure.
        double Warm(string line) => Enumerable.Range(0, 5).Select(_ => RunUntil(line, data.FullName).Seconds).Order().ElementAt(2);
        report.AtMost("warm start, to the game code's entry", Warm(EnteredLine), 1.5, "s");
        report.AtMost("warm start, to the entry show", Warm(ShowLine), 3, "s");
        report.AtMost("most memory in use by the end of the show", RunUntil(ShowOverLine, data.FullName).Megabytes, 500, "MB");
        foreach (string scene in (string[])["editor", "decorate", "home", "shore"])
            report.AtMost($"  on entering {scene}", RunUntil($"Scene ready: {scene}", data.FullName, scene).Megabytes, 500, "MB");
        data.Delete(recursive: true);

        using var game = new GameRun("widgets");
        // Bytes makes 100 loads before it counts, so the first load, which does the real work, is
        // left out.
        report.AtMost("allocated by a repeated load", Bytes(() => LoadHelper.LoadAssetSync<SceneObject>(Template)), 0, "bytes");
    }

    /// <summary>
    /// When the program exits or a minute passes without the line, both figures are infinite, which
    /// any upper limit reports as missed.
    /// </summary>
    private static (double Seconds, double Megabytes) RunUntil(string line, string dataFolder, string scene = "show")
    {
        string log = Path.Combine(dataFolder, "parvane.log");
        // A log left by the launch before would already hold the line and end the wait at once.
        File.Delete(log);
        // The last folder of the base directory names the build, so that the same build of the
        // program is started: from a folder "release", the one in Parvane.Desktop/release.
        string build = Path.GetFileName(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        string executable = Path.GetFullPath($"../../Parvane.Desktop/{build}/Parvane.Desktop.dll", AppContext.BaseDirectory);
        var start = new ProcessStartInfo("dotnet", [executable, "--data", dataFolder, "--scene", scene]);
        if (OperatingSystem.IsLinux())
            (start.Environment["SDL_VIDEO_DRIVER"], start.Environment["SDL_AUDIO_DRIVER"]) = ("offscreen", "dummy");

        var watch = Stopwatch.StartNew();
        using Process game = Process.Start(start)!;
        while (!Holds(log, line) && !game.HasExited && watch.Elapsed.TotalMinutes < 1)
            Thread.Sleep(5);
        (double, double) result = Holds(log, line)
            ? (watch.Elapsed.TotalSeconds, game.PeakWorkingSet64 / 1e6)
            : (double.PositiveInfinity, double.PositiveInfinity);

        game.Kill();
        // The process must be gone before the next launch deletes the log or the folder is
        // removed.
        game.WaitForExit();
        return result;
    }

    private static bool Holds(string log, string line)
    {
        if (!File.Exists(log))
            return false;

        // The sharing flags let the log be read while the game still has it open for writing.
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd().Contains(line, StringComparison.Ordinal);
    }
}
