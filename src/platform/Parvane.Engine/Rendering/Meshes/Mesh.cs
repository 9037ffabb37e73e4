using Parvane.Engine.Assets;

namespace Parvane.Engine.Rendering;

/// <summary>
/// Triangles, clockwise seen from the front, in one sub-mesh per material. Setting a vertex stream copies it into
/// storage that is reused, so a mesh can be rebuilt every frame without allocating. A stream is empty or as long as
/// <see cref="Positions"/>.
/// </summary>
public sealed class Mesh : Asset
{
    public const int MaxBones = 256;

    private readonly List<Stream<int>> subMeshes = [];
    private Stream<Vector3> positions, normals;
    private Stream<Vector4> tangents, extras;
    private Stream<Vector2> uvs;
    private Stream<Pixel> colors;
    private Stream<BoneWeight> boneWeights;
    private Bounds? bounds;
    private (int Bone, Bounds Reach)[]? boneReaches;
    private float[]? triangleSizes;
    private int triangleVersion;

    // Shared by copies with the same triangles, which the vertices' moving under blend shapes leaves as they are,
    // whether worked out yet or not; whichever first asks starts the work for all.
    private CoarseLists? coarse;

    public ReadOnlySpan<Vector3> Positions
    {
        get => positions.Items;
        set
        {
            Set(ref positions, value);
            bounds = null;
        }
    }

    public ReadOnlySpan<Vector3> Normals { get => normals.Items; set => Set(ref normals, value); }
    public ReadOnlySpan<Vector4> Tangents { get => tangents.Items; set => Set(ref tangents, value); }

    /// <summary>(0, 0) is a texture's lower left corner.</summary>
    public ReadOnlySpan<Vector2> Uvs { get => uvs.Items; set => Set(ref uvs, value); }

    /// <summary>White when empty.</summary>
    public ReadOnlySpan<Pixel> Colors { get => colors.Items; set => Set(ref colors, value); }

    /// <summary>Four free numbers for a custom shader; not stored in model files.</summary>
    public ReadOnlySpan<Vector4> Extras { get => extras.Items; set => Set(ref extras, value); }

    public ReadOnlySpan<BoneWeight> BoneWeights { get => boneWeights.Items; set => Set(ref boneWeights, value); }

    /// <summary>For each bone, from the mesh's space to the bone's in the rest pose.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    public List<BlendShape> BlendShapes { get; } = [];

    public int VertexCount => Positions.Length;

    public int SubMeshCount => subMeshes.Count;

    /// <summary>Around the positions, unless set since they were; a shader that moves vertices needs more room.</summary>
    public Bounds Bounds
    {
        get => bounds ??= Bounds.Around(Positions);
        set => bounds = value;
    }

    /// <summary>Rises with every change of a stream or of the triangles.</summary>
    internal int Version { get; private set; }

    /// <summary>Rises with every change of the triangles, coarse ones included.</summary>
    internal int TriangleVersion => triangleVersion + (coarse?.Generation ?? 0);

    /// <summary>The bones that move any vertex, each with the box around its vertices, in any shape, in the mesh's space.</summary>
    internal (int Bone, Bounds Reach)[] BoneReaches => boneReaches ??= MeasureBones();

    /// <summary>
    /// The side of an equilateral triangle as large as the triangle that a point of the sub-mesh's surface lies in, on
    /// average, in the mesh's space: how far apart its vertices lie where most of it shows.
    /// </summary>
    internal float TriangleSize(int subMesh) => (triangleSizes ??= MeasureTriangles())[subMesh];

    public ReadOnlySpan<int> Triangles(int subMesh = 0) => subMeshes[subMesh].Items;

    /// <summary>
    /// The triangles that a sub-mesh is drawn with when seen from far off; empty until worked out, or where coarse
    /// triangles would save little.
    /// </summary>
    internal ReadOnlySpan<int> CoarseTriangles(int subMesh) => coarse is null ? default : coarse.Of(subMesh);

    /// <summary>Whether the coarse triangles were asked for and worked out; a sub-mesh's list may still be empty.</summary>
    internal bool IsCoarsened => coarse?.IsDone == true;

    /// <summary>The coarse triangles' work, started on another thread when first asked for.</summary>
    internal Task Coarsen()
    {
        coarse ??= new CoarseLists();
        if (!coarse.IsStarted)
            coarse.Start(this);
        return coarse.Work;
    }

