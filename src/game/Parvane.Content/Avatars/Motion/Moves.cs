/*
 * Defines the avatar's movements as functions from a moment between 0 and 1 to a Pose, which
 * Move.ToClip samples at evenly spaced keys. Every sample starts from a new Pose, already standing
 * at ease, and the chained calls change that same object. Looping moves are built from waves that
 * complete whole cycles, so their last key meets their first. The gestures are mostly scaled by
 * Held or by a bump, so that they grow out of the standing pose and sink back into it.
 */
namespace Parvane.Content.Avatars;

internal static class Moves
{
    /// <summary>The walking controller's slowest and fastest speed, in metres a second.</summary>
    public const float WalkSpeed = 2, RunSpeed = 6;

    /// <summary>
    /// Both share one function and differ only in poise, so a change to the sway or the breathing
    /// reaches both.
    /// </summary>
    public static readonly Move Idle = Idling("Idle", poise: 0), PoisedIdle = Idling("PoisedIdle", poise: 1);

    /// <summary>As long as a stride, so that the first steps blend out of it at the pace of a walk.</summary>
    public static readonly Move Stand = new("Stand", 0.64f, true, _ => new Pose());

    /// <summary>
    /// A foot is down for 0.45 of 0.64 seconds, in which the body covers 2 * 0.64 * 0.45 = 0.576
    /// metres.
    /// </summary>
    public static readonly Move Walk = Gait("Walk", WalkSpeed, seconds: 0.64f, stance: 0.45f, vigour: 0);
    /// <summary>
    /// The stance is below half the cycle, so there are moments with both feet off the ground; each
    /// contact covers 6 * 0.5 * 0.21 = 0.63 metres.
    /// </summary>
    public static readonly Move Run = Gait("Run", RunSpeed, seconds: 0.5f, stance: 0.21f, vigour: 1);

    /// <summary>
    /// Ends fully tucked with no flutter, which is the pose InAir starts from, so the two join
    /// without a jump.
    /// </summary>
    public static readonly Move JumpStart = new("JumpStart", 0.3f, false, t => Airborne(Scalar.SmoothFraction(0, 1, t), 0));
    public static readonly Move InAir = new("InAir", 0.8f, true, t => Airborne(1, Sine(t)));

    public static readonly Move JumpLand = new("JumpLand", 0.36f, false, t =>
    {
        // The power brings the deepest point forward: the sine peaks where t^0.6 is 0.5, at t of
        // about 0.31, so the avatar drops fast and rises slowly.
        float squat = float.SinPi(MathF.Pow(t, 0.6f));
        Pose pose = new Pose().Hips(new(0, -0.004f - 0.13f * squat, -0.04f * squat), lean: 14 * squat).Spine(10 * squat, 0, 0)
            .Head(-8 * squat, 0, 0);
        // The arms come down from a spread of 50 to 17, the spread of a new Pose.
        return BothSides(pose, side => pose.Arm(side, float.Lerp(50, 17, t), 22 * squat, 14 + 25 * squat));
    }, (0.02f, "Land"));

    /// <summary>Holds still for the mirror, turning the face a little to either side.</summary>
    public static readonly Move ShowFace = new(
        "Admire", 3, false, t => new Pose().Head(0, 16 * Sine(t) * Held(t), -4 * Sine(t) * Held(t)).Blink(Profile.Bump(t - 0.5f, 0.05f)));

    public static readonly Move Twirl = new("Twirl", 1.7f, false, t =>
    {
        // The hop falls within the turn and the flourish peaks at 0.76, after the turn has ended
        // at 0.62. The full 360 degrees leaves the avatar facing as it began.
        float held = Held(t), hop = Profile.Bump(t - 0.36f, 0.26f), flourish = Profile.Bump(t - 0.76f, 0.24f);
        Pose pose = new Pose().Spin(360 * Scalar.SmoothFraction(0.1f, 0.62f, t)).Hips(new(0, -0.004f + 0.045f * hop - 0.02f * flourish, 0))
            .Spine(-4 * held, 0, 6 * flourish).Head(4 * flourish, 0, 12 * flourish).Foot(1, default, 30 * hop)
            .Foot(-1, new(0, 0.11f * hop, -0.1f * hop), 45 * hop);
        return BothSides(pose, side => pose.Arm(side, 17 + 30 * held + 12 * hop, 0, 14, 40 * flourish, 6 + 25 * held));
    });

