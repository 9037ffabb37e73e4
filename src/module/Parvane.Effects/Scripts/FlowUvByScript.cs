namespace Parvane.Effects;

/// <summary>Scrolls the main texture of one of its renderer's materials.</summary>
public sealed class FlowUvByScript : Script
{
    // The offset starts over after whole repeats of the texture, before it loses precision.
    private const float Period = 10;
    private const float SmallestNormalFloat = 1.17549435e-38f;

    private static readonly ShaderProperty TilingAndOffset = "_BaseMap_ST";

    public int matIdx;

    /// <summary>Texture widths a second.</summary>
    public float speed;
    public Vector2 direction = Vector2.UnitX;

    private Renderer? renderer;
    private Vector2 offset;

    protected override void OnFrame()
    {
        direction = direction.LengthSquared() > SmallestNormalFloat ? Vector2.Normalize(direction) : Vector2.Zero;
        offset += Time.Delta * speed * direction;
        offset = new Vector2(offset.X % Period, offset.Y % Period);
        Material material = (renderer ??= Owner.Require<Renderer>()).OwnMaterials[matIdx];
        material.Properties.Set(TilingAndOffset, material.GetVector(TilingAndOffset) with { Z = offset.X, W = offset.Y });
    }
}