    /// <summary>Sets a sub-mesh's vertex indices, three a triangle, adding sub-meshes as needed.</summary>
    public void SetTriangles(ReadOnlySpan<int> indices, int subMesh = 0)
    {
        while (subMeshes.Count <= subMesh)
            subMeshes.Add(default);
        Set(ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(subMeshes)[subMesh], indices);
        (coarse, triangleVersion) = (null, TriangleVersion + 1);
    }

    /// <summary>Smooth normals, weighted by triangle area. Vertices that only share a place keep an edge between them.</summary>
    public void ComputeNormals()
    {
        var sums = new Vector3[VertexCount];
        foreach (Stream<int> subMesh in subMeshes)
        {
            for (ReadOnlySpan<int> rest = subMesh.Items; rest is [var a, var b, var c, ..]; rest = rest[3..])
            {
                Vector3 face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
                (sums[a], sums[b], sums[c]) = (sums[a] + face, sums[b] + face, sums[c] + face);
            }
        }

        Normals = Array.ConvertAll(sums, sum => sum == Vector3.Zero ? Vector3.Up : Vector3.Normalize(sum));
    }

    /// <summary>A mesh of its own with the same data.</summary>
    public Mesh Copy()
    {
        var copy = new Mesh { Name = Name, BindPoses = BindPoses, BoneWeights = BoneWeights };
        copy.CopySurfaceOf(this);
        copy.BlendShapes.AddRange(BlendShapes);
        (copy.bounds, copy.boneReaches) = (bounds, boneReaches);
        return copy;
    }

    internal void CopySurfaceOf(Mesh source)
    {
        Positions = source.Positions;
        Normals = source.Normals;
        Tangents = source.Tangents;
        Uvs = source.Uvs;
        Colors = source.Colors;
        Extras = source.Extras;
        subMeshes.Clear();
        for (int i = 0; i < source.SubMeshCount; i++)
            SetTriangles(source.Triangles(i), i);
        (coarse, triangleVersion) = (source.coarse ??= new CoarseLists(), TriangleVersion + 1);
    }

    /// <summary>Makes this copy of <paramref name="source"/> that mesh plus its blend shapes at the given weights.</summary>
    internal void BlendFrom(Mesh source, ReadOnlySpan<float> weights, float fullWeight)
    {
        Positions = source.Positions;
        Normals = source.Normals;
        Tangents = source.Tangents;
        for (int index = 0; index < Math.Min(weights.Length, source.BlendShapes.Count); index++)
        {
            (BlendShape shape, float share) = (source.BlendShapes[index], weights[index] / fullWeight);
            if (share == 0)
                continue;

            for (int i = 0; i < Math.Min(Positions.Length, shape.Positions.Length); i++)
                positions.Items[i] += shape.Positions[i] * share;
            for (int i = 0; i < Math.Min(Normals.Length, shape.Normals.Length); i++)
                normals.Items[i] += shape.Normals[i] * share;
            for (int i = 0; i < Math.Min(Tangents.Length, shape.Tangents.Length); i++)
                tangents.Items[i] += new Vector4(shape.Tangents[i] * share, 0);
        }

        // A blend moves vertices by little against their triangles' size, and a face may blend in every frame.
        if (source.SubMeshCount == SubMeshCount)
            triangleSizes = source.triangleSizes ??= source.MeasureTriangles();
    }

    /// <summary>Wherever the blend shapes can take a vertex.</summary>
    private Bounds RangeOf(int vertex)
    {
        Vector3 min = Positions[vertex], max = min;
        foreach (BlendShape shape in BlendShapes)
        {
            Vector3 shift = vertex < shape.Positions.Length ? shape.Positions[vertex] : default;
            (min, max) = (min + Vector3.Min(shift, default), max + Vector3.Max(shift, default));
        }

        return Bounds.Between(min, max);
    }

    private void Set<T>(ref Stream<T> stream, ReadOnlySpan<T> values)
    {
        stream.Set(values);
        (boneReaches, triangleSizes) = (null, null);
        Version++;
    }

