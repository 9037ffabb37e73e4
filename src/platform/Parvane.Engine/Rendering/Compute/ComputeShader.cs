namespace Parvane.Engine.Rendering;

/// <summary>A shader whose passes are compute kernels, with the values that they run with. It needs OpenGL 4.3.</summary>
public sealed class ComputeShader(Shader shader)
{
    private readonly Material[] kernels = Array.ConvertAll(shader.Passes, _ => new Material(shader));

    /// <summary>The number of the kernel whose pass has that tag, or -1.</summary>
    public int KernelNamed(string tag) => Array.FindIndex(shader.Passes, pass => pass.Tag == tag);

    public PropertyBlock Values(int kernel) => kernels[kernel].Properties;

    /// <summary>Runs a kernel over that many work groups.</summary>
    public void Run(int kernel, int groupsX, int groupsY = 1, int groupsZ = 1) =>
        RenderPipeline.Current.Device.Compute(kernels[kernel], shader.Passes[kernel], groupsX, groupsY, groupsZ);
}
