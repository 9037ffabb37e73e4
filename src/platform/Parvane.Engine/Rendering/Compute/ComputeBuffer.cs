using Parvane.Engine.Assets;

namespace Parvane.Engine.Rendering;

/// <summary>Numbers on the graphics card. A shader declares it as a "layout(std430) buffer" block, whose name is the property.</summary>
public sealed class ComputeBuffer(ReadOnlySpan<float> values) : Asset
{
    internal float[] Initial { get; } = values.ToArray();

    /// <summary>Copies the numbers into memory, waiting for the kernels that write them.</summary>
    public float[] ReadBack()
    {
        float[] current = [.. Initial];
        RenderPipeline.Current.Device.ReadBuffer(this, current);
        return current;
    }
}
