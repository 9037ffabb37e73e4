/*
 * Works out which bones move a point of skin or cloth, and by how much, from where the point lies
 * in the resting body. The order of the chained steps counts, because a later one takes its share
 * from what the earlier ones gave. BindSpine is the base of the skirt, the legs and, through
 * BindLeg, the trunk, so a change to it reaches them all; BindArm starts afresh from the chest.
 */
namespace Parvane.Content.Avatars;

internal sealed partial class Physique
{
    /// <summary>A skirt follows both thighs, but only part of the way, so that it keeps hanging in a run.</summary>
    public static Weights BindSkirt(Vector3 p) => BindSpine(p).Towards(Thighs(p, 0.08f), 0.62f * Scalar.SmoothFraction(0.8f, 0.62f, p.Y));

    private static Weights BindSpine(Vector3 p)
    {
        int side = Bone.SideOf(p);
        Vector3 right = p with { X = MathF.Abs(p.X) };
        // The second factor is 0 on the middle line and full from 1 mm out; the first alone would
        // still let a paired bone pull the middle to one side.
        float offCentre = Scalar.SmoothFraction(-0.01f, 0.04f, right.X) * Scalar.Saturate(right.X * 1000);
        return ((Weights)Bone.Pelvis)
            .Towards(Bone.Waist, Scalar.SmoothFraction(0.75f, 0.84f, p.Y))
            .Towards(Bone.Ribs, Scalar.SmoothFraction(0.87f, 0.95f, p.Y))
            .Towards(Bone.Chest, Scalar.SmoothFraction(0.94f, 1.02f, p.Y))
            .Near(Bone.Gluteus(side), right - new Vector3(0.06f, 0.72f, -0.095f), 0.11f, offCentre)
            .Near(Bone.Breast(side), right - new Vector3(0.05f, 0.985f, 0.1f), 0.09f, offCentre);
    }

    /// <summary>
    /// At x = 0 each thigh has half; beyond the handover on either side one thigh has it all.
    /// </summary>
    private static Weights Thighs(Vector3 p, float handover) =>
        ((Weights)Bone.Thigh(-1)).Towards(Bone.Thigh(1), Scalar.SmoothFraction(-handover, handover, p.X));

    /// <summary>
    /// The handover between the thighs narrows from 5 cm at the hips to 1 mm at 0.6, so the legs
    /// part cleanly below the crotch.
    /// </summary>
    private static Weights BindLeg(Vector3 p) => BindSpine(p)
        .Towards(Thighs(p, Scalar.Mix(0.001f, 0.05f, Scalar.Fraction(0.6f, 0.7f, p.Y))), Scalar.SmoothFraction(0.77f, 0.61f, p.Y))
        .Towards(Bone.Calf(Bone.SideOf(p)), Scalar.SmoothFraction(0.44f, 0.335f, p.Y))
        .Towards(Bone.Foot(Bone.SideOf(p)), Scalar.SmoothFraction(0.135f, 0.07f, p.Y));

    /// <summary>
    /// Both the height and the closeness to the axis must hold, so the shoulders stay with the
    /// chest.
    /// </summary>
    private static Weights BindTrunk(Vector3 p) => BindLeg(p)
        .Towards(Bone.Neck, Scalar.SmoothFraction(1.1f, 1.15f, p.Y) * Scalar.SmoothFraction(0.08f, 0.05f, p.XZ.Length()));

    private Weights BindArm(Vector3 p)
    {
        int side = Bone.SideOf(p);
        // Undoing FromArm gives metres down from the shoulder joint; the left arm is mirrored
        // first, because FromArm describes the right one.
        float level = -Vector3.Transform(p with { X = MathF.Abs(p.X) }, FromArm.Inverted).Y;
        return ((Weights)Bone.Chest)
            .Towards(Bone.UpperArm(side), Scalar.SmoothFraction(-0.075f, 0.03f, level))
            .Towards(Bone.Forearm(side), Scalar.SmoothFraction(Skeleton.Elbow - 0.045f, Skeleton.Elbow + 0.045f, level))
            .Towards(Bone.Hand(side), Scalar.SmoothFraction(Skeleton.Wrist - 0.015f, Skeleton.Wrist + 0.02f, level));
    }
}
