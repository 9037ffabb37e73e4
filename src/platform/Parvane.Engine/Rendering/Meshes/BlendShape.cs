namespace Parvane.Engine.Rendering;

/// <summary>What is added to each vertex at full weight. Normals and tangents may be empty.</summary>
public sealed record BlendShape(string Name, Vector3[] Positions, Vector3[] Normals, Vector3[] Tangents);
