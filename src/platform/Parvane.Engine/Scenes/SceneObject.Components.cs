namespace Parvane.Engine.Scenes;

public sealed partial class SceneObject
{
    // Replaced rather than changed, so that a loop over it survives what its notifications add or destroy.
    private Component[] components = [];

    /// <summary>In the order added; the transform is not among them.</summary>
    public ReadOnlySpan<Component> Components => components;

    /// <param name="author">Sets the component's values before it wakes.</param>
    public T Add<T>(Action<T>? author = null) where T : Component, new()
    {
        T component = Adopt(new T());
        author?.Invoke(component);
        component.Refresh();
        return component;
    }

    public Component Add(Type type)
    {
        Component component = Adopt((Component)Activator.CreateInstance(type, nonPublic: true)!);
        component.Refresh();
        return component;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>, which may be an interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>As <see cref="Get{T}"/>, for a component whose absence is an authoring error.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public List<T> GetAll<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>Searches this object, then its ancestors, active or not.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Searches this object, active or not, then its descendants depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (SceneObject child in Children)
        {
            if ((includeInactive || child.Active) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <inheritdoc cref="GetInChildren{T}"/>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class => GetAllInChildren(new List<T>(), includeInactive);

    /// <summary>Appends to <paramref name="results"/>, so that a per-frame search need not allocate.</summary>
    public List<T> GetAllInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
                results.Add(match);
        }

        foreach (SceneObject child in Children)
        {
            if (includeInactive || child.Active)
                child.GetAllInChildren(results, includeInactive);
        }

        return results;
    }

    internal void Forget(Component component)
    {
        if (!IsDying)
            components = Array.FindAll(components, other => other != component);
    }

    private T Adopt<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(!IsAlive, this);
        component.Owner = this;
        components = [.. components, component];
        return component;
    }
}
