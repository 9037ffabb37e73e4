using Kelvo.RendererFeatures;

namespace Kelvo.UI;

/// <summary>
/// Takes blurred snapshots of what a camera sees, as backdrops for UI. It works at a quarter and an eighth of their size.
/// </summary>
public sealed class UIBluring : IDisposable
{
    private static readonly Vector4 ScaleBias = new(1, 1, 0, 0);

    private readonly Material material = new(DualKawaseBlurRenderPass.ShaderName);

    /// <param name="offset">How far apart the blur's samples lie.</param>
    public void BlurTexture(Camera cam, RenderTexture dst, float offset)
    {
        RenderTexture capture = Shrunk(dst, 2), half = Shrunk(capture, 1);

        // Rendering a camera draws its stack too.
        cam.Target = capture;
        cam.Render();
        cam.Target = null;

        material.Properties.Set("_BlitMipLevel", 1);
        material.Properties.Set("_BlitScaleBias", ScaleBias);
        material.Properties.Set("_Offset", offset);
        Graphics.Blit(capture, half, material, DualKawaseBlurRenderPass.DownPass);
        Graphics.Blit(half, dst, material, DualKawaseBlurRenderPass.UpPass);
        half.Return();
        capture.Return();
    }

    public void Dispose() => material.DestroyNow();

    private static RenderTexture Shrunk(Texture original, int halvings) =>
        RenderTexture.Rent(Math.Max(1, original.Width >> halvings), Math.Max(1, original.Height >> halvings));
}
