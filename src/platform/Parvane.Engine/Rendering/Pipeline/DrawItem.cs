namespace Parvane.Engine.Rendering;

internal readonly record struct DrawItem(Renderer Renderer, Mesh Mesh, int SubMesh, Material Material, int Queue, Vector3 Centre);
