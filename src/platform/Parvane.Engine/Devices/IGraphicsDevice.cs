using Parvane.Engine.Rendering;

namespace Parvane.Engine.Devices;

/// <summary>Everything that one draw needs besides the global shader values.</summary>
public readonly ref struct DrawCall
{
    public readonly ref readonly Matrix4x4 ToWorld;

    public DrawCall(Mesh mesh, int subMesh, ref readonly Matrix4x4 toWorld, Material material, ShaderPass pass)
    {
        (Mesh, SubMesh, Material, Pass) = (mesh, subMesh, material, pass);
        ToWorld = ref toWorld;
    }

    public Mesh Mesh { get; }
    public int SubMesh { get; }
    public Material Material { get; }
    public ShaderPass Pass { get; }
    public PropertyBlock? Block { get; init; }

    /// <summary>When not empty, the bones' matrices place the vertices instead of <see cref="ToWorld"/>.</summary>
    public ReadOnlySpan<Matrix4x4> Skin { get; init; }

    public Vector3 ProbeLight { get; init; }
    public bool ReceivesShadows { get; init; }
    public bool InvertCulling { get; init; }

    /// <summary>A shader value from the block, the material, the globals or the shader itself, whichever has it first.</summary>
    internal PropertyValue Find(ShaderProperty name)
    {
        PropertyValue value = default;
        _ = Block?.Values.TryGetValue(name, out value) == true
            || Material.Properties.Values.TryGetValue(name, out value)
            || Shader.Globals.Values.TryGetValue(name, out value)
            || Material.Shader.Defaults.Values.TryGetValue(name, out value);
        return value;
    }
}

/// <summary>What has been drawn since the frame's rendering began.</summary>
public record struct FrameStatistics(int Draws, int Triangles);

/// <summary>The graphics card. It uploads meshes, textures and shaders when first drawn and again when they change.</summary>
public interface IGraphicsDevice
{
    string Name { get; }

    FrameStatistics Statistics { get; }

    /// <summary>How many meshes and textures it holds a copy of.</summary>
    int ObjectCount { get; }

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
