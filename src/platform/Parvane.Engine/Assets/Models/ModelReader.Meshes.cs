/*
 * Builds engine meshes from glTF primitives, each drawn primitive becoming one submesh. ReadMesh
 * first lists the owners, the primitives that bring their own vertices, and offsets the triangles
 * to match. Gather then joins each vertex stream over the owners in that same order, so indices,
 * positions, weights and shape deltas all agree on a vertex's number. Skin and blend shapes are
 * read from the same list, and oddities that can be mended are reported through Change.
 */
using System.Text.Json.Nodes;
using Parvane.Engine.Rendering;
using Gltf = SharpGLTF.Schema2;

namespace Parvane.Engine.Assets;

internal sealed partial class ModelReader
{
    /// <summary>How far the length of a normal or a rotation, or the sum of a vertex's weights, may be from 1 unmended.</summary>
    private const float UnitTolerance = 1e-3f;

    /// <summary>The primitives made of triangles, since the engine draws neither points nor lines.</summary>
    private Gltf.MeshPrimitive[] Drawn(Gltf.Mesh source, string name)
    {
        // The order kept here is the order of the submeshes, and AddRenderer lists its materials
        // from the same array. An empty result makes it add no renderer.
        Gltf.MeshPrimitive[] triangles = [.. source.Primitives.Where(primitive => primitive.DrawPrimitiveType
            is Gltf.PrimitiveType.TRIANGLES or Gltf.PrimitiveType.TRIANGLE_STRIP or Gltf.PrimitiveType.TRIANGLE_FAN)];
        if (triangles.Length == 0)
            Change($"the mesh \"{name}\" is not drawn, as it has only points or lines");
        else if (triangles.Length < source.Primitives.Count)
            Change($"the mesh \"{name}\" is drawn without its points and lines");
        return triangles;
    }

    private Mesh ReadMesh(Gltf.Mesh source, Gltf.MeshPrimitive[] drawn, Gltf.Skin? skin, string name)
    {
        // Primitives may share their vertices, as ours do, or bring their own, which are appended.
        List<Gltf.MeshPrimitive> owners = [];
        var mesh = new Mesh();
        foreach ((int subMesh, Gltf.MeshPrimitive primitive) in drawn.Index())
        {
            // Checked before anything else because VertexCount, used just below, relies on the
            // positions being there.
            if (primitive.GetVertexAccessor("POSITION") is null)
                throw new InvalidDataException($"The mesh \"{name}\" has no positions.");
            if (!owners.Exists(owner => SharesVertices(owner, primitive)))
                owners.Add(primitive);
            // The vertices that come before this primitive's own: with owners of 100 and 50
            // vertices, a primitive that shares the second starts at 100.
            int first = owners.TakeWhile(owner => !SharesVertices(owner, primitive)).Sum(VertexCount);
            // Two corners are swapped because mirroring x turns a triangle's winding round, and it
            // would otherwise face the wrong way.
            int[] corners = [.. primitive.GetTriangleIndices().SelectMany(t => new[] { t.A, t.C, t.B })];
            int count = VertexCount(primitive);
            // The cast turns a negative corner into a huge number, so one comparison catches both
            // ends. It has to precede the offset, after which a bad corner could land among
            // another primitive's vertices.
            if (corners.Any(corner => (uint)corner >= count))
                throw new InvalidDataException($"A triangle of the mesh \"{name}\" has a corner beyond its {count} vertices.");
            mesh.SetTriangles([.. corners.Select(corner => first + corner)], subMesh);
        }

        mesh.Positions = Gather(owners, p => p.GetVertexAccessor("POSITION")?.AsVector3Array(), GltfSpace.Convert);
        mesh.Normals = Unit(Gather(owners, p => p.GetVertexAccessor("NORMAL")?.AsVector3Array(), GltfSpace.Convert), "normals");
        mesh.Tangents = Gather(owners, p => p.GetVertexAccessor("TANGENT")?.AsVector4Array(), GltfSpace.ConvertTangent);
        mesh.Uvs = Gather(owners, p => p.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array(), GltfSpace.ConvertUv);
        // A primitive without colours is filled up with white, not with the default of zero, which
        // would blacken it beside one that has them.
        mesh.Colors = Gather(
            owners,
            p => p.GetVertexAccessor("COLOR_0")?.AsColorArray(),
            c => (Pixel)Color.FromLinear(c.AsVector3(), c.W),
            new Pixel(255, 255, 255));
        // Where some primitives lack normals, Gather fills in zeros, and Unit leaves zeros for
        // broken ones. Where all lack them the stream is empty and contains no zero, so the first
        // test is needed as well.
        if (owners.Exists(owner => owner.GetVertexAccessor("NORMAL") is null) || mesh.Normals.Contains(Vector3.Zero))
            mesh.ComputeNormals();
        if (skin is not null)
            ReadSkin(mesh, owners, skin, name);
        ReadBlendShapes(mesh, owners, (source.Extras as JsonObject)?["targetNames"] as JsonArray);
        return mesh;
    }

