using System.Text.Json.Nodes;
using Parvane.Engine.Rendering;
using Gltf = SharpGLTF.Schema2;

namespace Parvane.Engine.Assets;

internal sealed partial class ModelReader
{
    private static Mesh ReadMesh(Gltf.Mesh source, Gltf.Skin? skin)
    {
        // Primitives may share their vertices, as ours do, or bring their own, which are appended.
        List<Gltf.MeshPrimitive> owners = [];
        var mesh = new Mesh();
        foreach ((int subMesh, Gltf.MeshPrimitive primitive) in source.Primitives.Index())
        {
            if (primitive.GetVertexAccessor("POSITION") is null)
                throw new InvalidDataException("A mesh has no positions.");
            if (!owners.Exists(owner => SharesVertices(owner, primitive)))
                owners.Add(primitive);
            int first = owners.TakeWhile(owner => !SharesVertices(owner, primitive)).Sum(VertexCount);
            mesh.SetTriangles(
                [.. primitive.GetTriangleIndices().SelectMany(t => new[] { first + t.A, first + t.C, first + t.B })], subMesh);
        }

        mesh.Positions = Gather(owners, p => p.GetVertexAccessor("POSITION")?.AsVector3Array(), GltfSpace.Convert);
        mesh.Normals = Gather(owners, p => p.GetVertexAccessor("NORMAL")?.AsVector3Array(), GltfSpace.Convert);
        mesh.Tangents = Gather(owners, p => p.GetVertexAccessor("TANGENT")?.AsVector4Array(), GltfSpace.ConvertTangent);
        mesh.Uvs = Gather(owners, p => p.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array(), GltfSpace.ConvertUv);
        mesh.Colors = Gather(
            owners,
            p => p.GetVertexAccessor("COLOR_0")?.AsColorArray(),
            c => (Pixel)Color.FromLinear(c.AsVector3(), c.W),
            new Pixel(255, 255, 255));
        if (owners.Exists(owner => owner.GetVertexAccessor("NORMAL") is null))
            mesh.ComputeNormals();
        if (skin is not null)
            ReadSkin(mesh, owners, skin);
        ReadBlendShapes(mesh, owners, (source.Extras as JsonObject)?["targetNames"] as JsonArray);
        return mesh;
    }

    private static void ReadSkin(Mesh mesh, List<Gltf.MeshPrimitive> owners, Gltf.Skin skin)
    {
        if (skin.JointsCount > Mesh.MaxBones)
            throw new InvalidDataException($"A skin has more than {Mesh.MaxBones} joints.");

        Vector4[] joints = Gather(owners, p => p.GetVertexAccessor("JOINTS_0")?.AsVector4Array(), v => v);
        Vector4[] weights = Gather(
            owners, p => p.GetVertexAccessor("WEIGHTS_0")?.AsVector4Array(), v => v / MathF.Max(Vector4.Sum(v), 1e-6f));
        mesh.BoneWeights = joints.Zip(weights, (j, w) => new BoneWeight((byte)j.X, (byte)j.Y, (byte)j.Z, (byte)j.W, w)).ToArray();
        mesh.BindPoses =
            [.. Enumerable.Range(0, skin.JointsCount).Select(joint => GltfSpace.Convert(skin.GetJoint(joint).InverseBindMatrix))];
    }

    private static void ReadBlendShapes(Mesh mesh, List<Gltf.MeshPrimitive> owners, JsonArray? names)
    {
        for (int shape = 0; shape < owners[0].MorphTargetsCount; shape++)
        {
            string name = (string?)names?.ElementAtOrDefault(shape) ?? $"Shape{shape}";
            mesh.BlendShapes.Add(new BlendShape(name, Deltas("POSITION"), Deltas("NORMAL"), Deltas("TANGENT")));

            Vector3[] Deltas(string stream) =>
                Gather(owners, p => p.GetMorphTargetAccessors(shape).GetValueOrDefault(stream)?.AsVector3Array(), GltfSpace.Convert);
        }
    }

    /// <summary>One stream over all primitives; empty when none has it, and filled up where only some do.</summary>
    private static TOut[] Gather<TIn, TOut>(
        List<Gltf.MeshPrimitive> owners, Func<Gltf.MeshPrimitive, IEnumerable<TIn>?> read, Func<TIn, TOut> convert, TOut absent = default)
        where TOut : struct =>
        owners.Exists(owner => read(owner) is not null)
            ? [.. owners.SelectMany(owner => read(owner)?.Select(convert) ?? Enumerable.Repeat(absent, VertexCount(owner)))]
            : [];

    private static int VertexCount(Gltf.MeshPrimitive primitive) => primitive.GetVertexAccessor("POSITION").Count;

    private static bool SharesVertices(Gltf.MeshPrimitive a, Gltf.MeshPrimitive b) =>
        a.VertexAccessors.Count == b.VertexAccessors.Count
            && a.VertexAccessors.All(stream => b.GetVertexAccessor(stream.Key) == stream.Value);
}
