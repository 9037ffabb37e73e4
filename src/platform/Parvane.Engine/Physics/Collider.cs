namespace Parvane.Engine.Physics;

/// <summary>
/// A volume that queries find and bodies run into. It belongs to the nearest <see cref="RigidBody"/> on or above its
/// object; without one it stands still unless its transform is moved.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Layers that this collider meets even when <see cref="ExcludeLayers"/> names them.</summary>
    public LayerMask IncludeLayers;

    /// <summary>Layers that this collider neither touches nor triggers. Queries do not ask.</summary>
    public LayerMask ExcludeLayers;

    private Action? markChanged;

    private protected Collider() => Placement = new ColliderPlacement(this);

    /// <summary>A trigger stops nothing; it only reports what enters and leaves it.</summary>
    [Authored]
    public bool IsTrigger { get; set => Change(ref field, value); }

    public RigidBody? Body
    {
        get
        {
            for (SceneObject? node = Owner; node is not null; node = node.Parent)
            {
                if (node.Get<RigidBody>() is { IsRunning: true } body)
                    return body;
            }

            return null;
        }
    }

    /// <summary>In world space. Known for a disabled collider and a template's, too.</summary>
    public Bounds Bounds => Describe(Transform.LocalToWorld).Bounds;

    internal ColliderPlacement Placement { get; }

    /// <summary>The volume, transformed from the object's space.</summary>
    internal abstract Convex Describe(in Matrix4x4 matrix);

    internal bool Meets(Collider other) => Admits(other) && other.Admits(this);

    internal void MarkChanged()
    {
        if (IsRunning)
            PhysicsWorld.Current.MarkChanged(Placement);
    }

    protected override void OnEnabled()
    {
        Transform.Moved += markChanged ??= MarkChanged;
        MarkChanged();
    }

    protected override void OnDisabled()
    {
        Transform.Moved -= markChanged;
        PhysicsWorld.Current.MarkChanged(Placement);
    }

    protected override void OnHierarchyChanged() => MarkChanged();

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        MarkChanged();
    }

    private bool Admits(Collider other) => IncludeLayers.Contains(other.Owner.Layer) || !ExcludeLayers.Contains(other.Owner.Layer);
}
