/*
 * Build walks the hierarchy with Visit, which hands a clip and a tint down to the children, and
 * Add turns each running graphic into vertices in canvas space. BatchFor picks the batch whose
 * index list they join, after which Build uploads the shared vertex lists and one index list for
 * each batch. Lists, batches and materials are kept and refilled by the next build. Targets stays
 * filled between builds, for the canvas to search in ray casts.
 */
using System.Runtime.InteropServices;
using Parvane.Engine.Rendering;

namespace Parvane.Engine.UI;

/// <summary>
/// Gathers a canvas's graphics into one mesh with a sub-mesh for each draw. A graphic joins an earlier draw of the same
/// texture whenever nothing drawn since overlaps it, so a list of like cells takes a handful of draws.
/// </summary>
internal sealed class CanvasBatcher
{
    private static readonly Rect Unclipped = new(-1e6f, -1e6f, 2e6f, 2e6f);
    private static readonly ShaderProperty BaseMap = "_BaseMap";

    private readonly List<Vector3> positions = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Pixel> colors = [];
    private readonly List<Vector4> clips = [];
    private readonly List<Batch> batches = [];
    private Material[] materials = [];
    /// <summary>
    /// Batches before this index belong to the current build; later ones are spares from a fuller
    /// build.
    /// </summary>
    private int used;
    private Matrix4x4 toCanvas;

    public Mesh Mesh { get; } = new();

    /// <summary>The graphics from back to front, each with the part of the canvas that masks leave it.</summary>
    public List<(Graphic Graphic, Rect Clip)> Targets { get; } = [];

    /// <summary>Returns a material for each sub-mesh, followed by nulls.</summary>
    public Material[] Build(Canvas canvas)
    {
        positions.Clear();
        uvs.Clear();
        colors.Clear();
        clips.Clear();
        Targets.Clear();
        (used, toCanvas) = (0, canvas.Transform.WorldToLocal);
        Visit(canvas, canvas.Owner, Unclipped, Color.White);

        Mesh.Positions = CollectionsMarshal.AsSpan(positions);
        Mesh.Uvs = CollectionsMarshal.AsSpan(uvs);
        Mesh.Colors = CollectionsMarshal.AsSpan(colors);
        Mesh.Extras = CollectionsMarshal.AsSpan(clips);
        Array.Resize(ref materials, batches.Count);
        for (int i = 0; i < batches.Count; i++)
        {
            Batch batch = batches[i];
            // Spares are emptied so that their sub-meshes lose the old triangles: with five
            // batches and three used, sub-meshes 3 and 4 get none and a null material, at which
            // the overlay's drawing loop stops.
            if (i >= used)
                batch.Reset(null, null);
            Mesh.SetTriangles(CollectionsMarshal.AsSpan(batch.Indices), i);
            materials[i] = i < used ? batch.Custom ?? batch.Plain : null!;
        }

        return materials;
    }

    /// <summary>
    /// A node is added before its children and siblings follow in order, which makes the walk run
    /// from back to front.
    /// </summary>
    private void Visit(Canvas canvas, SceneObject node, Rect clip, Color tint)
    {
        // Reading the matrix also arms the transform's next notice of a move.
        Matrix4x4 place = node.Transform.LocalToWorld * toCanvas;
        if (node.Get<UiRect>() is { } rect)
        {
            tint *= rect.Tint;
            if (node.Get<Graphic>() is { IsRunning: true } graphic)
                Add(canvas, graphic, place, clip, tint);
            // The clip narrows only after the node's own graphic was added, so a mask limits its
            // descendants but not itself. A rotated mask clips to its enclosing upright box.
            if (node.Get<Mask>() is { IsRunning: true })
            {
                Bounds area = new Bounds(new Vector3(rect.Area.Center, 0), new Vector3(rect.Size / 2, 0)).Transformed(place);
                clip = clip.Intersect(Rect.Between(area.Min.XY, area.Max.XY));
            }
        }

        foreach (SceneObject child in node.Children)
        {
            // A nested canvas is left out with all below it, as it builds its own mesh.
            if (child.Active && child.Get<Canvas>() is null)
                Visit(canvas, child, clip, tint);
        }
    }

