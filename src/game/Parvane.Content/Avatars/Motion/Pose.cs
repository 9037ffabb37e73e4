namespace Parvane.Content.Avatars;

/// <summary>
/// One moment of a clip, in degrees and metres; it begins as standing at ease. It holds nothing that a slider writes,
/// so shaping survives every clip.
/// </summary>
internal sealed class Pose
{
    private const float Thigh = Skeleton.HipHeight - Skeleton.KneeHeight, Shin = Skeleton.KneeHeight - Skeleton.AnkleHeight;

    private readonly Dictionary<string, Quaternion> turns = [];
    private readonly Dictionary<int, (Vector3 Shift, float Pitch)> feet = [];
    private Quaternion facing = Quaternion.Identity;

    public Pose()
    {
        Hips(new Vector3(0, -0.004f, 0)).Spine(0, 0, 0).Head(0, 0, 0);
        foreach (int side in Bone.Sides)
            Arm(side, spread: 17, swing: -2, bend: 14).Foot(side, new Vector3(side * 0.008f, 0, 0));
    }

    public Vector3 HipShift { get; private set; }

    /// <summary>1 is open.</summary>
    public float EyeOpening { get; private set; } = 1;

    public Pose Hips(Vector3 shift, float lean = 0, float turn = 0, float tilt = 0)
    {
        (HipShift, turns[Bone.Hips]) = (shift, Rotations.Euler(lean, turn, tilt));
        return this;
    }

    /// <summary>Turns the whole avatar on the spot, feet and all.</summary>
    public Pose Spin(float degrees)
    {
        facing = Rotations.Euler(0, degrees, 0);
        return this;
    }

    public Pose Spine(float lean, float turn, float tilt) =>
        Share(Rotations.Euler(new Vector3(lean, turn, tilt) / 3), Bone.Waist, Bone.Ribs, Bone.Chest);

    public Pose Head(float nod, float turn, float tilt) => Share(Rotations.Euler(new Vector3(nod, turn, tilt) / 2), Bone.Neck, Bone.Head);

    public Pose Blink(float closed)
    {
        EyeOpening = Scalar.Mix(1, 0.07f, closed);
        return this;
    }

    /// <param name="spread">Away from the body, from hanging straight down.</param>
    /// <param name="swing">Forwards.</param>
    /// <param name="twist">Outwards about the upper arm; at 90 the elbow bends sideways and the palm faces forwards.</param>
    public Pose Arm(int side, float spread, float swing, float bend, float twist = 0, float wrist = 6)
    {
        Quaternion rest = Rotations.Euler(0, 0, side * Skeleton.ArmSpread);
        turns[Bone.UpperArm(side)] = Rotations.Euler(-swing, 0, side * spread) * Rotations.Euler(0, side * twist, 0) * rest.Inverted;
        turns[Bone.Forearm(side)] = rest * Rotations.Euler(-bend, 0, 0) * rest.Inverted;
        turns[Bone.Hand(side)] = Rotations.Euler(0, 0, side * wrist);
        return this;
    }

    /// <summary>Moves an ankle from where it stands; the knee bends to suit.</summary>
    /// <param name="pitch">Toes down. The foot rolls over its toes or its heel, and never into the ground.</param>
    public Pose Foot(int side, Vector3 shift, float pitch = 0)
    {
        float roll = float.SinPi(pitch / 180);
        feet[side] = (shift + Vector3.Up * (roll > 0 ? 0.115f * roll - 0.08f * (1 - float.CosPi(pitch / 180)) : -0.04f * roll), pitch);
        return this;
    }

    /// <summary>Each moved bone's turn about the avatar's axes.</summary>
    public Dictionary<string, Quaternion> Solve()
    {
        Dictionary<string, Quaternion> solved = new(turns) { [Bone.Hips] = facing * turns[Bone.Hips] };
        Quaternion hips = turns[Bone.Hips];
        foreach ((int side, (Vector3 shift, float pitch)) in feet)
        {
            Vector3 socket = Vector3.Right * side * Skeleton.LegSpacing;
            Vector3 reach = hips.Inverted * (socket + shift + Vector3.Down * (Thigh + Shin) - HipShift) - socket;
            float length = MathF.Min(reach.Length(), Thigh + Shin);
            (float atHip, float atAnkle) = (Corner(Thigh, length, Shin), Corner(Shin, length, Thigh));
            Quaternion thigh = solved[Bone.Thigh(side)] = Rotations.FromTo(Vector3.Down, reach) * Rotations.Euler(-atHip, 0, 0);
            Quaternion calf = solved[Bone.Calf(side)] = Rotations.Euler(atHip + atAnkle, 0, 0);
            solved[Bone.Foot(side)] = (hips * thigh * calf).Inverted * Rotations.Euler(pitch, side * 5, 0);
        }

        return solved;
    }

    private static float Corner(float a, float b, float opposite) =>
        MathF.Acos(Math.Clamp((a * a + b * b - opposite * opposite) / (2 * a * b), -1, 1)) * Scalar.ToDegrees;

    private Pose Share(Quaternion turn, params string[] bones)
    {
        foreach (string bone in bones)
            turns[bone] = turn;
        return this;
    }
}
