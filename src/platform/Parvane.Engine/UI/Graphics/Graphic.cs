using Parvane.Engine.Rendering;

namespace Parvane.Engine.UI;

/// <summary>Something that a canvas draws. It builds its triangles when they have changed and keeps them.</summary>
public abstract class Graphic : UiComponent
{
    /// <summary>Whether the pointer can hit it.</summary>
    public bool RaycastTarget = true;

    private readonly List<UiVertex> stream = [];
    private bool stale = true;

    [Authored]
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>Takes the place of the plain UI material; its shader includes "UiGraphic.glsl".</summary>
    [Authored]
    public Material? Material { get; set => Change(ref field, value); }

    /// <summary>Null draws in plain colour.</summary>
    public abstract Texture? Texture { get; }

    /// <summary>Pixels to a UI unit when the triangles were last built.</summary>
    protected float PixelScale { get; private set; } = 1;

    private protected virtual bool IsOutdated => false;

    /// <summary>Appends two triangles: top left, top right, bottom right, and bottom right, bottom left, top left.</summary>
    public static void AddQuad(List<UiVertex> stream, UiVertex topLeft, UiVertex topRight, UiVertex bottomRight, UiVertex bottomLeft) =>
        stream.AddRange(topLeft, topRight, bottomRight, bottomRight, bottomLeft, topLeft);

    public static void AddQuad(List<UiVertex> stream, Rect area, Rect uv, Pixel color) => AddQuad(
        stream,
        new(new(area.X, area.Max.Y), new(uv.X, uv.Max.Y), color),
        new(area.Max, uv.Max, color),
        new(new(area.Max.X, area.Y), new(uv.Max.X, uv.Y), color),
        new(area.Min, uv.Min, color));

    public void MarkVerticesDirty()
    {
        stale = true;
        if (IsRunning)
            Rect.MarkCanvasChanged();
    }

    /// <summary>The triangles, three vertices each, as the object's mesh effects leave them.</summary>
    public List<UiVertex> StreamAt(float pixelScale)
    {
        if (!stale && pixelScale == PixelScale && !IsOutdated)
            return stream;

        (stale, PixelScale) = (false, pixelScale);
        stream.Clear();
        Populate(stream);
        foreach (Component component in Owner.Components)
        {
            if (component is MeshEffect { IsRunning: true } effect)
                effect.Modify(stream);
        }

        return stream;
    }

    protected abstract void Populate(List<UiVertex> stream);

    protected override void OnWake() => Rect.Resized += MarkVerticesDirty;

    protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        MarkVerticesDirty();
    }
}
