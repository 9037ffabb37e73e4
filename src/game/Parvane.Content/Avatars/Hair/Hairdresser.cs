namespace Parvane.Content.Avatars;

/// <summary>
/// Builds hair from locks. A place on the scalp is a vector of degrees round the head (0 in front, 90 over the right
/// ear), degrees down from the crown (past 90 the hair hangs), and millimetres of lift.
/// </summary>
/// <param name="taper">How far hanging hair draws in towards the neck; 0 falls straight.</param>
internal sealed class Hairdresser(Color color, float taper = 0.3f)
{
    private const float Top = 1.56f, Bottom = 0.96f;
    private static readonly Vector3 Middle = Head.Centre + new Vector3(0, 0.018f, -0.008f);
    private static readonly Vector3 Radii = new(0.19f, 0.184f, 0.188f);
    private static readonly Curve Hairline = Profile.Through((0, 58), (40, 64), (70, 96), (92, 100), (120, 128), (180, 140));

    private readonly List<Shape> hair = [];
    private readonly List<Shape> trimmings = [];

    /// <summary>The same scatter in every build, -1 to 1.</summary>
    public static float Jitter(int index) => MathF.Sin(index * 12.9898f + 1.3f) * 43.758f % 1;

    public static Vector3 Scalp(Vector3 place, float taper = 0.3f)
    {
        (float sin, float cos) = float.SinCosPi(place.X / 180);
        float hanging = MathF.Max(place.Y - 90, 0);
        (float reach, float height) = hanging > 0
            ? (1 - taper * Scalar.SmoothFraction(0, 70, hanging) * 1.5f, -hanging * Scalar.ToRadians)
            : float.SinCosPi(place.Y / 180);
        var outward = new Vector3(sin * reach, height, cos * reach);
        return Middle + Radii * outward + (outward with { Y = MathF.Max(height, 0) }).Normalized * place.Z / 1000;
    }

    /// <summary>A lock that lies along the scalp and ends in a point.</summary>
    /// <param name="blunt">Towards 1 it keeps its width for longer, as if cut straight.</param>
    public Hairdresser Lock(float width, float blunt, params Vector3[] through)
    {
        Vector3[] path = Array.ConvertAll(Shapes.Spline(through.Length > 3 ? 3 : 4, through), place => Scalp(place, taper));
        int last = path.Length - 1;
        Shape strand = Shapes.Sheet(3, last, (u, v) =>
        {
            int i = (int)MathF.Round(v * last);
            Vector3 along = (path[Math.Min(i + 1, last)] - path[Math.Max(i - 1, 0)]).Normalized;
            Vector3 outward = Outward(path[i]).OnPlane(along).Normalized;
            float half = width / 2 * Scalar.Mix(0.4f, 1, v * 2.6f) * (1 - MathF.Pow(v, 3 + 6 * blunt) * (1 - 0.3f * blunt));
            return path[i] + (Vector3.Cross(along, outward) * float.CosPi(u) + outward * (float.SinPi(u) * 0.5f - 0.22f)) * half;
        });

        // Shaded mostly as one round mass, so that the locks read as hair and not as tiles.
        hair.Add(strand.Select(v => v with { Normal = Vector3.Lerp(v.Normal, Outward(v.Position), 0.5f).Normalized }));
        return this;
    }

    /// <summary>Locks side by side between two angles round the head; the function is given the angle and a jitter.</summary>
    public Hairdresser Row(int count, float from, float to, float width, float blunt, Func<float, float, Vector3[]> through)
    {
        for (int i = 0; i < count; i++)
            Lock(width, blunt, through(float.Lerp(from, to, i / (count - 1f)), Jitter(hair.Count)));
        return this;
    }

    /// <summary>A round tress that stands free of the head, in the avatar's space.</summary>
    public static Shape Tress(float radius, params Vector3[] through) =>
        Shapes.Tube(Shapes.Spline(3, through), along => radius * MathF.Pow(MathF.Max(float.SinPi(0.1f + 0.9f * along), 0), 0.75f), 6)
            .Select(v => v with { Uv = new Vector2(v.Uv.X * 2, 0) });

    public Hairdresser Add(Shape strands)
    {
        hair.Add(strands);
        return this;
    }

    /// <summary>A bow, a band or a clip, in its own colours.</summary>
    public Hairdresser Trim(Shape trimming)
    {
        trimmings.Add(trimming);
        return this;
    }

    public Piece[] Finish()
    {
        Shape cap = Shapes.Sheet(16, 6, (u, v) => Scalp(new Vector3(180 - 360 * u, (1 - v) * Hairline.At(MathF.Abs(180 - 360 * u)), 5)))
            .Select(v => v with { Uv = v.Uv * 16, Color = Color.White.Scaled(0.86f) });
        Shape all = Shape.Join([cap, .. hair]).Select(
            v => v with { Uv = v.Uv with { Y = Scalar.Fraction(Bottom, Top, v.Position.Y) * 0.96f + 0.02f } });
        return
        [
            new Piece(all, Bone.Hair, Fabrics.Textured(Strands(), gloss: 0.22f)), .. trimmings.Select(shape => new Piece(shape, Bone.Hair)),
        ];
    }

    private static Vector3 Outward(Vector3 p) => ((p - Middle) with { Y = MathF.Max(p.Y - Middle.Y, (p.Y - Middle.Y) * 0.2f) }).Normalized;

    // Across: one lock, darker at its edges. Up: the height on the head, with a broken ring of shine round the crown.
    private Texture2D Strands() => Texture2D.Paint(64, 128, uv =>
    {
        float streak = MathF.Sin(uv.X * 31) * 0.5f + MathF.Sin(uv.X * 75 + 1) * 0.3f, middle = float.SinPi(uv.X);
        Color light = Color.Mix(color.Scaled(1.35f), Palette.Cream, 0.28f);
        Color dark = color * Color.Mix(color, Palette.Rose, 0.55f).Scaled(0.9f);
        Color body = Color.Mix(
            dark, Color.Mix(color, light, 0.35f * Scalar.Fraction(0.55f, 0.1f, uv.Y)), MathF.Pow(middle, 0.7f) * 1.05f + 0.12f * streak);
        return Color.Mix(body, light, 0.7f * middle * Profile.Bump(uv.Y - 0.8f - 0.012f * streak, 0.04f + 0.012f * streak));
    });
}
