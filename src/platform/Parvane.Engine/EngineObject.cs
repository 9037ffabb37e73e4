namespace Parvane.Engine;

/// <summary>Something with a life that the engine ends: a scene object, a component or an asset.</summary>
public abstract class EngineObject
{
    private static int lastInstanceId;

    /// <summary>Unique within the process.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref lastInstanceId);

    /// <summary>False once destroyed. References to a destroyed object stay non-null.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>True from the moment destruction begins, while its notifications still see the object alive.</summary>
    internal bool IsDying { get; private set; }

    /// <summary>Destroys this at the end of the frame, or of the first frame that ends after the delay.</summary>
    public void Destroy(float delaySeconds = 0) => EngineRuntime.Current.DestroyLater(this, delaySeconds);

    public void DestroyNow()
    {
        if (IsDying)
            return;

        IsDying = true;
        Teardown();
        IsAlive = false;
    }

    private protected abstract void Teardown();
}
