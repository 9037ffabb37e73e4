namespace Parvane.Engine.Rendering;

/// <summary>One sub-mesh of a sighted renderer, drawn with one material.</summary>
internal readonly record struct DrawItem(int Seen, int SubMesh, Material Material, int Queue);

/// <summary>
/// What drawing needs of a visible renderer, read while culling walks the renderers in the order that they lie in
/// memory. Drawing goes by distance, and going back to each renderer, its object and its transform in that order would
/// wait on memory for each of them once a scene holds more than the caches do.
/// </summary>
internal readonly struct Sighting
{
    public readonly Renderer Renderer;
    public readonly Mesh Mesh;
    public readonly PropertyBlock? Block;
    public readonly Matrix4x4 ToWorld;
    public readonly Bounds Bounds;
    public readonly int Layer;
    public readonly uint RenderingLayers;
    public readonly bool Skinned, UsesProbes, ReceivesShadows;

    public Sighting(Renderer renderer, Mesh mesh, in Bounds bounds)
    {
        (Renderer, Mesh, Block, Bounds) = (renderer, mesh, renderer.Block, bounds);
        ToWorld = renderer.Transform.LocalToWorld;
        (Layer, RenderingLayers) = (renderer.Owner.Layer, renderer.RenderingLayers);
        (Skinned, UsesProbes, ReceivesShadows) = (renderer is SkinnedMeshRenderer, renderer.UsesProbes, renderer.ReceivesShadows);
    }

    /// <summary>For a skinned mesh, each bone's matrix from the mesh's space to the world.</summary>
    public ReadOnlySpan<Matrix4x4> Skin => Skinned ? Renderer.Skin : default;
}
