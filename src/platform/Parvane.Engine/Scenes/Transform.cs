namespace Parvane.Engine.Scenes;

/// <summary>Where an object is. World values are worked out when read and kept until something above moves.</summary>
public sealed class Transform : Component
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private Quaternion rotation;
    private bool stale = true;

    internal Transform(SceneObject owner) => Owner = owner;

    /// <summary>
    /// Raised when the world pose goes out of date, and not again until it has been read. A listener should only take
    /// note: the rest of the tree has not been told yet.
    /// </summary>
    public event Action? Moved;

    public Transform? Parent => Owner.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => SetLocal(value, localRotation, localScale);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => SetLocal(localPosition, value, localScale);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => SetLocal(localPosition, localRotation, value);
    }

    public Vector3 LocalEuler
    {
        get => localRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            if (stale)
                Recompute();
            return rotation;
        }
        set => LocalRotation = Parent is { } parent ? parent.Rotation.Inverted * value : value;
    }

    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The scale along the object's own axes; approximate under a rotated, unevenly scaled parent.</summary>
    public Vector3 WorldScale => new(
        Vector3.Dot(LocalToWorld.X.AsVector3(), Right),
        Vector3.Dot(LocalToWorld.Y.AsVector3(), Up),
        Vector3.Dot(LocalToWorld.Z.AsVector3(), Forward));

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;
    public Vector3 Forward => Rotation * Vector3.Forward;

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (stale)
                Recompute();
            return ref localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => LocalToWorld.Inverted;

    /// <summary>Sets the whole local pose at the cost of one change. The rotation is normalised; all zeros means none.</summary>
    public void SetLocal(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (position == localPosition && rotation == localRotation && scale == localScale)
            return;

        float lengthSquared = rotation.LengthSquared();
        if (MathF.Abs(lengthSquared - 1) > 1e-6f)
            rotation = lengthSquared > 0 ? Quaternion.Normalize(rotation) : Quaternion.Identity;
        (localPosition, localRotation, localScale) = (position, rotation, scale);
        Invalidate();
    }

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 PointToLocal(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Turns by Euler angles about the object's own axes.</summary>
    public void Turn(Vector3 degrees) => LocalRotation *= Rotations.Euler(degrees);

    /// <summary>Swings position and orientation about an axis through a point, both in world space.</summary>
    public void Orbit(Vector3 point, Vector3 axis, float degrees)
    {
        Quaternion turn = Rotations.About(axis, degrees);
        Position = point + turn * (Position - point);
        Rotation = turn * Rotation;
    }

    /// <summary>Points +z at a world position, upright.</summary>
    public void Face(Vector3 point)
    {
        if ((point - Position).Normalized != Vector3.Zero)
            Rotation = Rotations.Look(point - Position);
    }

    internal void Invalidate()
    {
        // Everything below a stale transform is stale already.
        if (stale)
            return;

        stale = true;
        Moved?.Invoke();
        foreach (SceneObject child in Owner.Children)
            child.Transform.Invalidate();
    }

    internal void SetWorld(Vector3 position, Quaternion worldRotation, Vector3 scale)
    {
        (Position, Rotation, LocalScale) = (position, worldRotation, Vector3.One);
        Vector3 fitted = scale / WorldScale;
        LocalScale = fitted.AllFinite ? fitted : scale;
    }

    private void Recompute()
    {
        localToWorld = Matrices.Compose(localPosition, localRotation, localScale);
        rotation = localRotation;
        if (Parent is { } parent)
        {
            localToWorld *= parent.LocalToWorld;
            rotation = parent.rotation * localRotation;
        }

        stale = false;
    }
}
