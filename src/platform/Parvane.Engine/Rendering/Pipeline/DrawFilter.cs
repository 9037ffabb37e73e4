namespace Parvane.Engine.Rendering;

/// <summary>Which of a camera's visible renderers a draw takes. The queues are inclusive.</summary>
public readonly record struct DrawFilter(int QueueMin, int QueueMax, LayerMask Layers, uint RenderingLayers = uint.MaxValue)
{
    public static readonly DrawFilter Opaque = new(0, Material.LastOpaqueQueue, LayerMask.All);
    public static readonly DrawFilter Transparent = new(Material.LastOpaqueQueue + 1, int.MaxValue, LayerMask.All);
}
