/*
 * Puts together everything one run needs, in order: log, window, audio, local servers, and then
 * the engine runtime inside Play. Whether a frame count was given decides the mode: without one,
 * the game plays in real time with sound; with one, it runs silently on a manual clock through
 * MainLoop.Capture. Failures that keep the game from running leave as LaunchException, while
 * exceptions that are merely logged turn the exit code into 1.
 */
using System.Net;
using Newtonsoft.Json;
using Parvane.Engine.Assets;
using Parvane.Engine.Devices;
using Parvane.Engine.Host;
using Parvane.Engine.Timing;
using Parvane.Loader;
using Parvane.LocalServer;

namespace Parvane.Desktop;

/// <summary>One run of the game, from opening the window to the exit code.</summary>
internal static class DesktopGame
{
    public static int Run(LaunchOptions options)
    {
        if (!Directory.Exists(BuiltContent.Folder))
            throw new LaunchException($"The game's content is missing from {BuiltContent.Folder}.");

        using LogFile log = OpenLog(options.DataFolder);
        bool faulted = false;
        // An entry with an exception does not stop the game; it is remembered for the exit code
        // and repeated on the error stream.
        EngineLog.Written += entry =>
        {
            if (entry.Exception is null)
                return;
            faulted = true;
            Console.Error.WriteLine(entry.Message);
        };

        TypeRegistry.RegisterShipped();
        // These are disposed in reverse order, so the servers close first, then audio, then the
        // window, and the log file last.
        using var window = NativeWindow.Open("Parvane", options.Width, options.Height);
        using NativeAudio? audio = options.Frames is null ? NativeAudio.Open() : null;
        using var servers = new LocalServers(new ServerOptions(options.DataFolder, BuiltContent.Folder, BuiltContent.CdnFolder)
        {
            Address = ServerAddress(options.DataFolder),
        });
        Play(options, window, audio);
        // Read after Play has disposed the runtime, so an exception logged during that disposal
        // still counts.
        return faulted ? 1 : 0;
    }

    private static void Play(LaunchOptions options, NativeWindow window, NativeAudio? audio)
    {
        window.Graphics.KeepProgramsIn(Path.Combine(Path.GetFullPath(options.DataFolder), "Programs"));
        // The clock has to match the loop chosen below, because MainLoop.Capture casts it to
        // ManualClock.
        using var runtime = new EngineRuntime(new EngineOptions
        {
            Clock = options.Frames is null ? new SystemClock() : new ManualClock { UtcNow = DateTime.UtcNow },
            Input = window,
            Window = window,
            Graphics = window.Graphics,
            Audio = audio,
            Resources = new FolderAssetSource(BuiltContent.ResourcesFolder),
            PersistentDataFolder = Path.GetFullPath(options.DataFolder),
            ReadOnlyDataFolder = BuiltContent.Folder,
            RequestedScene = options.Scene,
            Reachability = () => SystemNetwork.Reachability,
        });
        HostBridge.Current.CurrentActivity = new DesktopHost(window.PickPicture);
        Stage.Load(LoadFirstScene());
        var loop = new MainLoop(runtime, window);
        if (options.Frames is { } frames)
            loop.Capture(frames, options.Screenshot);
        else
            loop.Play();
        // An abort ends the loop without an exception, so it is raised here. It then takes
        // precedence over the 0 or 1 that Run would return.
        if (runtime.AbortReason is { } reason)
            throw new LaunchException(reason);
    }

    /// <summary>The loopback address that the player's configuration names, if any, so that two games can run side by side.</summary>
    private static IPAddress ServerAddress(string dataFolder)
    {
        // A missing or unreadable file, broken JSON, an absent name and an address that is not
        // loopback all lead to the standard loopback address. The servers therefore never listen
        // on an outside interface because of this setting.
        try
        {
            string json = File.ReadAllText(Path.Combine(dataFolder, Init.configFileName));
            string? named = JsonConvert.DeserializeObject<InitConfigData>(json)?.SocketHostIP;
            return IPAddress.TryParse(named, out IPAddress? address) && IPAddress.IsLoopback(address) ? address : IPAddress.Loopback;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or JsonException)
        {
            return IPAddress.Loopback;
        }
    }

    /// <summary>
    /// Both a null result and an AssetException become a LaunchException, the type that the program
    /// reports in one line.
    /// </summary>
    private static SceneAsset LoadFirstScene()
    {
        try
        {
            return BuiltInResources.Load<SceneAsset>(Init.FirstScene) ?? throw new LaunchException("The game's first scene is missing.");
        }
        catch (AssetException problem)
        {
            throw new LaunchException(problem.Message);
        }
    }

    private static LogFile OpenLog(string dataFolder)
    {
        try
        {
            // Creates the folder if need be, so it exists by the time the configuration is looked
            // for in it.
            Directory.CreateDirectory(dataFolder);
            return new LogFile(Path.Combine(dataFolder, "parvane.log"));
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"The data folder \"{dataFolder}\" cannot be written: {problem.Message}");
        }
    }
}
