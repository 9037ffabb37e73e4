/*
 * Carries one value from a draw call to one uniform location. The constructor decides from type
 * and name where the value comes from, and Apply fetches it from there on each draw. Samplers go
 * to the device as a texture binding, while numbers go through Send, which skips the call when the
 * stored copy already matches. Uniform calls write to the current program, so the owner must be in
 * use during both construction and Apply.
 */
using System.Runtime.InteropServices;
using Parvane.Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Parvane.Engine.Rendering.Texture;

namespace Parvane.Engine.Devices;

/// <summary>One uniform of one program. It remembers its value, since setting even an equal one costs the driver time.</summary>
internal sealed class GlUniform
{
    private const string TexelSizeSuffix = "_TexelSize";

    private readonly ShaderProperty property;
    private readonly int location;
    private readonly UniformType type;
    private readonly int unit;
    private readonly Source source;
    private readonly float[] current;

    /// <param name="length">The number of elements of an array, else 1.</param>
    /// <param name="unit">The texture unit that it takes, should it be a sampler.</param>
    public GlUniform(GL gl, string name, int location, UniformType type, int length, int unit)
    {
        (this.location, this.type, this.unit) = (location, type, unit);
        // The type is tested first, so a sampler stays one whatever its name. For
        // _BaseMap_TexelSize the property becomes _BaseMap, whose texture supplies the size.
        source = name switch
        {
            _ when type is UniformType.Sampler2D or UniformType.SamplerCube or UniformType.Sampler2DShadow => Source.Sampler,
            _ when name.EndsWith(TexelSizeSuffix, StringComparison.Ordinal) => Source.TexelSize,
            "_ToWorld" => Source.ToWorld,
            "_ProbeLight" => Source.ProbeLight,
            _ => Source.Property,
        };
        property = source == Source.TexelSize ? name[..^TexelSizeSuffix.Length] : name;
        int components = type switch
        {
            UniformType.FloatVec2 => 2,
            UniformType.FloatVec3 => 3,
            UniformType.FloatVec4 => 4,
            UniformType.FloatMat4 => 16,
            _ => 1,
        };
        // NaN equals neither a usual value nor zero, so the first Send goes through. A FloatVec4
        // array of 8 elements gets 32 floats.
        current = [.. Enumerable.Repeat(float.NaN, components * length)];
        // The unit never changes, so it is set once here, and Apply only binds a texture to it.
        if (IsSampler)
            gl.Uniform1(location, unit);
    }

    private enum Source
    {
        Property,
        Sampler,
        TexelSize,
        ToWorld,
        ProbeLight,
    }

    public bool IsSampler => source == Source.Sampler;

    public void Apply(GlDevice device, in DrawCall call)
    {
        if (source == Source.ToWorld)
        {
            Send(device.Gl, FloatsOf(in call.ToWorld));
            return;
        }

        PropertyValue value = source == Source.ProbeLight ? new PropertyValue(call.ProbeLight.AsVector4(), 3) : call.Find(property);
        // A texture of 256 by 128 gives (1/256, 1/128, 256, 128). Without a texture the property's
        // own numbers are used.
        Vector4 numbers = source == Source.TexelSize && value.Reference is Texture sized
            ? new Vector4(1f / sized.Width, 1f / sized.Height, sized.Width, sized.Height)
            : value.Numbers;
        // An array goes to Send whole, anything else as the four floats of the vector. A sampler
        // whose value is no texture hands the device null.
        if (IsSampler)
            device.BindTexture(unit, value.Reference as Texture, cube: type == UniformType.SamplerCube);
        else
            Send(device.Gl, value.Reference is float[] floats ? floats : FloatsOf(in numbers));
    }

    /// <summary>
    /// Views the value's own memory as floats without copying, so the span is good only while the
    /// value is.
    /// </summary>
    private static ReadOnlySpan<float> FloatsOf<T>(ref readonly T value) where T : unmanaged =>
        MemoryMarshal.Cast<T, float>(new ReadOnlySpan<T>(in value));

    private void Send(GL gl, ReadOnlySpan<float> values)
    {
        // Surplus numbers are cut off: a FloatVec3 takes the first three of a vector's four.
        values = values[..Math.Min(values.Length, current.Length)];
        // Missing numbers count as zero, so sending (1, 2) over a stored (1, 2, 0, 0) is no
        // change. The rest must be checked too, or old values would linger after a shorter array.
        if (current.AsSpan().StartsWith(values) && !current.AsSpan(values.Length).ContainsAnyExcept(0f))
            return;

        values.CopyTo(current);
        current.AsSpan(values.Length).Clear();
        // The whole stored array is sent, zeros included, and its length tells OpenGL how many
        // elements to set.
        switch (type)
        {
            case UniformType.Float: gl.Uniform1(location, (ReadOnlySpan<float>)current); break;
            case UniformType.FloatVec2: gl.Uniform2(location, (ReadOnlySpan<float>)current); break;
            case UniformType.FloatVec3: gl.Uniform3(location, (ReadOnlySpan<float>)current); break;
            case UniformType.FloatVec4: gl.Uniform4(location, (ReadOnlySpan<float>)current); break;
            case UniformType.FloatMat4: gl.UniformMatrix4(location, false, (ReadOnlySpan<float>)current); break;
            // The value is kept as a float, and the cast drops any fraction.
            case UniformType.Int or UniformType.Bool: gl.Uniform1(location, (int)current[0]); break;
        }
    }
}
