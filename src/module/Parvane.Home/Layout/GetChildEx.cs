using VandrelEngine;

namespace Parvane.Home;

/// <summary>On the root of a group of paintable surfaces, which it makes known to the <see cref="HomeBuild"/>.</summary>
public sealed class GetChildEx : Script
{
    public const string SurfaceTag = "option";

    public static string GetGameObjectPath(SceneObject obj) => obj.Path;

    /// <summary>The tagged objects of a tree, depth first.</summary>
    public List<SceneObject> GetAllChildObjects(SceneObject parent) => parent.Tree().FindAll(node => node.Tag == SurfaceTag);

    protected override void OnFirstFrame()
    {
        if (HomeBuild.Instance?.objList is { } surfaces)
            surfaces.AddRange([.. GetAllChildObjects(Owner).Except(surfaces)]);
    }
}