    public static readonly Move Wave = new("Wave", 2.2f, false, t =>
    {
        // Four waves of the hand, faded by the hold so that the arm is still at both ends.
        float held = Held(t), flap = Sine(4 * t) * held;
        return new Pose().Hips(new(-0.016f * held, -0.006f, 0), tilt: -2 * held).Spine(0, 5 * held, 8 * held)
            .Head(-3 * held, 0, 9 * held + 1.5f * flap)
            .Arm(1, 17 + 62 * held, 14 * held, 14 + 56 * held + 20 * flap, 88 * held);
    });

    public static readonly Move Cheer = new("Cheer", 2, false, t =>
    {
        // Cosine of 6 * t half-turns gives three bounces, with their tops at 1/6, 1/2 and 5/6.
        // Only the upper half counts as air, so the feet stay down while the hips dip.
        float held = Held(t), bounce = -float.CosPi(6 * t) * held, air = MathF.Max(bounce, 0);
        Pose pose = new Pose().Hips(new(0, -0.004f + 0.07f * bounce + 0.07f * air, 0)).Spine(-7 * bounce, 0, 0).Head(-9 * held, 0, 0);
        return BothSides(pose, side => pose.Arm(side, 17 + 78 * held + 20 * bounce, 14 * held, 14 + 26 * held - 18 * bounce, 85 * held)
            .Foot(side, new(side * 0.02f * air, 0.17f * air, -0.07f * air), 35 * air));
    });

    public static readonly Move Bow = new("Bow", 2.2f, false, t =>
    {
        // Overshooting and then clamping keeps the bow at its deepest wherever the bump exceeds 1
        // / 1.3, about 0.77, instead of for an instant.
        float low = Scalar.Saturate(Profile.Bump(t - 0.5f, 0.5f) * 1.3f);
        return new Pose().Hips(new(0, -0.004f - 0.01f * low, -0.055f * low), lean: 22 * low).Spine(18 * low, 0, 0).Head(8 * low, 0, 0)
            .Arm(1, 17, 26 * low, 14 + 80 * low, -62 * low).Arm(-1, 17 + 24 * low, -24 * low, 14);
    });

    public static readonly Move Dance = new("Dance", 4, false, t =>
    {
        // The beat swings to each side four times, while the dip, its absolute value, sinks the
        // hips at both extremes and so eight times.
        float held = Held(t), beat = Sine(4 * t) * held, dip = MathF.Abs(beat);
        Pose pose = new Pose().Hips(new(0.055f * beat, -0.004f - 0.04f * dip, 0), turn: 14 * beat, tilt: 7 * beat)
            .Spine(0, -20 * beat, -14 * beat).Head(5 * dip, 6 * beat, 11 * Sine(4 * t - 0.1f) * held);
        // The heel lifts on the side the hips move away from: a positive beat shifts them right
        // and pitches the left foot.
        return BothSides(pose, side => pose
            .Arm(side, 17 + 32 * held + 26 * side * beat, 22 * held, 14 + 72 * held, 35 * held + 40 * side * beat)
            .Foot(side, new(side * (0.008f + 0.04f * held), 0, 0), 28 * MathF.Max(-side * beat, 0)));
    });

    /// <summary>
    /// Takes whole cycles, not radians; in a looping move t must be multiplied by a whole number,
    /// or the ends won't meet.
    /// </summary>
    private static float Sine(float cycles) => float.SinPi(2 * cycles);

    /// <summary>Eases into a gesture and out of it again.</summary>
    private static float Held(float t) => Scalar.SmoothFraction(0, 0.16f, t) * Scalar.SmoothFraction(1, 0.84f, t);

    /// <summary>
    /// The action's result is dropped, so it must change the given pose itself, as Arm and Foot do.
    /// </summary>
    private static Pose BothSides(Pose pose, Action<int> poseSide)
    {
        Array.ForEach(Bone.Sides, poseSide);
        return pose;
    }

    /// <param name="poise">0 stands feet apart and arms loose, 1 with the feet together and the hands turned out.</param>
    private static Move Idling(string name, float poise) => new(name, 6, true, t =>
    {
        (float sway, float breath) = (Sine(t), Sine(2 * t));
        Pose pose = new Pose().Hips(new(0.014f * sway, -0.005f + 0.002f * breath, 0), turn: 3 * sway, tilt: 2.2f * sway)
            .Spine(-1.5f - breath, -2 * sway, -3.6f * sway)
            .Head(1.2f * Sine(2 * t - 0.15f), 7 * Sine(t + 0.1f), (4 + 2 * poise) * Sine(t - 0.08f))
            .Blink(1.3f * (Profile.Bump(t - 0.3f, 0.022f) + Profile.Bump(t - 0.82f, 0.022f)));
        // Terms with side times sway move the arms in opposite senses, while breath moves both
        // alike.
        return BothSides(pose, side => pose
            .Arm(
                side, 19 + 3 * poise + breath + 2 * side * sway, 2 * side * Sine(t - 0.1f) - 4, 22 - 8 * poise + 2 * breath, -22,
                30 * poise - 4)
            .Foot(side, new Vector3(side * float.Lerp(0.026f, -0.004f, poise), 0, side * 0.014f)));
    });