    private void Add(Canvas canvas, Graphic graphic, Matrix4x4 place, Rect clip, Color tint)
    {
        // Recorded before the early returns, so a fully transparent graphic still takes ray casts.
        Targets.Add((graphic, clip));
        List<UiVertex> stream = graphic.StreamAt(canvas.Scale);
        if (stream.Count == 0 || tint.A <= 0 || graphic.Color.A <= 0)
            return;

        // Glyphs are sharp only on whole pixels.
        if (graphic is Text && canvas.Mode != CanvasMode.World)
        {
            // Rounds the offset from the canvas's corner in pixels: at scale 2, an offset of 10.3
            // units is 20.6 pixels, becomes 21 and returns as 10.5.
            Vector2 corner = canvas.Rect.Area.Min;
            place.Translation = new Vector3(
                Vector2.Round((place.Translation.XY - corner) * canvas.Scale) / canvas.Scale + corner, place.Translation.Z);
        }

        int first = positions.Count;
        foreach (ref readonly UiVertex vertex in CollectionsMarshal.AsSpan(stream))
        {
            positions.Add(Vector3.Transform(new Vector3(vertex.Position, 0), place));
            uvs.Add(vertex.Uv);
            colors.Add(tint == Color.White ? vertex.Color : vertex.Color * tint);
            // Each vertex carries its clip, so graphics under different masks can share a draw.
            clips.Add(new Vector4(clip.Min, clip.Max.X, clip.Max.Y));
        }

        Bounds bounds = Bounds.Around(CollectionsMarshal.AsSpan(positions)[first..]);
        Rect covered = clip.Intersect(Rect.Between(bounds.Min.XY, bounds.Max.XY));
        // The vertices stay in the lists, but no index refers to them.
        if (covered.Width <= 0 || covered.Height <= 0)
            return;

        Batch batch = BatchFor(graphic, covered);
        batch.Covered.Add(covered);
        for (int index = first; index < positions.Count; index++)
            batch.Indices.Add(index);
    }

    private Batch BatchFor(Graphic graphic, Rect covered)
    {
        Texture? texture = graphic.Texture;
        Batch? earliest = null;
        // Searches from the newest batch back. The match is tested before the overlap because
        // joining the overlapped batch itself is fine: later indices draw on top. With batches A
        // then B, a graphic matching A joins it unless it overlaps B, which would then wrongly
        // cover it.
        for (int i = used - 1; i >= 0; i--)
        {
            if (batches[i].Texture == texture && batches[i].Custom == graphic.Material)
                earliest = batches[i];
            if (batches[i].Overlaps(covered))
                break;
        }

        if (earliest is not null)
            return earliest;
        if (used == batches.Count)
            batches.Add(new Batch());
        batches[used].Reset(texture, graphic.Material);
        return batches[used++];
    }

    private sealed class Batch
    {
        public Material Plain { get; } = new("Parvane/UI");
        public Material? Custom { get; private set; }
        public Texture? Texture { get; private set; }
        public List<int> Indices { get; } = [];
        public List<Rect> Covered { get; } = [];

        public void Reset(Texture? texture, Material? custom)
        {
            (Texture, Custom) = (texture, custom);
            (custom ?? Plain).Properties.Set(BaseMap, texture);
            Indices.Clear();
            Covered.Clear();
        }

        public bool Overlaps(Rect area)
        {
            foreach (Rect other in Covered)
            {
                // Cells that merely share an edge intersect with zero width or height and do not
                // count.
                if (other.Intersect(area) is { Width: > 0, Height: > 0 })
                    return true;
            }

            return false;
        }
    }
}
