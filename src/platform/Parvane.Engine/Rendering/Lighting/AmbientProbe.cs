namespace Parvane.Engine.Rendering;

/// <summary>Extra ambient light around a point, as from a lamp. A renderer samples it once, at its probe anchor.</summary>
public sealed class AmbientProbe : Component
{
    public Color Color = Color.White;
    public float Intensity = 0.3f;

    /// <summary>The distance in metres at which it has faded out.</summary>
    public float Radius = 3;

    internal Vector3 LightAt(Vector3 point) =>
        Color.ToLight() * Intensity * Scalar.SmoothFraction(Radius, 0, Vector3.Distance(point, Transform.Position));

    protected override void OnEnabled() => RenderPipeline.Current.Probes.Add(this);

    protected override void OnDisabled() => RenderPipeline.Current.Probes.Remove(this);
}
