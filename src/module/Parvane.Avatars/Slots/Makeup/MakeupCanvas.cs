namespace Parvane.Avatars;

/// <summary>The temporary texture in which a make-up layer is painted over a picture, on the graphics card.</summary>
internal sealed class MakeupCanvas
{
    private static readonly ShaderProperty Scale = "_Scale", Offset = "_Offset", Tint = "_Color", Alpha = "_Alpha";
    private static readonly ShaderProperty Layer = "_AddtiveTexture";

    private RenderTexture? composed;

    /// <summary>What <see cref="composed"/> was painted from, each picture with its version.</summary>
    private (Texture Original, int OriginalVersion, Texture? Layer, int LayerVersion, Material Material)? paintedFrom;

    public static Material? LoadMaterial()
    {
        Material? material = LoadHelper.LoadAssetSync<Material>(AvatarPaths.ComposeMaterial);
        if (material is null)
            EngineLog.Error("Load PartoseMaterial faild!");
        return material;
    }

    /// <summary>
    /// Whether <paramref name="shown"/> is the last result and would come out the same again. Only pictures kept in
    /// memory tell when they change, so one painted from a render texture never counts as unchanged.
    /// </summary>
    public bool Holds(Texture? shown, Texture original, Texture? layer, Material material) =>
        composed is { IsAlive: true } && shown == composed && original is ImageTexture && layer is null or ImageTexture
            && paintedFrom == (original, VersionOf(original), layer, VersionOf(layer), material);

    /// <summary>The result stays valid until the next composition or <see cref="Release"/>.</summary>
    public RenderTexture PartoseTextures(Texture original, Texture? layer, Material material)
    {
        Release();
        paintedFrom = (original, VersionOf(original), layer, VersionOf(layer), material);
        composed = RenderTexture.Rent(original.Width, original.Height);
        Graphics.Blit(original, composed);
        if (layer is not null)
        {
            material.Properties.Set(Scale, Vector4.One);
            material.Properties.Set(Offset, Vector4.Zero);
            material.Properties.Set(Tint, Color.White);
            material.Properties.Set(Alpha, 1);
            material.Properties.Set(Layer, layer);
            Graphics.Blit(layer, composed, material);
        }

        return composed;
    }

    public void Release()
    {
        composed?.Return();
        (composed, paintedFrom) = (null, null);
    }

    private static int VersionOf(Texture? picture) => (picture as ImageTexture)?.Version ?? 0;
}
