using System.Reflection;
using Parvane.Packages;

namespace Parvane.Loader;

/// <summary>Loads the game code from the default package and enters it.</summary>
public sealed class CodeLoader : WorldSingleton<CodeLoader>
{
    public const string Model = "Parvane.Game.Model";
    public const string ModelView = "Parvane.Game.ModelView";
    public const string Logic = "Parvane.Game.Logic";
    public const string View = "Parvane.Game.View";
    public const string EntryType = "Parvane.Game.Entry";
    public const string CoreLibraryPath = "Assets/Bundles/AotDlls/System.Runtime.dll.bytes";

    private readonly CodeContext models = new("Game models");
    private Dictionary<string, TextAsset> dlls = [];
    private Dictionary<string, TextAsset> aotDlls = [];
    private Assembly modelAssembly = null!;
    private Assembly modelViewAssembly = null!;

    /// <summary>For the authoring tool; a player's build always loads the code packages.</summary>
    public bool enableDll { get; private set; }

    public async Task DownloadAsync()
    {
        dlls = await ResourcesComponent.Instance.LoadAllAssetsAsync<TextAsset>($"{Define.CodeDir}/{Model}.dll.bytes");
        aotDlls = await ResourcesComponent.Instance.LoadAllAssetsAsync<TextAsset>(CoreLibraryPath);
    }

    public void Start()
    {
        foreach (TextAsset library in aotDlls.Values)
            CodeContext.AcceptMetadata(library);

        (modelAssembly, modelViewAssembly) = (Load(models, Model), Load(models, ModelView));
        World.Instance.AddSingleton<CodeTypes>();
        Register(LoadHotfix());
        MethodInfo entry = modelAssembly.GetType(EntryType, throwOnError: true)!.GetMethod("Start", Type.EmptyTypes)
            ?? throw new MissingMethodException(EntryType, "Start");
        entry.CreateDelegate<Action>()();
    }

    /// <summary>Each call loads a fresh pair, beside any earlier one, on top of the same models.</summary>
    public (Assembly Logic, Assembly View) LoadHotfix()
    {
        var hotfix = new CodeContext("Game hot-fix", models);
        return (Load(hotfix, Logic), Load(hotfix, View));
    }

    /// <summary>Puts the hot-fix code last fetched by <see cref="DownloadAsync"/> in charge.</summary>
    public void Reload()
    {
        Register(LoadHotfix());
        CodeTypes.Instance.RebuildCode();
        Log.Info("reload dll finish!");
    }

    protected override void Awake() => enableDll = GlobalConfig.Load().EnableDll;

    private Assembly Load(CodeContext context, string package) => context.Load(dlls[$"{package}.dll"].Bytes, dlls[$"{package}.pdb"].Bytes);

    private void Register((Assembly Logic, Assembly View) hotfix) =>
        CodeTypes.Instance.Register(
            typeof(World).Assembly, typeof(CodeLoader).Assembly, modelAssembly, modelViewAssembly, hotfix.Logic, hotfix.View);
}
