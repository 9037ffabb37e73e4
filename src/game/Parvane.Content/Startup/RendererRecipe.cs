using Kelvo.RendererFeatures;
using Parvane.Effects;

namespace Parvane.Content.Startup;

/// <summary>The features that the render pipeline starts with.</summary>
public sealed class RendererRecipe : ContentRecipe
{
    public override void Build(ContentOutput output)
    {
        var blur = Shader.Named(DualKawaseBlurRenderPass.ShaderName);
        output.BuiltIn.Write($"{RendererAsset.ResourceName}.asset", new RendererAsset
        {
            Features =
            [
                new ScreenBlurEffectRendererFeature { _shader = blur },

                // With its mask left unset it would adopt the UI's settings, and blur every camera a second time.
                new ScreenBlurEffectRendererFeatureOpaque { _shader = blur, _layerMask = LayerMask.Of("Default") },
                new FurRendererFeature { furRenderPassSettings = { PassLayerNum = 10 } },
            ],
        });
    }
}