    /// <summary>
    /// At tucked 0 the feet have no shift, though their toes already point down by 32 degrees.
    /// Flutter, from -1 to 1, raises one foot as it lowers the other.
    /// </summary>
    private static Pose Airborne(float tucked, float flutter)
    {
        Pose pose = new Pose().Spine(-6 + 8 * tucked, 0, 0).Head(-8 + 10 * tucked, 0, 0);
        return BothSides(pose, side => pose.Arm(side, 30 + 42 * tucked + 7 * flutter, 12, 30, 45 * tucked, 18)
            .Foot(side, new Vector3(side * 0.015f, 0.08f + side * (0.015f + 0.015f * flutter), side * 0.07f - 0.1f) * tucked, 32));
    }

    /// <summary>The right foot lands at 0 and the left at 0.5. A foot on the ground moves back at exactly the given speed.</summary>
    /// <param name="stance">The part of the cycle that a foot is on the ground.</param>
    /// <param name="vigour">0 for a walk, 1 for a run.</param>
    private static Move Gait(string name, float speed, float seconds, float stance, float vigour)
    {
        float Between(float walking, float running) => float.Lerp(walking, running, vigour);
        // Travel is the ground covered in one stance. A walk's foot lands 0.242 metres ahead of
        // its rest place and leaves 0.334 behind it.
        float travel = speed * seconds * stance, ahead = travel * 0.42f, behind = ahead - travel;
        // Runs over the flight only, from behind to ahead, so its ends must equal those of the
        // stance or the foot would jump.
        Curve swing = Profile.Through(
            (0, behind), (0.16f, behind - Between(0.02f, 0.07f)), (0.5f, Between(-0.03f, -0.13f)), (0.84f, ahead + Between(0, 0.05f)),
            (1, ahead));
        Curve lift = Profile.Through((0, 0), (0.28f, Between(0.06f, 0.23f)), (0.7f, Between(0.04f, 0.085f)), (1, 0));
        // Unlike swing and lift, this runs over the whole cycle, so its first and last values must
        // match.
        Curve pitch = Profile.Through(
            (0, Between(-16, -4)), (stance * 0.3f, 0), (stance * 0.6f, 2), (stance, 42), (stance + 0.14f, Between(48, 75)), (0.85f, 0),
            (1, Between(-16, -4)));

        return new Move(name, seconds, true, t =>
        {
            // Stride completes one cycle and bob two, since each of the two steps lowers the body
            // once. Vigour shifts both in time.
            float stride = float.CosPi(2 * (t + 0.06f * vigour)), bob = float.CosPi(4 * (t - 0.1f * vigour));
            float sink = Between(0.027f, 0.04f) + Between(0.019f, 0.026f) * bob;
            Pose pose = new Pose().Hips(new(0.01f * Sine(t), -sink, 0), Between(2, 9), -8 * stride, 2.5f * Sine(t))
                .Spine(Between(0, 7), Between(15, 24) * stride, -3.5f * Sine(t))
                .Head(Between(-2, -12) + 1.5f * bob, Between(-6, -14) * stride, 2 * Sine(t));
            return BothSides(pose, side =>
            {
                float phase = Scalar.Wrap(side > 0 ? t : t + 0.5f, 1), flight = Scalar.Fraction(stance, 1, phase);
                // On the ground the foot goes back by travel over stance * seconds, which is the
                // speed. Pump has the opposite sign to the stride on the right, so each arm swings
                // against its own leg.
                float forward = phase < stance ? ahead - travel * phase / stance : swing.At(flight), pump = -side * stride;
                pose.Foot(side, new(0, lift.At(flight), forward), pitch.At(phase));
                pose.Arm(side, Between(19, 24), pump * Between(30, 48) - 6 * vigour, Between(26, 84) + pump * 13, -12 * vigour);
            });
        }, (0.01f, "Footstep"), (0.51f, "Footstep"));
    }
}
