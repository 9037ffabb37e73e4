namespace Kelvo.Nature;

public static partial class OceanBuilder
{
    // How many times farther out the last row of the outermost ring lies.
    private const float HorizonStretch = 100;

    /// <summary>
    /// Each ring snaps to a grid of its own, which shifts it against the next by up to two cells. An edge with one row more
    /// (fat) or fewer (slim) leaves the shader room to close the seam.
    /// </summary>
    public enum PatchType
    {
        Interior,
        Fat,
        FatX,
        FatXSlimZ,
        FatXOuter,
        FatXZ,
        FatXZOuter,
        SlimX,
        SlimXZ,
        SlimXFatZ,
        Count,
    }

    /// <summary>
    /// A grid over the unit square around the origin, with <paramref name="vertDensity"/> cells a side before its skirts.
    /// </summary>
    public static Mesh BuildOceanPatch(PatchType pt, int vertDensity, out Bounds bounds)
    {
        (int plusX, int plusZ, int minus) = Skirts(pt);
        int columns = 1 + vertDensity + minus + plusX, rows = 1 + vertDensity + minus + plusZ;
        var mesh = new Mesh { Name = pt.ToString() };
        bounds = default;
        if (vertDensity <= 0)
            return mesh;

        float cell = 1f / vertDensity;
        float[] xs = Coordinates(columns, minus, cell, toHorizon: pt is PatchType.FatXOuter or PatchType.FatXZOuter);
        float[] zs = Coordinates(rows, minus, cell, toHorizon: pt is PatchType.FatXZOuter);
        mesh.Positions = zs.SelectMany(z => xs.Select(x => new Vector3(x, 0, z))).ToArray();
        mesh.SetTriangles([.. Triangles(columns, rows)]);
        Vector3 extents = mesh.Bounds.Extents;
        mesh.Bounds = bounds = mesh.Bounds with { Extents = new Vector3(extents.X + cell, 100, extents.Z + cell) };
        return mesh;
    }

    private static (int PlusX, int PlusZ, int Minus) Skirts(PatchType kind) => kind switch
    {
        PatchType.Fat => (1, 1, 1),
        PatchType.FatX or PatchType.FatXOuter => (1, 0, 0),
        PatchType.FatXSlimZ => (1, -1, 0),
        PatchType.FatXZ or PatchType.FatXZOuter => (1, 1, 0),
        PatchType.SlimX => (-1, 0, 0),
        PatchType.SlimXZ => (-1, -1, 0),
        PatchType.SlimXFatZ => (-1, 1, 0),
        _ => (0, 0, 0),
    };

    private static float[] Coordinates(int count, int skirtBefore, float cell, bool toHorizon)
    {
        float[] coordinates = [.. Enumerable.Range(-skirtBefore, count).Select(step => -0.5f + step * cell)];
        if (toHorizon)
            coordinates[^1] *= HorizonStretch;
        return coordinates;
    }

    // The diagonals alternate, so that no direction of travel shows the grid more than another.
    private static IEnumerable<int> Triangles(int columns, int rows) =>
        from row in Enumerable.Range(0, rows - 1)
        from column in Enumerable.Range(0, columns - 1)
        let b = row * columns + column
        let c = b + columns
        from corner in (row + column) % 2 == 1 ? new[] { c + 1, b + 1, c, b, c, b + 1 } : [c + 1, b + 1, b, b, c, c + 1]
        select corner;
}
