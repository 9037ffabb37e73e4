using System.Net;
using Parvane.Engine.Assets;
using Parvane.Engine.UI;
using Parvane.Loader;
using Parvane.LocalServer;

namespace Parvane.Testing;

/// <summary>
/// The whole game, started the real way from the built content, with its local servers on a loopback address of their
/// own. A project that uses it references the executable's, which builds the content and brings the module.
/// </summary>
public sealed class GameRun : IDisposable
{
    private readonly bool ownsData;
    private readonly LocalServers servers;

    /// <param name="dataFolder">To start again on an earlier run's data; without it, a temporary folder.</param>
    /// <param name="withGraphics">Really draws, at 1280 x 720.</param>
    /// <param name="cdnServer">Another CDN than the local one.</param>
    /// <param name="waitForScene">False returns as soon as start-up has begun.</param>
    public GameRun(string scene, string? dataFolder = null, bool withGraphics = false, string? cdnServer = null, bool waitForScene = true)
    {
        (DataFolder, ownsData) = (dataFolder ?? Directory.CreateTempSubdirectory("parvane").FullName, dataFolder is null);
        ServerOptions = new ServerOptions(DataFolder, BuiltContent.Folder, BuiltContent.CdnFolder)
        {
            Address = PointAtOwnAddress(DataFolder, cdnServer: cdnServer),
        };
        servers = new LocalServers(ServerOptions);

        EngineOptions Configure(EngineOptions options) => options with
        {
            Resources = new FolderAssetSource(BuiltContent.ResourcesFolder),
            PersistentDataFolder = DataFolder,
            ReadOnlyDataFolder = BuiltContent.Folder,
            RequestedScene = scene,
        };
        Engine = withGraphics ? TestEngine.WithGraphics(1280, 720, Configure) : new TestEngine(Configure);
        Host = new TestHost();
        Stage.Load(BuiltInResources.Load<SceneAsset>(Init.FirstScene)!);
        if (waitForScene)
            WaitForScene(scene);
    }

    public TestEngine Engine { get; }

    public TestHost Host { get; }

    public string DataFolder { get; }

    public ServerOptions ServerOptions { get; }

    /// <summary>Writes a configuration file that names a loopback address which no other test is likely to have.</summary>
    /// <param name="cdnServer">Without one, the local CDN at that address.</param>
    public static IPAddress PointAtOwnAddress(string dataFolder, int logLevel = 3, string? cdnServer = null)
    {
        IPAddress address = Loopback.Next();
        File.WriteAllText(
            Path.Combine(dataFolder, Init.configFileName),
            $$"""
            {
              "CDNServer": "{{cdnServer ?? $"http://{address}:{ServerOptions.CdnPort}"}}",
              "RouterHttpHost": "{{address}}",
              "SocketHostIP": "{{address}}",
              "LogLevels": "{{logLevel}}"
            }
            """);
        return address;
    }

    /// <summary>The component on the first active object of that name or path.</summary>
    public static T Find<T>(string path) where T : class =>
        (Stage.Find(path) ?? throw new InvalidOperationException($"\"{path}\" is not shown.")).Require<T>();

    /// <summary>Taps the centre of a piece of UI with the mouse.</summary>
    public void Click(string path) => Engine.Finger.Tap(Find<UiRect>(path).ToScreen(new Vector2(0.5f)));

    /// <summary>Goes there by the scene bar.</summary>
    public void Open(string scene)
    {
        Click($"/Shell/Bar/Tabs/{scene}");
        Engine.Step();
        WaitForScene(scene);
    }

    /// <summary>Steps while the game waits for its servers, with its clock no faster than the real one, lest it time out.</summary>
    public void WaitUntil(Func<bool> condition)
    {
        double usual = Engine.FrameSeconds;
        Engine.FrameSeconds = 0.001;
        Engine.StepUntil(() => condition() || Engine.HasUnclaimedException);
        Engine.FrameSeconds = usual;
        if (Engine.TakeExceptions() is [var first, ..])
            throw new InvalidOperationException(first.Message);
    }

    public void WaitForScene(string scene)
    {
        WaitUntil(() => App.ReadyScene == scene);
        Engine.Run(0.3);
    }

    public void StopServers() => servers.Dispose();

    public void Dispose()
    {
        try
        {
            Engine.Dispose();
        }
        finally
        {
            servers.Dispose();
            if (ownsData)
                Directory.Delete(DataFolder, recursive: true);
        }
    }
}
