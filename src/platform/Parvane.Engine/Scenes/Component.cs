namespace Parvane.Engine.Scenes;

/// <summary>
/// Something attached to a scene object. It wakes inside the call that adds or clones it when its object is active on
/// the stage, else at the object's first activation. The components of a template never wake.
/// </summary>
public abstract class Component : EngineObject
{
    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    /// <summary>The component's own switch; see also <see cref="IsRunning"/>.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (IsAwake)
                Refresh();
        }
    } = true;

    /// <summary>Enabled, on an object that is active on the stage.</summary>
    public bool IsRunning { get; private set; }

    public bool IsAwake { get; private set; }

    public override string ToString() => $"{Owner?.Path} ({GetType().Name})";

    /// <summary>Brings the life cycle in line with the switches. Any notification may flip them again.</summary>
    internal void Refresh()
    {
        if (!IsAwake && !IsDying && Owner.IsRunning)
        {
            IsAwake = true;
            Guard.Run(this, static component => component.OnWake());
        }

        bool shouldRun = IsAwake && !IsDying && Enabled && Owner.IsRunning;
        if (shouldRun != IsRunning)
        {
            IsRunning = shouldRun;
            RunningChanged();
            Guard.Run(this, shouldRun ? static component => component.OnEnabled() : static component => component.OnDisabled());
        }

        if (!Owner.IsRunning)
            OwnerStopped();
    }

    internal void NotifyHierarchyChanged()
    {
        if (IsRunning)
            Guard.Run(this, static component => component.OnHierarchyChanged());
    }

    internal void NotifyChildrenChanged()
    {
        if (IsRunning)
            Guard.Run(this, static component => component.OnChildrenChanged());
    }

    /// <summary>Called once, before anything else, also on a disabled component.</summary>
    protected virtual void OnWake()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Called last, and only on a component that woke.</summary>
    protected virtual void OnDestroyed()
    {
    }

    /// <summary>The object or one of its ancestors was given another parent.</summary>
    protected virtual void OnHierarchyChanged()
    {
    }

    /// <summary>A direct child came, went or changed its place among its siblings.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    private protected virtual void RunningChanged()
    {
    }

    private protected virtual void OwnerStopped()
    {
    }

    private protected override void Teardown()
    {
        Refresh();
        if (IsAwake)
            Guard.Run(this, static component => component.OnDestroyed());
        OwnerStopped();
        Owner.Forget(this);
    }
}
