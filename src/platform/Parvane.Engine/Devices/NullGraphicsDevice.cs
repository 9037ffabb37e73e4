/*
 * Stands in for a graphics card by counting draws and triangles and doing nothing else. BeginFrame
 * resets the counts and Draw adds to them, so Statistics covers the draws since the last
 * BeginFrame.
 */
using Parvane.Engine.Rendering;

namespace Parvane.Engine.Devices;

/// <summary>Counts draws and shows nothing, for batch mode and tests of logic.</summary>
public sealed class NullGraphicsDevice : IGraphicsDevice
{
    private FrameStatistics statistics;

    public string Name => "Null";

    public FrameStatistics Statistics => statistics;

    public int ObjectCount => 0;

    public int ProgramCount => 0;

    public void KeepProgramsIn(string folder)
    {
    }

    public void BeginFrame() => statistics = default;

    public void Draw(in DrawCall call)
    {
        statistics.Draws++;
        // Three entries make a triangle, so a submesh with 36 adds 12.
        statistics.Triangles += call.Mesh.Triangles(call.SubMesh).Length / 3;
    }

    /// <summary>
    /// Overwrites what the caller's span held, so that reading pixels gives the same result each
    /// time.
    /// </summary>
    public void ReadPixels(RenderTexture source, Span<Pixel> pixels) => pixels.Clear();

    public void SetTarget(RenderTexture target)
    {
    }

    public void Clear(Color? color)
    {
    }

    public void Copy(RenderTexture source, RenderTexture destination)
    {
    }

    public void Compute(Material values, ShaderPass kernel, int groupsX, int groupsY, int groupsZ)
    {
    }

    /// <summary>
    /// Leaves the values as they were, which the interface allows for a buffer that no shader has
    /// used.
    /// </summary>
    public void ReadBuffer(ComputeBuffer source, Span<float> values)
    {
    }

    public void ReleaseOrphans()
    {
    }

    public void ReleaseAll()
    {
    }
}
