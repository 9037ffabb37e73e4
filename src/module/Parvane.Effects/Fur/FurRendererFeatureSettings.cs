namespace Parvane.Effects;

/// <summary>What the fur pass draws.</summary>
[Authored]
public sealed class FurRendererFeatureSettings
{
    public LayerMask LayerMask = LayerMask.All;

    /// <summary>The tag of the shader pass that draws the skin, then of the one that draws a shell.</summary>
    public string[] PassNames = ["FurRendererBase", "FurRendererLayer"];
}
