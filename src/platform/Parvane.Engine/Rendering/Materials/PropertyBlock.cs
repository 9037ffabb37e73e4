using System.Runtime.InteropServices;

namespace Parvane.Engine.Rendering;

/// <summary>
/// Named shader values. A draw takes each from the first that has it: the renderer's block, the material, the global
/// block, the shader's own initialiser.
/// </summary>
[Authored]
public sealed class PropertyBlock
{
    internal Dictionary<ShaderProperty, PropertyValue> Values { get; } = [];

    public bool Has(ShaderProperty name) => Values.ContainsKey(name);

    public void Clear() => Values.Clear();

    /// <summary>Also sets integer and boolean uniforms.</summary>
    public void Set(ShaderProperty name, float value) => Values[name] = new PropertyValue(new Vector4(value, 0, 0, 0), 1);

    public void Set(ShaderProperty name, Vector2 value) => Set(name, new Vector4(value, 0, 0));

    public void Set(ShaderProperty name, Vector3 value) => Set(name, new Vector4(value, 0));

    public void Set(ShaderProperty name, Vector4 value) => Values[name] = new PropertyValue(value, 4);

    public void Set(ShaderProperty name, Color value) => Set(name, value.ToVector());

    /// <summary>Without a texture a shader samples white.</summary>
    public void Set(ShaderProperty name, Texture? value) => Values[name] = new PropertyValue(default, 0, value);

    public void SetBuffer(ShaderProperty name, ComputeBuffer? value) => Values[name] = new PropertyValue(default, 0, value);

    public void Set(ShaderProperty name, in Matrix4x4 value) =>
        Set(name, MemoryMarshal.Cast<Matrix4x4, float>(new ReadOnlySpan<Matrix4x4>(in value)));

    public void Set(ShaderProperty name, ReadOnlySpan<Vector4> values) => Set(name, MemoryMarshal.Cast<Vector4, float>(values));

    /// <summary>Copies the values; allocates only when their number changes.</summary>
    public void Set(ShaderProperty name, ReadOnlySpan<float> values)
    {
        if (Values.GetValueOrDefault(name).Reference is float[] stored && stored.Length == values.Length)
            values.CopyTo(stored);
        else
            Values[name] = new PropertyValue(default, 0, values.ToArray());
    }

    public float GetFloat(ShaderProperty name) => GetVector(name).X;

    public Vector4 GetVector(ShaderProperty name) => Values.GetValueOrDefault(name).Numbers;

    public Texture? GetTexture(ShaderProperty name) => Values.GetValueOrDefault(name).Reference as Texture;

    public ReadOnlySpan<float> GetFloats(ShaderProperty name) => Values.GetValueOrDefault(name).Reference as float[];

    public void CopyFrom(PropertyBlock source)
    {
        foreach ((ShaderProperty name, PropertyValue value) in source.Values)
            Values[name] = value.Detached();
    }
}
