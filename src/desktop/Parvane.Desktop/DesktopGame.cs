using Parvane.Engine.Assets;
using Parvane.Engine.Devices;
using Parvane.Engine.Timing;

namespace Parvane.Desktop;

/// <summary>One run of the game, from opening the window to the exit code.</summary>
internal static class DesktopGame
{
    public static int Run(LaunchOptions options)
    {
        string content = FindContent();
        using LogFile log = OpenLog(options.DataFolder);
        bool faulted = false;
        EngineLog.Written += entry =>
        {
            if (entry.Exception is null)
                return;
            faulted = true;
            Console.Error.WriteLine(entry.Message);
        };

        TypeRegistry.RegisterShipped();
        string name = options.Scene ?? "gallery";
        SceneAsset scene = new AssetLibrary(new FolderAssetSource(content)).Load<SceneAsset>($"Assets/Bundles/Scenes/{name}.scene")
            ?? throw new LaunchException($"There is no scene named \"{name}\".");

        using var window = NativeWindow.Open("Parvane", options.Width, options.Height);
        using NativeAudio? audio = options.Frames is null ? NativeAudio.Open() : null;
        using (var runtime = new EngineRuntime(new EngineOptions
        {
            Clock = options.Frames is null ? new SystemClock() : new ManualClock { UtcNow = DateTime.UtcNow },
            Input = window,
            Window = window,
            Graphics = window.Graphics,
            Audio = audio,
            Resources = new FolderAssetSource(Path.Combine(content, "Assets/Resources")),
            PersistentDataFolder = Path.GetFullPath(options.DataFolder),
            ReadOnlyDataFolder = content,
            Reachability = () => SystemNetwork.Reachability,
        }))
        {
            Stage.Load(scene);
            var loop = new MainLoop(runtime, window);
            if (options.Frames is not { } frames)
                return loop.Play();

            loop.Capture(isReady: () => true, frames, options.Screenshot);
        }

        return faulted ? 1 : 0;
    }

    private static string FindContent()
    {
        string folder = Path.GetFullPath("../../../content", AppContext.BaseDirectory);
        return Directory.Exists(folder) ? folder : throw new LaunchException($"The game's content is missing from {folder}.");
    }

    private static LogFile OpenLog(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            return new LogFile(Path.Combine(dataFolder, "parvane.log"));
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"The data folder \"{dataFolder}\" cannot be written: {problem.Message}");
        }
    }
}
