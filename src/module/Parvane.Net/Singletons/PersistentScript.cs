namespace Parvane.Net;

/// <summary>What the two component singleton bases share: the persistent object and the four life-cycle hooks.</summary>
public abstract class PersistentScript : Script
{
    /// <summary>The component wakes before it is stored, so <see cref="OnAwake"/> must not ask for the instance.</summary>
    private protected static T GetOrCreate<T>(ref T? instance) where T : PersistentScript, new()
    {
        if (instance.Exists())
            return instance;

        var owner = new SceneObject(typeof(T).Name);
        owner.KeepAcrossScenes();
        return instance = owner.Add<T>();
    }

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnBeforeDestory()
    {
    }

    protected override void OnWake() => OnAwake();

    protected override void OnFirstFrame() => OnStart();

    protected override void OnFrame() => OnUpdate();

    protected override void OnDestroyed() => OnBeforeDestory();
}
