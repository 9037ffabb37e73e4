using Parvane.Engine.Rendering;

namespace Parvane.Engine.Devices;

/// <summary>Everything that one draw needs besides the global shader values.</summary>
public readonly ref struct DrawCall
{
    public const string DistantKeyword = "DISTANT";

    /// <summary>On for a renderer that receives the sun's shadow, while a shadow map is drawn.</summary>
    public const string ShadowsKeyword = "SHADOWS";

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

    /// <summary>
    /// So far off that its triangles are a few pixels across: lit at their corners, it looks as lit at every pixel. A
    /// shader that tests the keyword <see cref="DistantKeyword"/> may do so.
    /// </summary>
    public bool Distant { get; init; }

    /// <summary>So far off that the mesh's coarse triangles, where it has them, look as its own would.</summary>
    public bool Coarse { get; init; }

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
