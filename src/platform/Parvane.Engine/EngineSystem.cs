namespace Parvane.Engine;

/// <summary>
/// A service that takes part in the frame, such as physics or animation. A runtime creates each kind on first use
/// (<see cref="EngineRuntime.System{T}"/>) and disposes it with itself, so nothing outlives a test.
/// </summary>
public abstract class EngineSystem : IDisposable
{
    /// <summary>Within one phase, systems with a lower order go first.</summary>
    protected internal virtual int Order => 0;

    public virtual void Dispose()
    {
    }

    /// <summary>This frame's input has been read; no script has seen it yet.</summary>
    protected internal virtual void AfterInput()
    {
    }

    /// <summary>One fixed step, after the scripts' <see cref="Script.OnPhysicsStep"/>.</summary>
    protected internal virtual void StepPhysics()
    {
    }

    /// <summary>Between the routines and the late updates.</summary>
    protected internal virtual void Animate()
    {
    }

    /// <summary>After the late updates: everything stands where it will be drawn.</summary>
    protected internal virtual void BeforeRendering()
    {
    }

    protected internal virtual void Render()
    {
    }
}
