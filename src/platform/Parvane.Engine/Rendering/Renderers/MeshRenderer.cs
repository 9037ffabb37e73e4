/*
 * Hands its assigned mesh to the base renderer unaltered; null draws nothing.
 */
namespace Parvane.Engine.Rendering;

public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh;

    protected internal override Mesh? DrawnMesh => Mesh;
}
