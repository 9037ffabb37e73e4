namespace Parvane.Engine.Rendering;

/// <summary>A sun, shining along its object's +z. The brightest running one lights the scene.</summary>
public sealed class Light : Component
{
    public Color Color = Color.White;
    public float Intensity = 1;

    /// <summary>Tints <see cref="Color"/>: kelvin, from a candle's 1,900 through white at 6,500 to a blue 20,000. 0 for no tint.</summary>
    public float Temperature;

    /// <summary>How dark its shadows are, from 0 for none to 1.</summary>
    public float ShadowStrength = 1;

    /// <summary>The light that it gives, in linear units.</summary>
    public Vector3 Radiance => Color.ToLight() * Intensity * (Temperature > 0 ? Tint(Temperature) : Vector3.One);

    protected override void OnEnabled() => RenderPipeline.Current.Lights.Add(this);

    protected override void OnDisabled() => RenderPipeline.Current.Lights.Remove(this);

    // Planck's law at a red, a green and a blue wavelength, relative to daylight, with the strongest of them at 1.
    private static Vector3 Tint(float kelvin)
    {
        const float Daylight = 6500, SecondRadiationConstant = 1.4388e7f;
        Vector3 exponents = new Vector3(SecondRadiationConstant) / new Vector3(610, 550, 465);
        Vector3 light = (Vector3.Exp(exponents / Daylight) - Vector3.One) / (Vector3.Exp(exponents / MathF.Max(kelvin, 500)) - Vector3.One);
        return light / MathF.Max(light.X, MathF.Max(light.Y, light.Z));
    }
}
