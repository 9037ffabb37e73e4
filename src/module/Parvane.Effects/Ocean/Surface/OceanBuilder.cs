/*
 * Builds the ocean as nested square rings. GenerateMesh removes the old tiles, makes one mesh per
 * patch type and has CreateLOD place each ring's tiles under a new root. Tiles of the same type
 * start out sharing a mesh and its bounds. The new root is only returned: the caller must store it
 * as ocean.Root, where ClearOutTiles looks for it the next time.
 */
namespace Kelvo.Nature;

/// <summary>Builds an ocean's rings of tiles.</summary>
public static partial class OceanBuilder
{
    private const string LogPrefix = "Kelvo.Environment.Ocean: ", TilePrefix = "Tile_L";

    // Four by four tiles in reading order, from +z to -z. Only the innermost ring has the middle four.
    private static readonly PatchType[] Layout =
    [
        PatchType.SlimXFatZ, PatchType.SlimX, PatchType.SlimX, PatchType.SlimXZ,
        PatchType.FatX, PatchType.Interior, PatchType.Interior, PatchType.SlimX,
        PatchType.FatX, PatchType.Interior, PatchType.Interior, PatchType.SlimX,
        PatchType.FatXZ, PatchType.FatX, PatchType.FatX, PatchType.FatXSlimZ,
    ];

    /// <summary>Replaces the ocean's tiles and returns their new root; null when there are to be no rings.</summary>
    public static Transform? GenerateMesh(
        OceanRenderer ocean, List<OceanChunkRenderer> tiles, int lodDataResolution, int geoDownSampleFactor, int lodCount)
    {
        // Comes before the count is checked, so an invalid count still removes the old ocean. It
        // also relies on ocean.Root still being the previous root.
        ClearOutTiles(ocean, tiles);
        if (lodCount <= 0)
        {
            EngineLog.Error($"{LogPrefix}Invalid LOD count: {lodCount}");
            return null;
        }

        int layer = TileLayer(ocean);
        Transform root = new SceneObject("Root", ocean.Owner).Transform;
        // With nothing to draw, the caller still gets a root that it can move and scale, but no
        // tiles.
        if (OceanRenderer.RunningHeadless || OceanRenderer.RunningWithoutGPU)
            return root;

        // A resolution of 384 and a factor of 2 give 384 * 0.25 / 2 = 48 cells a side. Halves
        // round to the even neighbour, so 12.5 becomes 12.
        int vertDensity = (int)MathF.Round(lodDataResolution * 0.25f / geoDownSampleFactor);
        var meshes = new Mesh[(int)PatchType.Count];
        var bounds = new Bounds[meshes.Length];
        for (int kind = 0; kind < meshes.Length; kind++)
            meshes[kind] = BuildOceanPatch((PatchType)kind, vertDensity, out bounds[kind]);
        for (int ring = 0; ring < lodCount; ring++)
            CreateLOD(ocean, tiles, root, ring, lodCount, meshes, bounds, lodDataResolution, geoDownSampleFactor, layer);
        return root;
    }

    public static void ClearOutTiles(OceanRenderer ocean, List<OceanChunkRenderer> tiles)
    {
        tiles.Clear();
        if (!ocean.Root.Exists())
            return;
        // Walks a copy, because DestroyGO takes each child out of the tree during the loop.
        foreach (SceneObject child in ocean.Root.Owner.Children.ToArray())
        {
            if (child.Name.StartsWith(TilePrefix, StringComparison.Ordinal))
                DestroyGO(child);
        }

        DestroyGO(ocean.Root.Owner);
    }

    /// <summary>Takes the object out of its tree and out of the picture now, and destroys it at the end of the frame.</summary>
    public static void DestroyGO(SceneObject go)
    {
        go.Active = false;
        go.SetParent(null);
        go.Destroy();
    }