    private float[] MeasureTriangles()
    {
        ReadOnlySpan<Vector3> positions = Positions;
        float[] sizes = new float[SubMeshCount];
        for (int subMesh = 0; subMesh < SubMeshCount; subMesh++)
        {
            ReadOnlySpan<int> corners = Triangles(subMesh);
            (double area, double squared) = (0, 0);
            for (int i = 0; i + 2 < corners.Length; i += 3)
            {
                Vector3 a = positions[corners[i]];
                double one = Vector3.Cross(positions[corners[i + 1]] - a, positions[corners[i + 2]] - a).Length() / 2;
                (area, squared) = (area + one, squared + one * one);
            }

            // Each triangle weighs as much as it covers. An equilateral triangle of side s covers s² √3 / 4.
            sizes[subMesh] = area > 0 ? (float)Math.Sqrt(squared / area * 4 / Math.Sqrt(3)) : 0;
        }

        return sizes;
    }

    private (int, Bounds)[] MeasureBones()
    {
        var reaches = new Bounds?[MaxBones];
        for (int i = 0; i < Math.Min(BoneWeights.Length, VertexCount); i++)
        {
            Bounds point = RangeOf(i);
            for (int slot = 0; slot < 4; slot++)
            {
                ref Bounds? reach = ref reaches[BoneWeights[i].BoneAt(slot)];
                if (BoneWeights[i].Weights[slot] > 0)
                    reach = reach?.Including(point) ?? point;
            }
        }

        return [.. reaches.Index().Where(entry => entry.Item.HasValue).Select(entry => (entry.Index, entry.Item!.Value))];
    }

    /// <summary>Each sub-mesh's coarse triangles, written once by the thread that works them out.</summary>
    private sealed class CoarseLists
    {
        private int[]?[]? subMeshes;

        private string? failure;

        public Task Work { get; private set; } = Task.CompletedTask;

        public bool IsStarted { get; private set; }

        /// <summary>Rises once, when the lists are ready, so that a copy on the device takes them in.</summary>
        public int Generation => IsDone ? 1 : 0;

        /// <summary>Whether the work is over; a failure is logged on the thread that first sees it, and leaves the mesh as it is.</summary>
        public bool IsDone
        {
            get
            {
                if (!IsStarted || !Work.IsCompleted)
                    return false;
                if (Volatile.Read(ref failure) is not null && Interlocked.Exchange(ref failure, null) is { } message)
                    EngineLog.Warning(message);
                return true;
            }
        }

        public ReadOnlySpan<int> Of(int subMesh) =>
            Volatile.Read(ref subMeshes) is { } all && subMesh < all.Length ? all[subMesh] : default;

        /// <summary>Works from a copy of the mesh as it is now, so that it may change meanwhile.</summary>
        public void Start(Mesh mesh)
        {
            Vector3[] positions = mesh.Positions.ToArray();
            BoneWeight[] weights = mesh.BoneWeights.ToArray();
            int[][] triangles = [.. Enumerable.Range(0, mesh.SubMeshCount).Select(i => mesh.Triangles(i).ToArray())];
            float[] sizes = (float[])(mesh.triangleSizes ??= mesh.MeasureTriangles()).Clone();
            string name = mesh.ToString();
            IsStarted = true;
            Work = Task.Run(() =>
            {
                try
                {
                    // A vertex that two sub-meshes share holds them together, so neither may move it.
                    var user = new int[positions.Length];
                    bool[] shared = new bool[positions.Length];
                    for (int subMesh = 0; subMesh < triangles.Length; subMesh++)
                    {
                        foreach (int corner in triangles[subMesh])
                        {
                            if ((uint)corner >= (uint)user.Length)
                                continue;
                            if (user[corner] == 0)
                                user[corner] = subMesh + 1;
                            else if (user[corner] != subMesh + 1)
                                shared[corner] = true;
                        }
                    }

                    int[]?[] done = [.. triangles.Select((list, i) => Coarsening.Coarsen(positions, weights, list, shared, sizes[i]))];
                    Volatile.Write(ref subMeshes, done);
                }
                catch (Exception exception) when (exception is not OutOfMemoryException)
                {
                    Volatile.Write(ref failure, $"{name} is drawn in full from afar, as its coarse triangles failed: {exception.Message}");
                }
            });
        }
    }

    private struct Stream<T>
    {
        private T[]? storage;
        private int count;

        public readonly Span<T> Items => storage.AsSpan(0, count);

        public void Set(ReadOnlySpan<T> values)
        {
            if (storage is null || storage.Length < values.Length)
                storage = new T[Math.Max(values.Length, 2 * count)];
            values.CopyTo(storage);
            count = values.Length;
        }
    }
}
