namespace Parvane.Engine.Scenes;

/// <summary>
/// A named node of the scene, with a transform, children and components. A tree is either on the stage, where its
/// components live, or a template, where they are only data to be cloned.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    private bool isTemplate;

    /// <summary>A new object at its parent's origin; without a parent, a root on the stage.</summary>
    public SceneObject(string name, SceneObject? parent = null) : this(name, parent, parent?.isTemplate ?? false)
    {
    }

    private SceneObject(string name, SceneObject? parent, bool isTemplate)
    {
        Name = name;
        Transform = new Transform(this);
        this.isTemplate = isTemplate;
        ActiveInHierarchy = parent?.ActiveInHierarchy ?? true;
        Attach(parent);
    }

    public string Name { get; set; }

    /// <summary>0 to 31; see <see cref="Layers"/>.</summary>
    public int Layer
    {
        get;
        set => field = value is >= 0 and < 32
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
    }

    public string Tag { get; set; } = "";

    /// <summary>
    /// Keeps a root object that a component made for itself, and all below it, out of the stage's searches by name and type.
    /// </summary>
    public bool IsHidden { get; set; }

    public Transform Transform { get; }

    /// <summary>The object's own switch.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Settle(isTemplate);
        }
    } = true;

    /// <summary>This object and all above it are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The names from the root down, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>For the root of a template, the file that it was loaded from or written to.</summary>
    public string? AssetPath { get; internal set; }

    internal bool IsRunning => ActiveInHierarchy && !isTemplate;

    /// <summary>For a root, whether it is kept when the scene changes.</summary>
    public bool IsPersistent { get; private set; }

    /// <summary>The root of a new template. Needs no running engine.</summary>
    public static SceneObject Template(string name) => new(name, null, isTemplate: true);

    /// <summary>Keeps this object's root, with everything below it, when the scene changes.</summary>
    public void KeepAcrossScenes() => Root.IsPersistent = true;

    /// <summary>
    /// A copy with the same name and local pose, under <paramref name="parent"/> or as a root on the stage. Its
    /// components wake, unless the parent is a template, once all of them hold their authored values.
    /// </summary>
    public SceneObject Clone(SceneObject? parent = null) => CloneAsTemplate().Enter(parent);

    /// <summary>A copy that already stands at the given world pose when it wakes.</summary>
    public SceneObject Clone(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        SceneObject copy = CloneAsTemplate();
        copy.Transform.LocalPosition = parent?.Transform.PointToLocal(position) ?? position;
        copy.Transform.LocalRotation = (parent?.Transform.Rotation.Inverted ?? Quaternion.Identity) * rotation;
        return copy.Enter(parent);
    }

    /// <summary>A copy that stays asleep, to be adjusted and then brought on with <see cref="Enter"/>.</summary>
    public SceneObject CloneAsTemplate()
    {
        ObjectDisposedException.ThrowIf(!IsAlive, this);
        return Cloner.Copy(this);
    }

    /// <summary>Moves this template itself under <paramref name="parent"/>, or onto the stage, keeping its local pose.</summary>
    public SceneObject Enter(SceneObject? parent = null)
    {
        Move(parent, parent?.isTemplate ?? false, keepWorldPose: false);
        return this;
    }

    public override string ToString() => Path;

    /// <summary>Brings several templates onto the stage so that each, on waking, finds all the others there.</summary>
    internal static void EnterTogether(SceneObject[] roots)
    {
        foreach (SceneObject root in roots)
        {
            root.Detach();
            root.isTemplate = false;
            root.Attach(null);
            root.UpdateFlags(template: false);
        }

        foreach (SceneObject root in roots)
            root.RefreshComponents();
    }

    private protected override void Teardown()
    {
        // Everything stops first, so that no script runs on among destroyed neighbours.
        Settle(isTemplate);
        foreach (Component component in components)
            component.DestroyNow();
        foreach (SceneObject child in Children.ToArray())
        {
            // One that an earlier sibling has handed back, to a pool say, is no longer ours to destroy.
            if (child.Parent == this)
                child.DestroyNow();
        }

        Transform.DestroyNow();
        Detach();
    }

    private void Settle(bool template)
    {
        bool wasRunning = IsRunning;
        UpdateFlags(template);
        if (IsRunning != wasRunning)
            RefreshComponents();
    }

    private void UpdateFlags(bool template)
    {
        isTemplate = template;
        ActiveInHierarchy = Active && !IsDying && (Parent?.ActiveInHierarchy ?? true);
        foreach (SceneObject child in Children)
            child.UpdateFlags(template);
    }

    private void RefreshComponents() => Notify(static component => component.Refresh());

    /// <summary>Tells every component of the tree, parents first. They may rearrange the tree as they are told.</summary>
    private void Notify(Action<Component> notification)
    {
        using var scratch = ScratchList<Component>.Rent();
        GetAllInChildren(scratch.Items, includeInactive: true);
        foreach (Component component in scratch.Items)
            notification(component);
    }
}
