namespace Parvane.Engine.Rendering;

/// <summary>A sun, shining along its object's +z. The brightest running one lights the scene.</summary>
public sealed class Light : Component
{
    public Color Color = Color.White;
    public float Intensity = 1;

    /// <summary>How dark its shadows are, from 0 for none to 1.</summary>
    public float ShadowStrength = 1;

    /// <summary>The light that it gives, in linear units.</summary>
    public Vector3 Radiance => Color.ToLight() * Intensity;

    protected override void OnEnabled() => RenderPipeline.Current.Lights.Add(this);

    protected override void OnDisabled() => RenderPipeline.Current.Lights.Remove(this);
}
