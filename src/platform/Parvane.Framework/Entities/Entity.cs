namespace Parvane.Framework;

/// <summary>A node of the game's own tree. It has at most one component of each type, and ends them with itself.</summary>
public abstract class Entity : IDisposable
{
    private readonly List<Entity> components = [];

    public long Id { get; } = IdGenerator.Instance.GenerateId();

    public Entity? Parent { get; private set; }

    public bool IsDisposed { get; private set; }

    internal Fiber? Fiber { get; set; }

    public T AddComponent<T>() where T : Entity, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Entity
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (GetComponent<T>() is not null)
            throw new InvalidOperationException($"{GetType().Name} already has a {typeof(T).Name}.");

        components.Add(component);
        (component.Parent, component.Fiber) = (this, Fiber);
        Fiber?.Entities.Add(component);
        component.Awake();
        return component;
    }

    public T? GetComponent<T>() where T : Entity
    {
        foreach (Entity component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public void Dispose()
    {
        if (IsDisposed)
            return;

        IsDisposed = true;

        // It leaves its parent first, because a component that ends below may release that parent too.
        Parent?.components.Remove(this);
        Fiber?.Entities.Remove(this);
        while (components.Count > 0)
            components[^1].Dispose();
        Guard.Run(this, static entity => entity.Destroy());
    }

    /// <summary>Each frame, for an entity below a fiber's root.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>After all of the engine's updates.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    protected virtual void Awake()
    {
    }

    protected virtual void Destroy()
    {
    }
}
