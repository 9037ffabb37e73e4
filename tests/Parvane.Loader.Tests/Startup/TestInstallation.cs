using System.Net;
using System.Reflection;
using System.Reflection.Emit;
using System.Security.Cryptography;
using Parvane.Engine.Assets;
using Parvane.Framework;
using Parvane.Packages;

namespace Parvane.Loader.Tests;

/// <summary>An application with version "one" built in, a data folder, and a real HTTP server that can be made to misbehave.</summary>
internal sealed class TestInstallation : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("parvane");
    private readonly ECDsa key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
    private readonly HttpListener cdn = new();
    private readonly BuiltPackage builtIn;
    private BuiltPackage published;
    private TestEngine? engine;
    private int stalledRequests;

    public TestInstallation()
    {
        (DataFolder, AppFolder) = (root.CreateSubdirectory("data").FullName, root.CreateSubdirectory("app").FullName);
        Address = $"http://{GameRun.PointAtOwnAddress(DataFolder)}:55556";
        (published = builtIn = Build("one")).WriteTo(Path.Combine(AppFolder, "Packages/DefaultPackage"));
        cdn.Prefixes.Add(Address + "/");
        cdn.Start();
        _ = Task.Run(Serve);
    }

    public string DataFolder { get; }
    public string AppFolder { get; }
    public string Address { get; }
    public PlayMode PlayMode { get; set; } = PlayMode.Host;

    /// <summary>Changes a file, given its name, on its way out. Null stalls half way through it.</summary>
    public Func<string, byte[], byte[]?> Tamper { get; set; } = (_, bytes) => bytes;

    /// <summary>Serves the shipped files from an address, as a platform does that keeps them packed.</summary>
    public Dictionary<string, byte[]>? PackedFiles { get; set; }

    /// <summary>How far the clock moves in each frame in which the server does not stall.</summary>
    public double TickSeconds { get; set; }

    public bool IsStalling => Volatile.Read(ref stalledRequests) > 0;

    public TestEngine Engine => engine!;

    public string[] CachedFiles =>
    [
        .. root.GetFiles("*", SearchOption.AllDirectories)
            .Select(file => file.FullName)
            .Where(file => file.Contains("data/Packages"))
            .Order(),
    ];

    /// <summary>What the game code of each run said on being entered.</summary>
    public string? Entered =>
        Engine.Logged(LogLevel.Information).SingleOrDefault(line => line.StartsWith("entered "))?["entered ".Length..];

    public BuiltPackage Build(string version, ECDsa? signer = null, string package = "DefaultPackage")
    {
        Dictionary<string, byte[]> assets = new()
        {
            [CodeLoader.CoreLibraryPath] = Library("Core", version),
            [$"Assets/Bundles/Art/{version}.txt"] = [1, 2, 3],
        };
        foreach (string code in new[] { CodeLoader.Model, CodeLoader.ModelView, CodeLoader.Logic, CodeLoader.View })
            (assets[$"{Define.CodeDir}/{code}.dll.bytes"], assets[$"{Define.CodeDir}/{code}.pdb.bytes"]) = (Library(code, version), []);
        return PackageBuilder.Build(package, assets, signer ?? key);
    }

    public BuiltPackage Publish(BuiltPackage package) => published = package;

    public byte[] Sign(PackageManifest manifest) => manifest.Sign(key);

    public void TakeCdnDown() => cdn.Close();

    /// <summary>Ends any earlier run and starts anew, until start-up is over or <paramref name="until"/> holds.</summary>
    public string? Start(Func<bool>? until = null)
    {
        engine?.Dispose();
        string shipped = PackedFiles is null ? AppFolder : $"{Address}/app";
        engine = new TestEngine(options => options with { PersistentDataFolder = DataFolder, ReadOnlyDataFolder = shipped });
        var writer = new AssetWriter(engine.Resources);
        writer.Write($"{GlobalConfig.ResourceName}.asset", new GlobalConfig { EPlayMode = PlayMode });
        writer.Write($"{ResourcesComponent.KeyResource}.txt", key.ExportSubjectPublicKeyInfoPem());
        writer.Write("BuildinFileManifest.asset", new BuildinFileManifest
        {
            BuildinFiles =
                [.. builtIn.Files.Keys.Select(file => new BuildinFileManifest.Element { PackageName = "DefaultPackage", FileName = file })],
        });

        Init init = new SceneObject("Global").Add<Init>();
        WaitUntil(until ?? (() => init.Startup is { IsCompleted: true }));
        return Entered;
    }

    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    public void Await(Task task)
    {
        WaitUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        cdn.Close();
        engine?.Dispose();
        root.Delete(recursive: true);
    }

    /// <summary>An assembly with the entry type, which logs the version, and a table type named after the version.</summary>
    private static byte[] Library(string name, string version)
    {
        var assembly = new PersistedAssemblyBuilder(new AssemblyName(name), typeof(object).Assembly);
        ModuleBuilder module = assembly.DefineDynamicModule(name);
        TypeBuilder entry = module.DefineType(CodeLoader.EntryType, TypeAttributes.Public);
        TypeBuilder table = module.DefineType(version, TypeAttributes.Public);
        ILGenerator start = entry.DefineMethod("Start", MethodAttributes.Public | MethodAttributes.Static).GetILGenerator();
        start.Emit(OpCodes.Ldstr, $"entered {version}");
        start.Emit(OpCodes.Call, typeof(EngineLog).GetMethod(nameof(EngineLog.Info))!);
        start.Emit(OpCodes.Ret);
        table.SetCustomAttribute(new CustomAttributeBuilder(typeof(ConfigAttribute).GetConstructor([])!, []));
        entry.CreateType();
        table.CreateType();

        var bytes = new MemoryStream();
        assembly.Save(bytes);
        return bytes.ToArray();
    }

    // The clock moves only while the server stalls, so a slow machine never times out by itself.
    private void WaitUntil(Func<bool> condition) => Engine.StepUntil(() =>
    {
        Engine.FrameSeconds = IsStalling ? 5 : TickSeconds;
        return condition();
    });

    private async Task Serve()
    {
        while (cdn.IsListening)
            _ = Answer(await cdn.GetContextAsync());
    }

    private async Task Answer(HttpListenerContext context)
    {
        string name = context.Request.Url!.Segments[^1];
        context.Response.KeepAlive = false;
        if ((PackedFiles?.GetValueOrDefault(name) ?? published.Files.GetValueOrDefault(name)) is not { } file)
        {
            context.Response.StatusCode = 404;
            context.Response.Close("missing"u8.ToArray(), willBlock: false);
        }
        else if (Tamper(name, [.. file]) is { } bytes)
        {
            context.Response.Close(bytes, willBlock: false);
        }
        else
        {
            context.Response.ContentLength64 = file.Length;
            await context.Response.OutputStream.WriteAsync(file.AsMemory(0, file.Length / 2));
            Interlocked.Increment(ref stalledRequests);
        }
    }
}
