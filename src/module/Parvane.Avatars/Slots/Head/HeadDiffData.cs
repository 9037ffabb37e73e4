namespace Parvane.Avatars;

/// <summary>What one morph adds to each vertex of the head. Normals and tangents are empty when its mesh has none.</summary>
public readonly record struct HeadDiffData(Vector3[] DiffVertices, Vector3[] DiffNormals, Vector3[] DiffTangents)
{
    internal static HeadDiffData Between(Mesh plain, Mesh morphed) => new(
        [.. morphed.Positions.ToArray().Zip(plain.Positions.ToArray(), Vector3.Subtract)],
        [.. morphed.Normals.ToArray().Zip(plain.Normals.ToArray(), Vector3.Subtract)],
        [.. morphed.Tangents.ToArray().Zip(plain.Tangents.ToArray(), (to, from) => (to - from).AsVector3())]);

    internal void AddTo(Vector3[] vertices, Vector3[] normals, Vector4[] tangents)
    {
        for (int i = 0; i < vertices.Length; i++)
            vertices[i] += DiffVertices[i];
        for (int i = 0; i < Math.Min(normals.Length, DiffNormals.Length); i++)
            normals[i] += DiffNormals[i];
        for (int i = 0; i < Math.Min(tangents.Length, DiffTangents.Length); i++)
            tangents[i] += new Vector4(DiffTangents[i], 0);
    }
}
