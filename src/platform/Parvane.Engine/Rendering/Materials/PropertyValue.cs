namespace Parvane.Engine.Rendering;

/// <summary>One value of a <see cref="PropertyBlock"/>: up to four numbers, or a texture, a float array or a buffer.</summary>
/// <param name="Count">How many of <paramref name="Numbers"/> were set.</param>
internal readonly record struct PropertyValue(Vector4 Numbers, int Count, object? Reference = null)
{
    /// <summary>With an array of its own, since a block writes new numbers into the one that it holds.</summary>
    public PropertyValue Detached() => Reference is float[] floats ? this with { Reference = floats.Clone() } : this;
}
