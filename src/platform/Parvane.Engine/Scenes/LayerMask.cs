/*
 * Bit n stands for layer n, so the operators combine sets bitwise, and Of builds a set from names
 * through Layers.Named.
 */
namespace Parvane.Engine.Scenes;

/// <summary>A set of layers, one bit each.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static readonly LayerMask None = new(0);
    public static readonly LayerMask All = new(-1);

    public static implicit operator LayerMask(int bits) => new(bits);

    public static LayerMask operator |(LayerMask a, LayerMask b) => a.Bits | b.Bits;

    public static LayerMask operator &(LayerMask a, LayerMask b) => a.Bits & b.Bits;

    public static LayerMask operator ~(LayerMask mask) => ~mask.Bits;

    /// <summary>Names that are no layer add nothing.</summary>
    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        int bits = 0;
        foreach (string name in names)
            bits |= Layers.Named(name) is >= 0 and var layer ? 1 << layer : 0;
        return bits;
    }

    /// <summary>
    /// Expects 0 to 31: the shift uses only the low five bits of the number, so 32 would read bit
    /// 0.
    /// </summary>
    public bool Contains(int layer) => (Bits >> layer & 1) != 0;
}
