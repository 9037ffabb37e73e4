namespace Kelvo.Nature;

/// <summary>Records a compute kernel's values in a command buffer; they take effect in their turn when it is executed.</summary>
public sealed class PropertyWrapperCompute : PropertyWrapper
{
    private (CommandBuffer Commands, ComputeShader Shader, int Kernel)? target;

    private protected override PropertyBlock Values { get; } = new();

    public void Initialise(CommandBuffer commandBuffer, ComputeShader computeShader, int computeKernel) =>
        target = (commandBuffer, computeShader, computeKernel);

    public void SetBuffer(ShaderProperty param, ComputeBuffer? value) => WriteBuffer(param, value);

    private protected override void Write<T>(ShaderProperty param, T value, Action<PropertyBlock, ShaderProperty, T> set)
    {
        var (commands, shader, kernel) = target ?? throw new InvalidOperationException($"Call {nameof(Initialise)} first.");
        base.Write(param, value, set);
        commands.SetKernelValue(shader, kernel, param, Values);
    }
}
