/*
 * Holds a mesh's vertices and indices in GL and draws its sub-meshes. Draw compares the mesh's two
 * versions with those last uploaded and sends only the part that changed, so moving vertices does
 * not send the triangles again. UploadVertices packs the streams end to end, with Append placing
 * each one and Point telling the vertex array where it lies. IndexOffset and CoarseOffset define
 * the layout of the index buffer, for uploading and drawing alike.
 */
using System.Runtime.CompilerServices;
using Parvane.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Parvane.Engine.Devices;

/// <summary>One buffer with the vertex streams one after another, and one with all sub-meshes' indices.</summary>
internal sealed unsafe class GlMesh(GlDevice device, Mesh mesh) : GlResource(device, mesh)
{
    private const uint Position = 0, Normal = 1, Tangent = 2, Uv = 3, VertexColor = 4, Extra = 5, Bones = 6, Weights = 7;

    private readonly uint layout = device.Gl.GenVertexArray(), vertices = device.Gl.GenBuffer(), indices = device.Gl.GenBuffer();
    /// <summary>
    /// -1 means not uploaded yet; UploadVertices also uses it to recognize the first upload.
    /// </summary>
    private int version = -1, triangleVersion = -1;
    /// <summary>
    /// Whether the index buffer holds the coarse lists, not whether the mesh has them by now: lists
    /// finished after an upload are not drawn until the next one.
    /// </summary>
    private bool hasCoarse;
    private int vertexCount;
    /// <summary>
    /// Bytes of the vertex buffer used so far, counted up by Append during an upload.
    /// </summary>
    private nint filled;

    /// <summary>What a shader reads for a stream that a mesh does not have.</summary>
    public static void SetAbsentStreams(GL gl)
    {
        // GL uses these when an attribute's array is disabled: a normal pointing up, white, and
        // zeros.
        gl.VertexAttrib3(Normal, 0f, 1f, 0f);
        gl.VertexAttrib4(VertexColor, 1f, 1f, 1f, 1f);
        gl.VertexAttrib4(Extra, 0f, 0f, 0f, 0f);
    }

