/*
 * Turns each typed setter into one call of Write, passing a static lambda that stores the value in
 * a PropertyBlock. A subclass supplies that block through Values and may override Write to do more
 * around the store, as PropertyWrapperCompute does to record the values in a command buffer.
 */
namespace Kelvo.Nature;

/// <summary>What the four wrappers share: every target keeps its values in a property block.</summary>
public abstract class PropertyWrapper : IPropertyWrapper
{
    public void SetFloat(ShaderProperty param, float value) => Write(param, value, static (to, name, v) => to.Set(name, v));

    public void SetFloatArray(ShaderProperty param, float[] value) => Write(param, value, static (to, name, v) => to.Set(name, v.AsSpan()));

    public void SetVector(ShaderProperty param, Vector4 value) => Write(param, value, static (to, name, v) => to.Set(name, v));

    public void SetVectorArray(ShaderProperty param, Vector4[] value) =>
        Write(param, value, static (to, name, v) => to.Set(name, v.AsSpan()));

    public void SetTexture(ShaderProperty param, Texture? value) => Write(param, value, static (to, name, v) => to.Set(name, v));

    public void SetMatrix(ShaderProperty param, Matrix4x4 value) => Write(param, value, static (to, name, v) => to.Set(name, v));

    /// <summary>
    /// Stored as a float, so integers beyond 16,777,216 in magnitude may be rounded: 16,777,217
    /// becomes 16,777,216.
    /// </summary>
    public void SetInt(ShaderProperty param, int value) => SetFloat(param, value);

    private protected abstract PropertyBlock Values { get; }

    private protected void WriteBuffer(ShaderProperty param, ComputeBuffer? value) =>
        Write(param, value, static (to, name, v) => to.SetBuffer(name, v));

    /// <summary>
    /// The value travels as an argument, so the lambdas capture nothing.
    /// </summary>
    private protected virtual void Write<T>(ShaderProperty param, T value, Action<PropertyBlock, ShaderProperty, T> set) =>
        set(Values, param, value);
}
