namespace Parvane.Engine.Rendering;

/// <summary>On a light's object: a glare at the sun and a row of ghosts through the middle of the picture.</summary>
/// <remarks>For a camera with a depth texture it fades as something covers the sun.</remarks>
public sealed class LensFlare : Renderer
{
    private static readonly ShaderProperty Strength = "_FlareStrength";

    // Place: 1 is the sun and 0 the middle of the picture. Radius: 1 is half the picture's height.
    private static readonly (float Place, float Radius, Color Color)[] Spots =
    [
        (1, 0.42f, new Color(1, 0.92f, 0.75f, 0.45f)),
        (0.55f, 0.06f, new Color(1, 0.8f, 0.5f, 0.3f)),
        (0.25f, 0.11f, new Color(0.6f, 1, 0.8f, 0.16f)),
        (-0.3f, 0.08f, new Color(0.7f, 0.6f, 1, 0.25f)),
        (-0.65f, 0.18f, new Color(1, 0.6f, 0.8f, 0.14f)),
    ];

    public float Intensity = 1;

    private Mesh? cards;

    public LensFlare() => CastsShadows = ReceivesShadows = UsesProbes = false;

    /// <summary>Everywhere: the sun is in view or not by its direction alone.</summary>
    public override Bounds Bounds => new(Transform.Position, new Vector3(1e6f));

    protected internal override Mesh? DrawnMesh
    {
        get
        {
            (Block ??= new PropertyBlock()).Set(Strength, Intensity);
            return Intensity > 0 ? cards ??= BuildCards() : null;
        }
    }

    protected override void OnWake() => SharedMaterial ??= new Material("Parvane/LensFlare");

    protected override void OnDestroyed() => cards?.DestroyNow();

    private static Mesh BuildCards()
    {
        Vector3[] corners = [new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0)];
        var mesh = new Mesh
        {
            Positions = Spots.SelectMany(_ => corners).ToArray(),
            Colors = Spots.SelectMany(spot => Enumerable.Repeat((Pixel)spot.Color, 4)).ToArray(),
            Extras = Spots.SelectMany(spot => Enumerable.Repeat(new Vector4(spot.Place, spot.Radius, 0, 0), 4)).ToArray(),
        };
        mesh.SetTriangles([.. Spots.SelectMany((_, i) => new[] { 0, 1, 2, 0, 2, 3 }.Select(corner => 4 * i + corner))]);
        return mesh;
    }
}
