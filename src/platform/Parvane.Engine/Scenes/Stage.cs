using Parvane.Engine.Assets;
using Parvane.Engine.Rendering;

namespace Parvane.Engine.Scenes;

/// <summary>The live objects: those of the current scene and the persistent ones. Searches find active objects only.</summary>
public static class Stage
{
    public static List<SceneObject> Roots
    {
        get
        {
            List<SceneObject> roots = [];
            foreach (SceneObject root in State.Roots)
                roots.Add(root);
            return roots;
        }
    }

    private static StageState State => EngineRuntime.Current.Stage;

    /// <summary>Destroys all but the persistent objects and puts a copy of the scene in their place, at once.</summary>
    public static void Load(SceneAsset scene)
    {
        SceneObject copy = scene.Contents.CloneAsTemplate();
        State.DestroyRoots(keepPersistent: true);
        RenderPipeline.Current.Lighting = scene.Lighting.Copy();
        SceneObject.EnterTogether(copy.Children.ToArray());
    }

    /// <summary>An object by name or by path. The path may begin at any depth, or with "/" at a root.</summary>
    public static SceneObject? Find(string path) =>
        path.StartsWith('/')
            ? Search(path, deep: false, static (node, path) => IfActive(node.Match(path.AsSpan(1))))
            : Search(path, deep: true, static (node, path) => IfActive(node.Match(path)));

    public static SceneObject? FindTagged(string tag) => Search(tag, deep: true, static (node, tag) => node.Tag == tag ? node : null);

    public static T? Find<T>() where T : class => Search("", deep: true, static (node, _) => node.Get<T>());

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> results = [];
        foreach (SceneObject root in State.Roots)
        {
            if (!root.IsHidden && (includeInactive || root.Active))
                root.GetAllInChildren(results, includeInactive);
        }

        return results;
    }

    private static SceneObject? IfActive(SceneObject? found) => found is { ActiveInHierarchy: true } ? found : null;

    private static T? Search<T>(string key, bool deep, Func<SceneObject, string, T?> test) where T : class
    {
        foreach (SceneObject root in State.Roots)
        {
            if (Visit(root) is { } found)
                return found;
        }

        return null;

        T? Visit(SceneObject node)
        {
            if (!node.Active || node.IsHidden)
                return null;

            T? found = test(node, key);
            for (int i = 0; deep && found is null && i < node.Children.Length; i++)
                found = Visit(node.Children[i]);
            return found;
        }
    }
}
