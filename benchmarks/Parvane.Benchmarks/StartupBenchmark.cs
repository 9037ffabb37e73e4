using System.Diagnostics;
using Parvane.Loader;

namespace Parvane.Benchmarks;

/// <summary>The real executable from its launch to the game code's entry, and loads that have been made before.</summary>
public sealed class StartupBenchmark : Benchmark
{
    private const string EnteredLine = "codeLoader加载";
    private const string Template = "Assets/Bundles/Shell/Shell.prefab";

    public override void Run(Report report)
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("parvane");
        report.Note("first start, to the game code's entry", SecondsToEntry(data.FullName), "s");
        double[] warm = [.. Enumerable.Range(0, 5).Select(_ => SecondsToEntry(data.FullName)).Order()];
        report.AtMost("warm start, to the game code's entry", warm[warm.Length / 2], 1.5, "s");
        data.Delete(recursive: true);

        using var game = new GameRun("widgets");
        report.AtMost("allocated by a repeated load", Bytes(() => LoadHelper.LoadAssetSync<SceneObject>(Template)), 0, "bytes");
    }

    private static double SecondsToEntry(string dataFolder)
    {
        string log = Path.Combine(dataFolder, "parvane.log");
        File.Delete(log);
        string build = Path.GetFileName(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        string executable = Path.GetFullPath($"../../Parvane.Desktop/{build}/Parvane.Desktop.dll", AppContext.BaseDirectory);
        var start = new ProcessStartInfo("dotnet", [executable, "--data", dataFolder, "--scene", "widgets"]);
        if (OperatingSystem.IsLinux())
            (start.Environment["SDL_VIDEO_DRIVER"], start.Environment["SDL_AUDIO_DRIVER"]) = ("offscreen", "dummy");

        var watch = Stopwatch.StartNew();
        using Process game = Process.Start(start)!;
        while (!HasEntered(log) && !game.HasExited && watch.Elapsed.TotalMinutes < 1)
            Thread.Sleep(5);
        double seconds = HasEntered(log) ? watch.Elapsed.TotalSeconds : double.PositiveInfinity;

        game.Kill();
        game.WaitForExit();
        return seconds;
    }

    private static bool HasEntered(string log)
    {
        if (!File.Exists(log))
            return false;

        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd().Contains(EnteredLine, StringComparison.Ordinal);
    }
}