    /// <summary>Normals scaled to unit length, or zero where they have no direction, to be computed from the triangles.</summary>
    private Vector3[] Unit(Vector3[] normals, string what)
    {
        int mended = 0;
        for (int i = 0; i < normals.Length; i++)
        {
            float length = normals[i].Length();
            if (MathF.Abs(length - 1) <= UnitTolerance)
                continue;

            // Changes the given array in place. A length of 0, NaN or infinity gives zero, since
            // dividing by it would spread bad numbers; a length of 2 is halved.
            normals[i] = length > 0 && float.IsFinite(length) ? normals[i] / length : Vector3.Zero;
            mended++;
        }

        if (mended > 0)
            Change($"{mended} {what} are not of unit length");
        return normals;
    }

    private void ReadSkin(Mesh mesh, List<Gltf.MeshPrimitive> owners, Gltf.Skin skin, string name)
    {
        if (skin.JointsCount > Mesh.MaxBones)
            throw new InvalidDataException($"The skin of the mesh \"{name}\" has more than {Mesh.MaxBones} joints.");

        Vector4[] joints = Gather(owners, p => p.GetVertexAccessor("JOINTS_0")?.AsVector4Array(), v => v);
        Vector4[] weights = Gather(owners, p => p.GetVertexAccessor("WEIGHTS_0")?.AsVector4Array(), v => Vector4.Max(v, Vector4.Zero));
        // Gather yields nothing or fills up the whole mesh, so the lengths differ when one stream
        // is missing from all primitives. With neither stream both are empty, and no bone weights
        // result.
        if (joints.Length != weights.Length)
            throw new InvalidDataException($"The mesh \"{name}\" has joints without weights, or weights without joints.");
        for (int i = 0; i < joints.Length; i++)
        {
            // A joint of no weight is only there to fill the four places, and may be any number.
            joints[i] = Vector4.ConditionalSelect(Vector4.GreaterThan(weights[i], Vector4.Zero), joints[i], Vector4.Zero);
            // Joints are numbered from 0, so a skin of 20 accepts 0 to 19. The check comes after
            // unused places are zeroed and before the numbers are narrowed to bytes, which could
            // hide a bad one.
            if (Vector4.GreaterThanOrEqualAny(joints[i], new Vector4(skin.JointsCount)))
                throw new InvalidDataException(
                    $"A vertex of the mesh \"{name}\" is bound to a joint that its skin of {skin.JointsCount} lacks.");
        }

        // Counted for the warning; the division below does the mending. Weights of 0.4 and 0.4 sum
        // to 0.8 and become 0.5 and 0.5.
        int unweighted = weights.Count(w => MathF.Abs(Vector4.Sum(w) - 1) > UnitTolerance);
        if (unweighted > 0)
            Change($"the weights of {unweighted} vertices of the mesh \"{name}\" do not add up to 1");

        // A vertex that no joint moves follows the first.
        mesh.BoneWeights = joints.Zip(weights, (j, w) => Vector4.Sum(w) > 1e-6f
            ? new BoneWeight((byte)j.X, (byte)j.Y, (byte)j.Z, (byte)j.W, w / Vector4.Sum(w))
            : BoneWeight.Rigid(0)).ToArray();
        // In the order of the skin's joints, as are the renderer's bones in AddRenderer, so one
        // joint number picks a matching pair.
        mesh.BindPoses =
            [.. Enumerable.Range(0, skin.JointsCount).Select(joint => GltfSpace.Convert(skin.GetJoint(joint).InverseBindMatrix))];
    }

    private static void ReadBlendShapes(Mesh mesh, List<Gltf.MeshPrimitive> owners, JsonArray? names)
    {
        // The first owner sets the number of shapes for the whole mesh. There is at least one
        // owner, since AddRenderer does not read a mesh with nothing to draw.
        for (int shape = 0; shape < owners[0].MorphTargetsCount; shape++)
        {
            // A list of names that is missing or too short leaves names such as "Shape0".
            string name = (string?)names?.ElementAtOrDefault(shape) ?? $"Shape{shape}";
            mesh.BlendShapes.Add(new BlendShape(name, Deltas("POSITION"), Deltas("NORMAL"), Deltas("TANGENT")));

            // Deltas are directions in space, so they are mirrored like positions. A primitive
            // without the stream gets zeros, which move nothing.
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

    /// <summary>
    /// Two primitives share vertices when they use the very same accessors under the same names.
    /// The counts are compared first, since otherwise an extra stream in the second would go
    /// unnoticed.
    /// </summary>
    private static bool SharesVertices(Gltf.MeshPrimitive a, Gltf.MeshPrimitive b) =>
        a.VertexAccessors.Count == b.VertexAccessors.Count
            && a.VertexAccessors.All(stream => b.GetVertexAccessor(stream.Key) == stream.Value);
}