    /// <summary>Adds one ring. The tiles' density is that of <paramref name="meshData"/>, which is indexed by patch type.</summary>
    public static void CreateLOD(
        OceanRenderer ocean, List<OceanChunkRenderer> tiles, Transform parent, int lodIndex, int lodCount, Mesh[] meshData,
        Bounds[] meshBounds, int lodDataResolution, int geoDownSampleFactor, int oceanLayer)
    {
        // In the root's space, ring 2 has tiles of side 4 and spans 16. The hole of 8 in its
        // middle is just what ring 1 covers with four tiles of side 2.
        float size = float.ScaleB(1, lodIndex);
        foreach ((int place, PatchType usual) in Layout.Index())
        {
            if (usual == PatchType.Interior && lodIndex > 0)
                continue;
            PatchType kind = lodIndex == lodCount - 1 ? Outermost(usual) : usual;
            // The integer division gives the row: place 7 is column 3 of row 1, so x = 3 - 1.5 =
            // 1.5 and z = 1.5 - 1 = 0.5.
            var offset = new Vector3(place % 4 - 1.5f, 0, 1.5f - place / 4);
            var tile = new SceneObject($"{TilePrefix}{lodIndex}_{kind}", parent.Owner) { Layer = oceanLayer };
            tile.Transform.SetLocal(offset * size, Outwards(kind, offset * size), new Vector3(size, 1, size));

            OceanChunkRenderer chunk = tile.Add<OceanChunkRenderer>();
            chunk._boundsLocal = meshBounds[(int)kind];
            chunk.SetInstanceData(lodIndex);
            tiles.Add(chunk);

            MeshRenderer renderer = tile.Add<MeshRenderer>();
            (renderer.Mesh, renderer.SharedMaterial) = (meshData[(int)kind], ocean.OceanMaterial);
            // Orders the tiles from the centre outwards. With seven rings, the interior tiles get
            // -8, the rest of ring 0 gets -7 and the outermost ring -1.
            renderer.SortingOrder = (kind == PatchType.Interior ? -1 : lodIndex) - lodCount;
            renderer.RenderingLayers = ocean.RenderingLayerMask;
            renderer.UsesProbes = renderer.CastsShadows = renderer.ReceivesShadows = false;
        }
    }

    private static int TileLayer(OceanRenderer ocean)
    {
        // A name takes precedence over the number. A negative result from either is reported and
        // replaced by the default layer, so the ocean is still built.
        int layer = string.IsNullOrEmpty(ocean.LayerName) ? ocean.Layer : Layers.Named(ocean.LayerName);
        if (layer >= 0)
            return layer;
        EngineLog.Error($"{LogPrefix}Invalid ocean layer: {ocean.LayerName} please add this layer.");
        return Layers.Default;
    }

    /// <summary>
    /// The rim has no further ring to meet, so slim and fat edges alike give way to stretched ones:
    /// +x for a side, +x and +z for a corner.
    /// </summary>
    private static PatchType Outermost(PatchType usual) => usual switch
    {
        PatchType.Interior => usual,
        PatchType.SlimX or PatchType.FatX => PatchType.FatXOuter,
        _ => PatchType.FatXZOuter,
    };

    /// <summary>Turns a side's +x edge, or a corner's +x+z corner, away from the centre.</summary>
    private static Quaternion Outwards(PatchType kind, Vector3 position) => kind switch
    {
        PatchType.FatX or PatchType.FatXOuter or PatchType.SlimX or PatchType.SlimXFatZ => SideOutwards(position),
        PatchType.FatXSlimZ or PatchType.FatXZ or PatchType.FatXZOuter or PatchType.SlimXZ => CornerOutwards(position),
        _ => Quaternion.Identity,
    };

    /// <summary>
    /// The corner SlimXFatZ comes here too. At (-1.5, 1.5) the tie counts as a z side and gives
    /// -90, which turns its slim +x edge to +z and its fat +z edge to -x. This keeps the rule for
    /// all inner rings: slim edges face +x and +z, fat ones -x and -z.
    /// </summary>
    private static Quaternion SideOutwards(Vector3 position) =>
        Rotations.Euler(0, MathF.Abs(position.Z) >= MathF.Abs(position.X) ? -90 * MathF.Sign(position.Z) : position.X < 0 ? 180 : 0, 0);

    private static Quaternion CornerOutwards(Vector3 position)
    {
        if (MathF.Abs(position.X) < 0.0001f || MathF.Abs(MathF.Abs(position.X) - MathF.Abs(position.Z)) > 0.001f)
        {
            EngineLog.Warning($"{LogPrefix}Skipped rotating a patch because it isn't a corner, click here to highlight.");
            return Quaternion.Identity;
        }

        Vector3 from = new(0.7071068f, 0, 0.7071068f), to = position.Normalized;
        // Opposite directions leave the axis of the shortest turn undefined, so the corner at -x-z
        // gets its half turn about y explicitly.
        return Vector3.Dot(from, to) < -0.99f ? Rotations.Euler(0, 180, 0) : Rotations.FromTo(from, to);
    }
}
