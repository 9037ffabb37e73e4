using Parvane.Engine.Rendering;

namespace Parvane.Engine.Devices;

/// <summary>The graphics card. It uploads meshes, textures and shaders when first drawn and again when they change.</summary>
public interface IGraphicsDevice
{
    string Name { get; }

    FrameStatistics Statistics { get; }

    /// <summary>How many meshes and textures it holds a copy of.</summary>
    int ObjectCount { get; }

    /// <summary>How many shader variants it has compiled and linked, each when first drawn.</summary>
    int ProgramCount { get; }

    /// <summary>
    /// Keeps the programs that it links in that folder, in the driver's own form, so that the next start links them
    /// without compiling. What is kept there is checked before it is used, and ignored if it does not hold.
    /// </summary>
    void KeepProgramsIn(string folder);

    void BeginFrame();

    void SetTarget(RenderTexture target);

    /// <summary>Clears the target's depth, and its colour when one is given.</summary>
    void Clear(Color? color);

    void Draw(in DrawCall call);

    /// <summary>Copies between textures of one size, resolving samples: the depth into a depth texture, else the colour.</summary>
    void Copy(RenderTexture source, RenderTexture destination);

    void ReadPixels(RenderTexture source, Span<Pixel> pixels);

    /// <summary>Runs a compute kernel over that many work groups.</summary>
    /// <exception cref="DeviceException">The driver has no compute shaders.</exception>
    void Compute(Material values, ShaderPass kernel, int groupsX, int groupsY, int groupsZ);

    /// <summary>Leaves <paramref name="values"/> alone when no shader has used the buffer.</summary>
    void ReadBuffer(ComputeBuffer source, Span<float> values);

    /// <summary>Frees the copies of assets that the garbage collector has taken.</summary>
    void ReleaseOrphans();

    /// <summary>Frees every mesh and texture; the device stays usable.</summary>
    void ReleaseAll();
}
