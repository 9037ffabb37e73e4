using Parvane.Engine.Rendering;

namespace Parvane.Engine.UI;

/// <summary>Draws the graphics below it, in hierarchy order, as one mesh that is rebuilt only when something has changed.</summary>
public sealed class Canvas : Renderer
{
    private const int MostLayoutRounds = 3;

    public CanvasMode Mode = CanvasMode.Overlay;

    /// <summary>For a world canvas, the camera that its pointer events come through; the main one when unset.</summary>
    public Camera? Camera;

    public float PlaneDistance = 1;

    /// <summary>The least room that a screen canvas offers, in UI units, with its sides swapped in portrait.</summary>
    public Vector2 ReferenceSize = new(1280, 720);

    private readonly CanvasBatcher batcher = new();
    private bool changed = true;
    private int glyphGeneration;

    public Canvas() => CastsShadows = false;

    public UiRect Rect => field ??= Owner.GetOrAdd<UiRect>();

    /// <summary>Pixels to a UI unit, at which text is rasterised.</summary>
    public float Scale { get; private set; } = 2;

    /// <summary>How often the mesh has been rebuilt.</summary>
    public int Rebuilds { get; private set; }

    public Camera? EventCamera => Mode switch { CanvasMode.Overlay => null, CanvasMode.Camera => Camera, _ => Camera ?? Camera.Main };

    protected internal override Mesh? DrawnMesh => Mode == CanvasMode.Overlay ? null : batcher.Mesh;

    internal void MarkChanged() => changed = true;

    internal void Rebuild()
    {
        FitScreen();
        if (!changed && glyphGeneration == UiSystem.Current.Glyphs.Generation)
            return;

        glyphGeneration = UiSystem.Current.Glyphs.Generation;

        // A parent that takes a new size from its children may in turn resize them.
        for (int round = 0; changed && round < MostLayoutRounds; round++)
        {
            changed = false;
            LayOut(Owner);
        }

        SharedMaterials = batcher.Build(this);
        changed = false;
        Rebuilds++;
    }

    /// <summary>The topmost graphic under a pixel that takes ray casts, as last drawn.</summary>
    internal Graphic? Raycast(Vector2 pixel)
    {
        Camera? camera = EventCamera;
        if ((camera is null && Mode != CanvasMode.Overlay) || !Rect.TryFromScreen(pixel, camera, out Vector2 point))
            return null;

        for (int i = batcher.Targets.Count - 1; i >= 0; i--)
        {
            (Graphic graphic, Rect clip) = batcher.Targets[i];
            if (graphic is { IsRunning: true, RaycastTarget: true } && clip.Contains(point)
                && graphic.Rect.TryFromScreen(pixel, camera, out Vector2 local) && graphic.Rect.Area.Contains(local))
                return graphic;
        }

        return null;
    }

    internal void DrawIfOverlay()
    {
        for (int i = 0; Mode == CanvasMode.Overlay && i < SharedMaterials.Length && SharedMaterials[i] is { } material; i++)
            RenderPipeline.Current.Draw(batcher.Mesh, i, Transform.LocalToWorld, material);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        (SharedMaterials, changed) = ([], true);
        UiSystem.Current.Canvases.Add(this);
        FitScreen();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        UiSystem.Current.Canvases.Remove(this);
    }

    protected override void OnDestroyed() => batcher.Mesh.DestroyNow();

    /// <summary>Children first, since a parent arranges them by the sizes that they have chosen.</summary>
    private static void LayOut(SceneObject node)
    {
        foreach (SceneObject child in node.Children)
        {
            if (child.Active)
                LayOut(child);
        }

        if (node.Get<ContentSizeFitter>() is { IsRunning: true } fitter)
            fitter.Fit();
        if (node.Get<LayoutGroup>() is { IsRunning: true } group)
            group.Arrange();
    }

    /// <summary>Takes the screen's size now, instead of before it is next drawn.</summary>
    public void FitScreen()
    {
        if (Mode == CanvasMode.World || (Mode == CanvasMode.Camera && !Camera.Exists()))
            return;

        Vector2 pixels = Mode == CanvasMode.Camera ? Camera!.PixelSize : App.ScreenSize;
        Vector2 room = pixels / (pixels.Y > pixels.X ? new Vector2(ReferenceSize.Y, ReferenceSize.X) : ReferenceSize);
        float scale = MathF.Min(room.X, room.Y);
        (changed, Scale, Rect.SizeDelta) = (changed || scale != Scale, scale, pixels / scale);
        if (Mode == CanvasMode.Overlay)
        {
            Transform.SetLocal(new Vector3(pixels * Rect.Pivot, 0), Quaternion.Identity, new Vector3(scale));
            return;
        }

        Vector3 centre = Camera!.ScreenToWorld(pixels * Rect.Pivot, PlaneDistance);
        float unit = Vector3.Distance(
            Camera.ScreenToWorld(Vector2.Zero, PlaneDistance), Camera.ScreenToWorld(Vector2.UnitY * pixels.Y, PlaneDistance));
        (Transform.Position, Transform.Rotation, Transform.LocalScale) =
            (centre, Camera.Transform.Rotation, new Vector3(unit / Rect.Size.Y));
    }
}
