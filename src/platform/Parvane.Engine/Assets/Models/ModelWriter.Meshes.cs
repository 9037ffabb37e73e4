/*
 * Converts an engine mesh to a glTF mesh with vertex streams, blend shapes, triangles and
 * materials. WriteMesh has WriteStreams and WriteShape build the vertex data once, then makes a
 * primitive for each submesh that refers to it and adds its own indices. Data reaches the file
 * through View, which copies it into a buffer view.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Parvane.Engine.Rendering;
using SharpGLTF.Memory;
using Gltf = SharpGLTF.Schema2;

namespace Parvane.Engine.Assets;

internal sealed partial class ModelWriter
{
    /// <summary>
    /// The surfaces are matched to submeshes by index. There may be fewer of them, even none, and
    /// the primitives left over then have no material.
    /// </summary>
    private Gltf.Mesh WriteMesh(Mesh source, string name, Material[] surfaces)
    {
        Dictionary<string, Gltf.Accessor> streams = WriteStreams(source);
        List<Dictionary<string, Gltf.Accessor>> shapes = source.BlendShapes.ConvertAll(WriteShape);
        Gltf.Mesh mesh = file.CreateMesh(name);
        // glTF has no field for the names of morph targets; by convention they stand in the
        // extras. Their order must be that of the target indices set below.
        if (shapes.Count > 0)
            mesh.Extras = new JsonObject
            {
                ["targetNames"] = new JsonArray([.. source.BlendShapes.Select(shape => JsonValue.Create(shape.Name))]),
            };

        for (int subMesh = 0; subMesh < source.SubMeshCount; subMesh++)
        {
            Gltf.MeshPrimitive primitive = mesh.CreatePrimitive();
            // The primitives share these accessors, so the vertices are stored once however many
            // submeshes there are.
            foreach ((string stream, Gltf.Accessor accessor) in streams)
                primitive.SetVertexAccessor(stream, accessor);
            foreach ((int index, Dictionary<string, Gltf.Accessor> shape) in shapes.Index())
                primitive.SetMorphTargetAccessors(index, shape);
            primitive.SetIndexAccessor(WriteTriangles(source.Triangles(subMesh)));
            if (subMesh < surfaces.Length)
                primitive.Material = WriteMaterial(surfaces[subMesh]);
        }

        return mesh;
    }

    private Dictionary<string, Gltf.Accessor> WriteStreams(Mesh mesh)
    {
        // The format insists on unit normals and tangents, and on joint 0 wherever a weight is 0.
        static Vector3 Unit(Vector3 v) => v.Normalized == Vector3.Zero ? Vector3.Up : v.Normalized;
        // Packs four bone indices into one uint, slot 0 in the lowest byte, which little-endian
        // memory lays out as the four bytes of the attribute. Bones 5 and 2 with weights 0.75 and
        // 0.25 give 5 + 2 * 256 = 517. An index must fit in a byte. The sum is a long because slot
        // 3 can exceed an int.
        static uint Joints(BoneWeight w) =>
            (uint)Enumerable.Range(0, 4).Sum(slot => w.Weights[slot] > 0 ? (long)w.BoneAt(slot) << 8 * slot : 0);

        Dictionary<string, Gltf.Accessor> streams = [];
        Put(streams, "POSITION", mesh.Positions, GltfSpace.Convert, AttributeFormat.Float3);
        Put(streams, "NORMAL", mesh.Normals, n => GltfSpace.Convert(Unit(n)), AttributeFormat.Float3);
        // W holds only the handedness, so it is reduced to exactly 1 or -1.
        static Vector4 Tangent(Vector4 t) => GltfSpace.ConvertTangent(new(Unit(t.AsVector3()), MathF.CopySign(1, t.W)));
        Put(streams, "TANGENT", mesh.Tangents, Tangent, AttributeFormat.Float4);
        Put(streams, "TEXCOORD_0", mesh.Uvs, GltfSpace.ConvertUv, AttributeFormat.Float2);
        Put(streams, "COLOR_0", mesh.Colors, c => new Vector4(((Color)c).ToLinear(), c.A / 255f), AttributeFormat.Float4);
        Put(streams, "JOINTS_0", mesh.BoneWeights, Joints, new AttributeFormat(Gltf.DimensionType.VEC4, Gltf.EncodingType.UNSIGNED_BYTE));
        // The format wants weights that add up to 1: (2, 1, 1, 0) becomes (0.5, 0.25, 0.25, 0).
        Put(streams, "WEIGHTS_0", mesh.BoneWeights, w => w.Weights / Vector4.Sum(w.Weights), AttributeFormat.Float4);
        return streams;
    }

    /// <summary>
    /// Morph targets are offsets from the base mesh, so normals and tangents are not made unit
    /// length here, and a tangent has no W.
    /// </summary>
    private Dictionary<string, Gltf.Accessor> WriteShape(BlendShape shape)
    {
        Dictionary<string, Gltf.Accessor> streams = [];
        Put<Vector3, Vector3>(streams, "POSITION", shape.Positions, GltfSpace.Convert, AttributeFormat.Float3);
        Put<Vector3, Vector3>(streams, "NORMAL", shape.Normals, GltfSpace.Convert, AttributeFormat.Float3);
        Put<Vector3, Vector3>(streams, "TANGENT", shape.Tangents, GltfSpace.Convert, AttributeFormat.Float3);
        return streams;
    }

    private void Put<TIn, TOut>(
        Dictionary<string, Gltf.Accessor> streams,
        string name,
        ReadOnlySpan<TIn> values,
        Converter<TIn, TOut> convert,
        AttributeFormat format)
        where TOut : struct
    {
        // A stream that the mesh lacks is left out of the dictionary, and so out of the
        // primitives.
        if (values.IsEmpty)
            return;

        streams[name] = file.CreateAccessor();
        streams[name].SetVertexData(
            View(Array.ConvertAll(values.ToArray(), convert), Gltf.BufferMode.ARRAY_BUFFER), 0, values.Length, format);
    }

    private Gltf.Accessor WriteTriangles(ReadOnlySpan<int> triangles)
    {
        int[] indices = [.. triangles];
        // Swaps the last two corners of each triangle, (0, 1, 2) to (0, 2, 1), to reverse the
        // winding along with the change of space. The indices are a copy, so the mesh keeps its
        // own order.
        for (int i = 0; i + 2 < indices.Length; i += 3)
            (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);

        Gltf.Accessor accessor = file.CreateAccessor();
        accessor.SetIndexData(View(indices, Gltf.BufferMode.ELEMENT_ARRAY_BUFFER), 0, indices.Length, Gltf.IndexEncodingType.UNSIGNED_INT);
        return accessor;
    }

    /// <summary>
    /// The values are copied as raw memory, so the layout of T must match the format that the
    /// accessor declares. Each call makes a view for one array, hence the offset of 0 at the
    /// callers.
    /// </summary>
    private Gltf.BufferView View<T>(T[] values, Gltf.BufferMode mode) where T : struct =>
        file.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), target: mode);
}
