using System.Runtime.CompilerServices;
using Parvane.Engine.Rendering;

namespace Parvane.Engine.UI;

/// <summary>
/// A rectangle placed within its parent's. The anchors are shares of the parent; the size is what lies between them
/// plus <see cref="SizeDelta"/>. It keeps its transform at the pivot, and moving the transform moves it.
/// </summary>
public sealed class UiRect : Component
{
    [Authored]
    private Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f), anchoredPosition, sizeDelta = new(100);

    // Where the transform was last put, so that a move by anyone else shows as a difference.
    [Authored]
    private Vector2 placedAt;

    private Vector2? announcedSize;

    public event Action? Resized;

    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }
    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition + (Transform.LocalPosition.XY - placedAt);
        set => Change(ref anchoredPosition, value);
    }

    public Vector2 Size
    {
        get => AnchoredSpan + sizeDelta;
        set => SizeDelta = value - AnchoredSpan;
    }

    /// <summary>In the object's own space, whose origin is the pivot.</summary>
    public Rect Area => Rect.Between(-pivot * Size, Size - pivot * Size);

    /// <summary>Multiplies the colours of everything at and below this rectangle.</summary>
    public Color Tint
    {
        get;
        set
        {
            if (field != value)
                MarkCanvasChanged();
            field = value;
        }
    } = Color.White;

    public UiRect? Parent => Owner.Parent?.Get<UiRect>();

    public Canvas? Canvas => Owner.GetInParents<Canvas>();

    private Vector2 AnchoredSpan => anchorMin == anchorMax ? Vector2.Zero : (Parent?.Size ?? Vector2.Zero) * (anchorMax - anchorMin);

    public void SetOffsets(Vector2 min, Vector2 max) => (SizeDelta, AnchoredPosition) = (max - min, min + (max - min) * pivot);

    /// <summary>Covers the parent, but for the margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
    }

    /// <summary>Anchors and pivots at one point of the parent, such as (1, 1) for its upper right corner.</summary>
    public void Pin(Vector2 point, Vector2 offset, Vector2 size) =>
        (AnchorMin, AnchorMax, Pivot, AnchoredPosition, SizeDelta) = (point, point, point, offset, size);

    /// <summary>The point of this rectangle's plane, in its own space, that lies under a pixel.</summary>
    /// <param name="camera">The camera that draws it; null on an overlay canvas.</param>
    public bool TryFromScreen(Vector2 pixel, Camera? camera, out Vector2 local)
    {
        Vector3 world = new(pixel, Transform.Position.Z);
        bool hit = true;
        if (camera is not null)
        {
            Ray ray = camera.ScreenRay(pixel);
            hit = ray.Hits(new Plane(Transform.Forward, -Vector3.Dot(Transform.Forward, Transform.Position)), out float distance);
            world = ray.At(hit ? distance : 0);
        }

        local = Transform.PointToLocal(world).XY;
        return hit && Transform.LocalToWorld.GetDeterminant() != 0;
    }

    /// <summary>The pixel at a share of the rectangle; (0.5, 0.5) is its centre.</summary>
    public Vector2 ToScreen(Vector2 share)
    {
        Vector3 world = Transform.PointToWorld(new Vector3((share - pivot) * Size, 0));
        return (Canvas?.EventCamera?.WorldToScreen(world) ?? world).XY;
    }

    internal void MarkCanvasChanged() => Canvas?.MarkChanged();

    protected override void OnWake() => Transform.Moved += MarkCanvasChanged;

    protected override void OnEnabled() => OnHierarchyChanged();

    protected override void OnDisabled() => MarkCanvasChanged();

    protected override void OnChildrenChanged() => MarkCanvasChanged();

    protected override void OnHierarchyChanged()
    {
        Place();
        MarkCanvasChanged();
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        (anchoredPosition, placedAt) = (AnchoredPosition, Transform.LocalPosition.XY);
        if (setting == value)
            return;

        (setting, announcedSize) = (value, Unsafe.AreSame(ref setting, ref pivot) ? null : announcedSize);
        Place();
    }

    private void Place()
    {
        anchoredPosition = AnchoredPosition;
        Rect parent = Parent?.Area ?? default;
        placedAt = parent.Min + parent.Size * Vector2.Lerp(anchorMin, anchorMax, pivot) + anchoredPosition;
        Transform.LocalPosition = new Vector3(placedAt, Transform.LocalPosition.Z);
        if (announcedSize == Size)
            return;

        announcedSize = Size;
        foreach (SceneObject child in Owner.Children)
            child.Get<UiRect>()?.Place();
        Resized?.Invoke();
        MarkCanvasChanged();
    }
}
