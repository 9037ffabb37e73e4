/*
 * Configure sizes the two texture chains and sets the sample offset, then Execute records the
 * blits that use them, so it relies on Configure having run. Both do nothing without settings or a
 * living material. The textures are kept between runs and belong to the pass until Dispose
 * destroys them with the material.
 */
namespace Kelvo.RendererFeatures;

/// <summary>
/// Blurs the camera's picture down a pyramid of textures and up again, and publishes the result as the global texture
/// "_BluredTexture". The picture itself stays sharp.
/// </summary>
public sealed class DualKawaseBlurRenderPass(Shader shader, BlurSettings? settings) : RenderPass, IDisposable
{
    public const string ShaderName = "Parvane RP/Hidden/Blur/DualKawaseBlur";
    public const int DownPass = 0, UpPass = 1;

    /// <summary>
    /// Exceeds the largest Iteration, 10, so the level indices stay inside both arrays.
    /// </summary>
    private const int k_MaxPyramidSize = 16;

    private readonly ShaderProperty sidBluredTexture = "_BluredTexture";
    private readonly Material _mat = new(shader);
    private readonly RenderTexture?[] _bloomMipDown = new RenderTexture?[k_MaxPyramidSize];
    private readonly RenderTexture?[] _bloomMipUp = new RenderTexture?[k_MaxPyramidSize];
    private TargetDescription _textureDescriptor = new(App.ScreenWidth, App.ScreenHeight);
    private BlurSettings? _settings = settings;

    public static void DestroyObj(EngineObject? obj) => obj?.DestroyNow();

    public void UpdateSettings(BlurSettings? settings) => _settings = settings;

    public override void Configure(TargetDescription cameraTarget)
    {
        if (_settings is null || !_mat.IsAlive)
            return;

        // The field keeps the first level's size for Execute, while the local shrinks. A 1920x1080
        // camera with a divisor of 3 gives 640x360, then 320x180.
        TargetDescription level = _textureDescriptor = Divided(cameraTarget, _settings.RTDownScaling);
        for (int i = 0; i < _settings.Iteration; i++, level = Divided(level, 2))
        {
            Fit(ref _bloomMipUp[i], level);
            Fit(ref _bloomMipDown[i], level);
        }

        _mat.Properties.Set(ShaderIDs.BlurOffset, _settings.BlurRadius + 1);
    }

    public override void Execute(RenderContext context)
    {
        if (_settings is null || !_mat.IsAlive)
            return;

        // Limits the depth by the longer side: 640 gives floor(9.32 - 1) = 8, so an Iteration of
        // 10 uses 8 levels and one of 2 uses 2.
        int fitting = (int)MathF.Floor((float)Math.Log2(Math.Max(_textureDescriptor.Width, _textureDescriptor.Height)) - 1);
        int levels = Math.Clamp(fitting, 1, _settings.Iteration);

        var commands = CommandBuffer.Rent();
        RenderTexture source = context.ColorTarget;
        for (int i = 0; i < levels; source = _bloomMipDown[i++]!)
            commands.Blit(source, _bloomMipDown[i]!, _mat, DownPass);
        // Starts from the smallest down texture and ends in _bloomMipUp[0], which is published.
        // With two levels the path is down 0, down 1, up 1, up 0.
        for (int i = levels - 1; i >= 0; source = _bloomMipUp[i--]!)
            commands.Blit(source, _bloomMipUp[i]!, _mat, UpPass);
        commands.SetGlobal(sidBluredTexture, source);
        context.Execute(commands);
        commands.Return();
    }

    public void Dispose()
    {
        Array.ForEach(_bloomMipDown, DestroyObj);
        Array.ForEach(_bloomMipUp, DestroyObj);
        DestroyObj(_mat);
    }

    /// <summary>
    /// Truncates, but keeps each side at least 1, as halving 1 would otherwise give 0.
    /// </summary>
    private static TargetDescription Divided(TargetDescription size, float divisor) =>
        new(Math.Max(1, (int)(size.Width / divisor)), Math.Max(1, (int)(size.Height / divisor)));

    /// <summary>
    /// Reallocates only when the texture is gone or its description differs, destroying the old one
    /// first.
    /// </summary>
    private static void Fit(ref RenderTexture? texture, TargetDescription description)
    {
        if (texture.Exists() && texture.Description == description)
            return;

        DestroyObj(texture);
        texture = new RenderTexture(description) { Filter = TextureFilter.Point, Wrap = TextureWrap.Repeat };
    }

    private static class ShaderIDs
    {
        public static readonly ShaderProperty BlurOffset = "_Offset";
    }
}
