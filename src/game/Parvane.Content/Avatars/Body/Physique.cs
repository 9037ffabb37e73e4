using Parvane.Avatars;

namespace Parvane.Content.Avatars;

/// <summary>The measurements of one body, from which its skin and all its clothes are cut. Levels are heights, except on the arm.</summary>
internal sealed partial class Physique
{
    public const float Neckline = 1.118f;

    /// <summary>The level at which the arm begins, above the shoulder joint.</summary>
    public const float ShoulderTop = -0.042f;

    private const float TrunkRoundness = 0.88f;

    private static readonly Curve ArmRadius = Profile.Through(
        (ShoulderTop, 0), (-0.03f, 0.026f), (0, 0.039f), (0.08f, 0.037f), (0.185f, 0.031f), (0.24f, 0.032f), (0.35f, 0.0225f));

    private static readonly Curve LegRadius = Profile.Through(
        (0.06f, 0.028f), (0.12f, 0.028f), (0.2f, 0.036f), (0.29f, 0.045f), (0.385f, 0.043f), (0.46f, 0.05f), (0.56f, 0.059f),
        (0.66f, 0.062f));

    private static readonly Curve ToeReach = Profile.Through(
        (0, 0.122f), (0.022f, 0.128f), (0.042f, 0.116f), (0.058f, 0.085f), (0.075f, 0.048f), (0.1f, 0.03f), (0.12f, 0.028f));

    private readonly Curve width, front, back;
    private readonly float brawn;

    public Physique(AvatarGender gender)
    {
        Gender = gender;
        brawn = IsMale ? 1.08f : 1;
        width = IsMale
            ? Profile.Through(
                (0.68f, 0.126f), (0.76f, 0.122f), (0.86f, 0.112f), (1, 0.124f), (1.05f, 0.126f), (1.08f, 0.1f), (1.1f, 0.058f),
                (1.12f, 0.043f), (1.2f, 0.043f))
            : Profile.Through(
                (0.68f, 0.128f), (0.75f, 0.122f), (0.86f, 0.092f), (1, 0.106f), (1.05f, 0.108f), (1.08f, 0.086f), (1.1f, 0.05f),
                (1.12f, 0.037f), (1.2f, 0.037f));
        front = Profile.Through(
            (0.68f, 0.072f), (0.77f, 0.08f), (0.87f, IsMale ? 0.082f : 0.072f), (0.985f, IsMale ? 0.086f : 0.092f), (1.05f, 0.069f),
            (1.1f, 0.041f), (1.12f, 0.036f), (1.2f, 0.036f));
        back = Profile.Through(
            (0.68f, 0.084f), (0.74f, 0.09f), (0.86f, 0.068f), (1.02f, 0.074f), (1.07f, 0.064f), (1.1f, 0.047f), (1.12f, 0.041f),
            (1.2f, 0.041f));

        Shoulder = new Vector3(width.At(1.05f) - 0.002f, 1.022f, -0.004f);
        Skeleton = new Skeleton(Shoulder, IsMale);
        Trunk = new Limb(
            TrunkPoint, BindTrunk, [0.72f, 0.77f, 0.82f, 0.87f, 0.93f, 0.985f, 1.03f, 1.06f, 1.085f, 1.102f, 1.12f, 1.15f], 16, 9, false);
        Arm = new Limb(ArmPoint, BindArm, [-0.03f, 0, 0.045f, 0.1f, 0.15f, 0.185f, 0.22f, 0.28f], 10, 3, true);
        Leg = new Limb(LegPoint, BindLeg, [0.2f, 0.28f, 0.345f, 0.385f, 0.43f, 0.52f, 0.6f, 0.645f, 0.68f, 0.72f, 0.77f], 12, 5, true);
        Foot = new Limb(FootPoint, BindLeg, [0.022f, 0.042f, 0.058f, 0.075f, 0.1f, 0.14f, 0.2f], 12, 4, true);
    }

    public AvatarGender Gender { get; }
    public bool IsMale => Gender == AvatarGender.Male;
    public Vector3 Shoulder { get; }
    public Skeleton Skeleton { get; }
    public Limb Trunk { get; }

    /// <summary>Its levels are metres down from the shoulder joint.</summary>
    public Limb Arm { get; }

    /// <summary>Above the crotch each leg becomes half of the hips, so trousers are one piece.</summary>
    public Limb Leg { get; }

    public Limb Foot { get; }

    /// <summary>From the space of a right arm that hangs straight down from the origin, its palm towards -x.</summary>
    public Matrix4x4 FromArm => Matrix4x4.CreateRotationZ(Skeleton.ArmSpread * Scalar.ToRadians) * Matrix4x4.CreateTranslation(Shoulder);

    /// <summary>Lays a shape that was modelled on the plane z = 0 onto the front of the trunk.</summary>
    public Piece OnFront(Shape shape, float ease) => Trunk.Carry(shape.Bent(p =>
    {
        (float across, float ahead, _) = Section(p.Y, ease);
        return p with { Z = p.Z + ahead * Profile.Depth(p.X / across, TrunkRoundness) };
    }));

    // On the slope of the shoulders, cloth lies above the skin as much as beside it.
    private (float Across, float Ahead, float Behind) Section(float y, float ease)
    {
        y -= ease * 0.6f * Scalar.SmoothFraction(1, 1.08f, y);
        return (width.At(y) + ease, front.At(y) + ease, back.At(y) + ease);
    }

    private Vector3 TrunkPoint(float turn, float y, float ease)
    {
        (float across, float ahead, float behind) = Section(y, ease);
        Vector2 round = Profile.Round(turn, TrunkRoundness);
        return new Vector3(round.X * across, y, round.Y * (round.Y > 0 ? ahead : behind));
    }

    private Vector3 ArmPoint(float turn, float level, float ease)
    {
        float swell = brawn + ease / ArmRadius.At(MathF.Max(level, 0));
        Vector2 round = Profile.Round(-turn, 1) * ArmRadius.At(level) * swell;
        return Vector3.Transform(new Vector3(round.X, level < 0 ? -level * swell : -level, round.Y), FromArm);
    }

    private Vector3 LegPoint(float turn, float y, float ease)
    {
        Vector2 round = Profile.Round(turn, 1) * (LegRadius.At(y) + ease);
        var leg = new Vector3(MathF.Max(Skeleton.LegSpacing + round.X, 0.003f), y, round.Y);
        Vector3 hip = TrunkPoint(turn, y, ease);
        return Vector3.Lerp(leg, hip with { X = MathF.Max(hip.X, 0) }, Scalar.SmoothFraction(0.59f, 0.72f, y));
    }

    private static Vector3 FootPoint(float turn, float y, float ease)
    {
        float ankle = LegRadius.At(y), low = Scalar.SmoothFraction(0.11f, 0.02f, y);
        float toe = MathF.Max(ToeReach.At(y - ease * 0.7f), ankle) + ease, heel = ankle + 0.014f * low + ease;
        Vector2 round = Profile.Round(turn, 1 - 0.18f * low);
        float across = ankle + ease + low * (0.012f + 0.005f * round.Y);
        return new Vector3(Skeleton.LegSpacing + round.X * across, y, (toe - heel + round.Y * (toe + heel)) / 2);
    }
}
