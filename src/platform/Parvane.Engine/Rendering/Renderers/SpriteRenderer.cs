/*
 * Draws a sprite as a flat quad, passing its texture, tint and optional mask to the shader through
 * a property block. Reading DrawnMesh drives it all: the quad is rebuilt when a different sprite
 * is assigned, while the block is refilled at each read that finds a sprite. The renderer owns the
 * quad and destroys it with itself.
 */
namespace Parvane.Engine.Rendering;

/// <summary>A flat picture in the world, in its object's xy plane and seen the right way round from -z.</summary>
public sealed class SpriteRenderer : Renderer
{
    private static readonly ShaderProperty BaseMap = "_BaseMap";
    private static readonly ShaderProperty BaseColor = "_BaseColor";
    private static readonly ShaderProperty MaskMap = "_Mask", WorldToMask = "_WorldToMask", MaskRegion = "_MaskRegion";

    public Sprite? Sprite;
    public Color Color = Color.White;
    public SpriteMask? Mask;

    private Mesh? quad;
    private Sprite? built;

    public SpriteRenderer() => CastsShadows = false;

    protected internal override Mesh? DrawnMesh
    {
        get
        {
            if (Sprite is null)
                return null;
            // Pivot, region and pixel density are baked into the quad, so only a change of sprite
            // brings them up to date.
            if (Sprite != built)
                Build(Sprite);

            Block ??= new PropertyBlock();
            Block.Set(BaseMap, Sprite.Texture);
            Block.Set(BaseColor, Color);
            Sprite? shape = Mask is { IsRunning: true } ? Mask.Sprite : null;
            Block.Set(MaskMap, shape?.Texture);
            if (shape is not null)
            {
                Block.Set(WorldToMask, Mask!.WorldToSprite(shape));
                Block.Set(MaskRegion, new Vector4(shape.Region.Min, shape.Region.Width, shape.Region.Height));
            }

            return quad;
        }
    }

    protected override void OnWake() => SharedMaterial ??= new Material("Parvane/Sprite");

    protected override void OnDestroyed() => quad?.DestroyNow();

    private void Build(Sprite sprite)
    {
        Vector2[] corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        quad ??= new Mesh();
        // With a central pivot, 200 by 100 pixels at 100 per unit span -1 to 1 across and -0.5 to
        // 0.5 up.
        quad.Positions = Array.ConvertAll(corners, corner =>
            new Vector3((corner - sprite.Pivot) * sprite.PixelSize / sprite.PixelsPerUnit, 0));
        quad.Uvs = Array.ConvertAll(corners, corner => sprite.Region.Min + corner * sprite.Region.Size);
        quad.SetTriangles([0, 1, 2, 0, 2, 3]);
        built = sprite;
    }
}
