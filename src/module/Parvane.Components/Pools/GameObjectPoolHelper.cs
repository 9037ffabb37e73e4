using Parvane.Loader;

namespace Parvane.Components;

/// <summary>The pools of the home package's item views, by name. They hang under "Global/PoolRoot" and are never removed.</summary>
public static class GameObjectPoolHelper
{
    public const string TemplateFolder = "Assets/BundlesHomePackage/UI/Item/";

    private static Dictionary<string, GameObjectPool> poolDict => EngineRuntime.Current.System<Registry>().Pools;

    /// <summary>The template of a pool; null when the package has none.</summary>
    public static SceneObject? GetGameObjectByResType(string poolName) =>
        ResourcesComponent.Instance.LoadAssetSync<SceneObject>($"{TemplateFolder}{poolName}.prefab", PackageEnum.HomePackage);

    /// <summary>Does nothing when the pool exists. A failure is logged and leaves no pool.</summary>
    public static void InitPool(string poolName, int size, PoolInflationType type)
    {
        try
        {
            if (!poolDict.ContainsKey(poolName))
                Register(poolName, GetGameObjectByResType(poolName), size, type);
        }
        catch (Exception problem)
        {
            EngineLog.Error(problem.ToString());
        }
    }

    /// <inheritdoc cref="InitPool"/>
    /// <remarks>Of two calls for one name that overlap, the later one's pool is kept.</remarks>
    public static async Task InitPoolWithPathAsync(
        string poolName, string assetPath, int size, PoolInflationType type)
    {
        try
        {
            if (poolDict.ContainsKey(poolName))
                return;

            SceneObject? template = await ResourcesComponent.Instance.LoadAssetAsync<SceneObject>(assetPath, PackageEnum.HomePackage);
            Register(poolName, template, size, type);
        }
        catch (Exception problem)
        {
            EngineLog.Error(problem.ToString());
        }
    }

    /// <param name="autoCreate">When positive, a missing pool is made with this size.</param>
    public static SceneObject? GetObjectFromPool(string poolName, bool autoActive, int autoCreate)
    {
        if (autoCreate > 0)
            InitPool(poolName, autoCreate, PoolInflationType.INCREMENT);
        return poolDict.GetValueOrDefault(poolName)?.NextAvailableObject(autoActive);
    }

    /// <inheritdoc cref="GetObjectFromPool"/>
    public static async Task<SceneObject?> GetObjectFromPoolAsync(
        string poolName, string assetPath, bool autoActive, int autoCreate)
    {
        if (autoCreate > 0)
            await InitPoolWithPathAsync(poolName, assetPath, autoCreate, PoolInflationType.INCREMENT);
        return GetObjectFromPool(poolName, autoActive, autoCreate: 0);
    }

    /// <summary>An object that belongs to no registered pool is left as it is.</summary>
    public static void ReturnObjectToPool(SceneObject go)
    {
        if (go.Get<PoolObject>() is { } po)
            poolDict.GetValueOrDefault(po.poolName)?.ReturnObjectToPool(po);
    }

    /// <inheritdoc cref="ReturnObjectToPool"/>
    public static void ReturnTransformToPool(Transform? t)
    {
        if (t.Exists())
            ReturnObjectToPool(t.Owner);
    }

    private static void Register(string poolName, SceneObject? template, int size, PoolInflationType type)
    {
        if (template is null)
        {
            EngineLog.Error($"[ResourceManager] Invalide prefab name for pooling :{poolName}");
            return;
        }

        SceneObject global = Stage.Find("Global")
            ?? throw new InvalidOperationException("There is no \"Global\" object to keep the pools under.");
        poolDict[poolName] = new GameObjectPool(
            poolName, template, global.Find("PoolRoot") ?? new SceneObject("PoolRoot", global), size, type);
    }

    /// <summary>Ties the pools' life to that of the engine, whose objects they hold.</summary>
    private sealed class Registry : EngineSystem
    {
        public Dictionary<string, GameObjectPool> Pools { get; } = [];
    }
}