    /// <summary>Draws the sub-mesh, with its coarse triangles when asked and they are ready; returns the triangles drawn.</summary>
    public int Draw(Mesh source, int subMesh, bool coarse)
    {
        // Bound before any upload, as the index buffer and attribute pointers are recorded in the
        // bound vertex array.
        Gl.BindVertexArray(layout);

        // Read once: the coarse lists may become ready on another thread meanwhile. A blend shape moves the vertices
        // in every frame, but leaves the triangles as they are.
        (int triangles, bool coarseReady) = (source.TriangleVersion, source.IsCoarsened);
        if (triangleVersion != triangles)
        {
            UploadIndices(source, coarseReady);
            (triangleVersion, hasCoarse) = (triangles, coarseReady);
        }

        if (version != source.Version)
        {
            UploadVertices(source);
            // Set after the upload, which still needs the old value to tell a first upload from a
            // repeated one.
            version = source.Version;
        }

        // Coarse lists follow all the full ones in the same buffer.
        (int count, nint offset) = coarse && hasCoarse && source.CoarseTriangles(subMesh).Length > 0
            ? (source.CoarseTriangles(subMesh).Length, CoarseOffset(source, subMesh))
            : (source.Triangles(subMesh).Length, IndexOffset(source, subMesh));
        // The count is in indices but the offset is in bytes from the start of the index buffer.
        Gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)offset);
        return count / 3;
    }

    protected override void Delete()
    {
        Gl.DeleteVertexArray(layout);
        Gl.DeleteBuffer(vertices);
        Gl.DeleteBuffer(indices);
    }

    /// <summary>
    /// Bytes taken by the full lists before this sub-mesh. With lists of 6 and 12 indices, sub-mesh
    /// 1 starts at 24, and passing the sub-mesh count gives the whole size, 72.
    /// </summary>
    private static nint IndexOffset(Mesh source, int subMesh)
    {
        nint count = 0;
        for (int i = 0; i < subMesh; i++)
            count += source.Triangles(i).Length;
        return count * sizeof(int);
    }

    /// <summary>
    /// Coarse lists start where the full ones end. If the lists above have coarse ones of 3 and 6
    /// indices, the second starts at 72 + 12 = 84 and the buffer ends at 108.
    /// </summary>
    private static nint CoarseOffset(Mesh source, int subMesh)
    {
        nint offset = IndexOffset(source, source.SubMeshCount);
        for (int i = 0; i < subMesh; i++)
            offset += source.CoarseTriangles(i).Length * sizeof(int);
        return offset;
    }

    private static int SizeOf<T>(ReadOnlySpan<T> stream) => stream.Length * Unsafe.SizeOf<T>();

    private void UploadIndices(Mesh source, bool coarse)
    {
        Gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        nint size = coarse ? CoarseOffset(source, source.SubMeshCount) : IndexOffset(source, source.SubMeshCount);
        Gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)size, null, BufferUsageARB.StaticDraw);
        for (int i = 0; i < source.SubMeshCount; i++)
        {
            // A wrong index would make GL read past the vertices. The throw leaves triangleVersion
            // as it was, so the next Draw uploads and checks again.
            if (source.Triangles(i).ContainsAnyExceptInRange(0, Math.Max(0, source.VertexCount - 1)))
                throw new InvalidOperationException($"{source} has a triangle with a vertex that does not exist.");
            Gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, IndexOffset(source, i), source.Triangles(i));
            if (coarse && source.CoarseTriangles(i).Length > 0)
                Gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, CoarseOffset(source, i), source.CoarseTriangles(i));
        }
    }

    private void UploadVertices(Mesh m)
    {
        // Counts each stream, including those that Append will leave out for being too short, so
        // the buffer is large enough either way.
        int size = SizeOf(m.Positions) + SizeOf(m.Normals) + SizeOf(m.Tangents) + SizeOf(m.Uvs)
            + SizeOf(m.Colors) + SizeOf(m.Extras) + SizeOf(m.BoneWeights);
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        // A mesh uploaded a second time is taken to be one that keeps changing, and the driver is
        // told so.
        Gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)size, null, version < 0 ? BufferUsageARB.StaticDraw : BufferUsageARB.DynamicDraw);
        (filled, vertexCount) = (0, m.VertexCount);
        Point(Position, Append(m.Positions), 3);
        Point(Normal, Append(m.Normals), 3);
        Point(Tangent, Append(m.Tangents), 4);
        Point(Uv, Append(m.Uvs), 2);
        Point(VertexColor, Append(m.Colors), 4, VertexAttribPointerType.UnsignedByte);
        Point(Extra, Append(m.Extras), 4);
        // Bones and weights share one stream: four bone bytes, then the weights from byte 4.
        // Adding to null stays null, so a mesh without a skin has both attributes disabled.
        nint? skin = Append(m.BoneWeights);
        Point(Bones, skin, 4, VertexAttribPointerType.UnsignedByte, sizeof(BoneWeight));
        Point(Weights, skin + 4, 4, stride: sizeof(BoneWeight));
    }

    /// <summary>Where the stream begins in the buffer; null when it does not cover every vertex.</summary>
    private nint? Append<T>(ReadOnlySpan<T> stream) where T : unmanaged
    {
        if (stream.Length < vertexCount)
            return null;

        Gl.BufferSubData(BufferTargetARB.ArrayBuffer, filled, stream);
        filled += SizeOf(stream);
        // Where the stream began, since filled has already moved on: 100 positions of 12 bytes
        // return 0 and leave 1,200 for the normals to start at.
        return filled - SizeOf(stream);
    }

    private void Point(
        uint attribute, nint? offset, int components, VertexAttribPointerType type = VertexAttribPointerType.Float, int stride = 0)
    {
        if (offset is null)
        {
            // The shader now reads the constant from SetAbsentStreams. Disabling also undoes an
            // earlier upload that had this stream.
            Gl.DisableVertexAttribArray(attribute);
            return;
        }

        Gl.EnableVertexAttribArray(attribute);
        // Only colors are scaled, so byte 255 becomes 1, while bone 3 reaches the shader as 3. A
        // stride of 0 means the values are tightly packed.
        Gl.VertexAttribPointer(attribute, components, type, normalized: attribute == VertexColor, (uint)stride, (void*)offset.Value);
    }
}
