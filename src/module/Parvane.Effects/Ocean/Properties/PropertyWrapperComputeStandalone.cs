namespace Kelvo.Nature;

/// <summary>Sets a compute kernel's values at once.</summary>
public sealed class PropertyWrapperComputeStandalone(ComputeShader computeShader, int computeKernel) : PropertyWrapper
{
    private protected override PropertyBlock Values { get; } = computeShader.Values(computeKernel);
}
