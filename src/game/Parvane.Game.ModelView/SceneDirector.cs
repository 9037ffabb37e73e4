using Parvane.Engine.Assets;
using Parvane.Engine.Rendering;

namespace Parvane.Game;

/// <summary>Takes the player from one scene to the next.</summary>
public static class SceneDirector
{
    private static SceneController? controller;
    private static bool isChanging;

    /// <summary>The scenes that have a controller, in the order of the scene bar.</summary>
    public static IEnumerable<SceneConfig> Scenes =>
        ConfigLoader.Instance.Get<SceneConfigCategory>().Scenes.Where(scene => ControllerOf(scene.Name) is not null);

    public static void FillBar()
    {
        foreach (SceneConfig scene in Scenes.Where(scene => scene.Title is not null))
        {
            Shell.Instance.AddTab(scene, () =>
            {
                if (App.ReadyScene != scene.Name)
                    Go(scene.Name);
            });
        }
    }

    /// <summary>Opens a scene, unless another is being opened.</summary>
    public static void Go(string name) => GoAsync(name).Detach();

    /// <inheritdoc cref="Go"/>
    public static async Task GoAsync(string name)
    {
        if (isChanging)
            return;

        isChanging = true;
        try
        {
            if (controller.Exists() && !await controller.MayLeave())
                return;
            await Change(name);
        }
        finally
        {
            isChanging = false;
        }
    }

    private static Type? ControllerOf(string name) =>
        CodeTypes.Instance.Marked<GameSceneAttribute>().FirstOrDefault(marked => marked.Attribute.Name == name).Type;

    private static async Task Change(string name)
    {
        Type type = ControllerOf(name) ?? throw new ArgumentException($"There is no scene named \"{name}\".");
        App.ReadyScene = null;
        Shell.Instance.Highlight(name);
        Shell.Instance.DrawCurtain(closed: true);
        try
        {
            await Load(name);
            controller = (SceneController)new SceneObject("Controller").Add(type);
            controller.GameScene = Entry.Root.AddComponent(new Scene(SceneType.Current, name));
            controller.Enabled = false;
            await controller.Enter();
            controller.Enabled = true;

            // Behind the curtain still: one frame lets the scene's scripts finish their looks, such as a face's make-up
            // painted late in their first frame; then what the scene shows is drawn once where nothing shows, lest its
            // first frames stall.
            await MainThread.NextFrame();
            Graphics.Prepare(Stage.FindAll<Renderer>(includeInactive: true));
            App.ReadyScene = name;
            Log.Info($"Scene ready: {name}");
        }
        finally
        {
            Shell.Instance.DrawCurtain(closed: false);
        }
    }

    private static async Task Load(string name)
    {
        // The frame that this waits for shows the curtain before the loading holds everything up.
        await MainThread.NextFrame();
        string path = $"Assets/Bundles/Scenes/{name}.scene";
        SceneAsset scene = await ResourcesComponent.Instance.LoadAssetAsync<SceneAsset>(path, PackageEnum.DefaultPackage)
            ?? throw new FileNotFoundException(path);
        Entry.Root.GetComponent<Scene>()?.Dispose();
        controller = null;
        Stage.Load(scene);
        ResourcesComponent.Instance.DestroyPackage(nameof(PackageEnum.DefaultPackage));
    }
}
