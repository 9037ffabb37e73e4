using System.Runtime.InteropServices;

namespace Parvane.Engine.Scenes;

public sealed partial class SceneObject
{
    private List<SceneObject>? children;

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>A view of the direct children. Copy it with <c>ToArray</c> before adding, moving or destroying any.</summary>
    public ReadOnlySpan<SceneObject> Children => CollectionsMarshal.AsSpan(children);

    /// <summary>The place among the parent's children; 0 for a root.</summary>
    public int SiblingIndex => Parent?.children!.IndexOf(this) ?? 0;

    /// <summary>Becomes the last child of <paramref name="parent"/>, or a root.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent != Parent)
            Move(parent, parent?.isTemplate ?? isTemplate, keepWorldPose);
    }

    /// <summary>True for the object itself, too.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>A direct child by name, or a descendant by a path such as "Body/Head". Inactive objects are found too.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        foreach (SceneObject child in Children)
        {
            if (child.Match(path) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>The first descendant of that name, depth first, active or not.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (SceneObject child in Children)
        {
            if ((child.Name == name ? child : child.FindDescendant(name)) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>This object and all below it, parents before their children.</summary>
    public List<SceneObject> Tree(bool includeInactive = true)
    {
        List<SceneObject> tree = [];
        Collect(this);
        return tree;

        void Collect(SceneObject node)
        {
            tree.Add(node);
            foreach (SceneObject child in node.Children)
            {
                if (includeInactive || child.Active)
                    Collect(child);
            }
        }
    }

    /// <summary>The object that a path beginning with this object's name leads to.</summary>
    public SceneObject? Match(ReadOnlySpan<char> path)
    {
        if (!path.StartsWith(Name))
            return null;
        return path.Length == Name.Length ? this : path[Name.Length] == '/' ? Find(path[(Name.Length + 1)..]) : null;
    }

    private void Move(SceneObject? parent, bool template, bool keepWorldPose)
    {
        ObjectDisposedException.ThrowIf(!IsAlive, this);
        if (parent is not null && (!parent.IsAlive || parent.IsWithin(this)))
            throw new InvalidOperationException($"{this} cannot become a child of {parent}, which is destroyed or lies within it.");

        (Vector3 position, Quaternion rotation, Vector3 scale) = (Transform.Position, Transform.Rotation, Transform.WorldScale);
        bool wasRunning = IsRunning;
        IsPersistent = parent is null && Root.IsPersistent;
        Detach();
        isTemplate = template;
        Attach(parent);
        Transform.Invalidate();
        if (keepWorldPose)
            Transform.SetWorld(position, rotation, scale);

        UpdateFlags(template);
        if (IsRunning != wasRunning)
            RefreshComponents();
        else if (IsRunning)
            Notify(static component => component.NotifyHierarchyChanged());
    }

    private void Attach(SceneObject? parent)
    {
        Parent = parent;
        if (parent is not null)
        {
            (parent.children ??= []).Add(this);
            parent.NotifyChildrenChanged();
        }
        else if (!isTemplate)
        {
            EngineRuntime.Current.Stage.Roots.Add(this);
        }
    }

    private void Detach()
    {
        if (Parent is { } parent)
        {
            Parent = null;
            Remove(parent.children!, this);
            parent.NotifyChildrenChanged();
        }
        else if (!isTemplate)
        {
            EngineRuntime.Current.Stage.Roots.Remove(this);
        }
    }

    // What moves is most often what was added last, as a piece that is placed and then stacked onto another; looking
    // there first keeps filling a home with thousands of pieces from searching all of them for each.
    private static void Remove(List<SceneObject> list, SceneObject item)
    {
        if (list.Count > 0 && list[^1] == item)
            list.RemoveAt(list.Count - 1);
        else
            list.Remove(item);
    }

    private void NotifyChildrenChanged()
    {
        foreach (Component component in components)
            component.NotifyChildrenChanged();
    }
}
