namespace Parvane.Components;

/// <summary>Supplies a list with item views from the pool of one template. On a list's object, it gives that list its cells.</summary>
public sealed class PooledItemSource : Component, IScrollListItemSource
{
    public string templateName = "";
    public int poolSize = 5;

    private bool isInitialised;

    /// <summary>An active view under this object. Give it back before the object is destroyed, or the pool loses it.</summary>
    public SceneObject? Take()
    {
        if (!isInitialised)
            GameObjectPoolHelper.InitPool(templateName, poolSize, PoolInflationType.DOUBLE);
        isInitialised = true;

        SceneObject? view = GameObjectPoolHelper.GetObjectFromPool(templateName, autoActive: true, autoCreate: 0);
        view?.SetParent(Owner, keepWorldPose: false);
        return view;
    }

    public void Return(SceneObject view) => GameObjectPoolHelper.ReturnObjectToPool(view);
}
