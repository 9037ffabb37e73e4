namespace Parvane.Components;

/// <summary>Inactive copies of one template. It always keeps one back, to make further copies from.</summary>
public sealed class GameObjectPool
{
    private readonly Stack<PoolObject> availableObjStack = [];
    private readonly SceneObject? template;
    private readonly SceneObject? rootObj;
    private readonly PoolInflationType inflationType;
    private readonly string? poolName;
    private int objectsInUse;

    /// <param name="poolObjectPrefab">Without one the pool stays empty.</param>
    /// <param name="initialCount">The copies made besides the one kept back; at least one is.</param>
    public GameObjectPool(
        string poolName, SceneObject? poolObjectPrefab, SceneObject? rootPoolObj, int initialCount, PoolInflationType type)
    {
        if (poolObjectPrefab is null)
            return;

        (this.poolName, template, inflationType) = (poolName, poolObjectPrefab, type);
        rootObj = new SceneObject($"{poolName}Pool", rootPoolObj);
        AddCopyOf(template);
        populatePool(Math.Max(initialCount, 1));
    }

    /// <summary>Null from an empty pool, and when other code has destroyed the copy whose turn it was.</summary>
    public SceneObject? NextAvailableObject(bool autoActive)
    {
        if (availableObjStack.Count == 0)
            return null;
        if (availableObjStack.Count == 1)
            populatePool(inflationType == PoolInflationType.DOUBLE ? Math.Max(objectsInUse, 0) + availableObjStack.Count : 1);

        PoolObject po = availableObjStack.Pop();
        if (!po.IsAlive)
            return null;

        objectsInUse++;
        po.isPooled = false;
        if (autoActive)
            po.Owner.Active = true;
        return po.Owner;
    }

    public void ReturnObjectToPool(PoolObject po)
    {
        if (po.poolName != poolName)
        {
            EngineLog.Error($"Trying to add object to incorrect pool {po.poolName} {poolName}");
            return;
        }

        objectsInUse--;

        // The root goes only when the engine shuts down, and a list that goes after it has nowhere to put its cells back.
        if (!po.isPooled && po.IsAlive && rootObj.Exists())
            AddObjectToPool(po);
    }

    private void populatePool(int initialCount)
    {
        // Had other code destroyed the copy kept back, the pool could otherwise never grow again.
        for (int i = 0; i < initialCount; i++)
            AddCopyOf(availableObjStack.Peek() is { IsAlive: true } top ? top.Owner : template!);
    }

    private void AddCopyOf(SceneObject original)
    {
        PoolObject po = original.Clone(rootObj).GetOrAdd<PoolObject>();
        po.poolName = poolName!;
        AddObjectToPool(po);
    }

    private void AddObjectToPool(PoolObject po)
    {
        (po.Owner.Active, po.Owner.Name) = (false, poolName!);
        availableObjStack.Push(po);
        po.isPooled = true;
        po.Owner.SetParent(rootObj, keepWorldPose: false);
    }
}
