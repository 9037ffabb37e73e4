namespace Parvane.Engine.Rendering;

/// <summary>Drawing done at once, outside any camera.</summary>
public static class Graphics
{
    /// <summary>
    /// Covers <paramref name="destination"/> with one pass of a material, whose shader includes "Blit.glsl" and reads
    /// the source as "_BlitTexture". Without a material the source is copied, stretched to fit.
    /// </summary>
    public static void Blit(Texture? source, RenderTexture destination, Material? material = null, int pass = 0) =>
        RenderPipeline.Current.Blit(source, destination, material, pass);

    /// <inheritdoc cref="RenderPipeline.Prepare"/>
    public static void Prepare(IEnumerable<Renderer> renderers, string? keyword = null) =>
        RenderPipeline.Current.Prepare(renderers, keyword);

    public static void Clear(RenderTexture target, Color color)
    {
        RenderPipeline.Current.Device.SetTarget(target);
        RenderPipeline.Current.Device.Clear(color);
    }
}
