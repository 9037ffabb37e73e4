/*
 * Shares out each point of the head's parts among the bones that the face sliders move. The
 * methods fold the left half onto the right, measure there, and use the side of the real point to
 * name the bone, so both halves get mirrored weights. Skin starts from the skull, while the
 * features start from a bone of their own.
 */
namespace Parvane.Content.Avatars;

/// <summary>How far each of the face's slider bones reaches.</summary>
internal static class FaceBindings
{
    public static Weights Skin(Vector3 place)
    {
        (Vector3 p, int side) = (OnRight(place), Bone.SideOf(place));
        // Holds the paired jaw bones off the middle of the chin, which would otherwise be pulled
        // to one side; full from 6 cm out.
        float offCentre = Scalar.SmoothFraction(0, 0.06f, p.X);
        return ((Weights)Bone.Skull)
            .Towards("Adjust_Head_Low", Scalar.SmoothFraction(-0.05f, -0.14f, p.Y))
            .Near(Bone.Paired("R_cheekbone", side), p - new Vector3(0.165f, -0.045f, 0.07f), 0.08f)
            .Near(Bone.Paired("R_Face", side), p - new Vector3(0.145f, -0.095f, 0.085f), 0.09f, 0.8f)
            .Near(Bone.Paired("R_Cheek", side), p - new Vector3(0.125f, -0.135f, 0.04f), 0.08f, 0.8f)
            .Near(Bone.Paired("Jaw_R", side), p - new Vector3(0.075f, -0.16f, 0.085f), 0.07f, 0.8f * offCentre)
            .Near("Jaw", p - new Vector3(0, -0.178f, 0.11f), 0.085f);
    }

    public static Weights Ear(Vector3 place)
    {
        (float up, int side) = (place.Y - Head.Ear.Y, Bone.SideOf(place));
        // The share is 0 at the ear's own level, so the switch between the upper and the lower
        // bone leaves no step.
        return ((Weights)Bone.Paired("R_EarBase", side))
            .Towards(Bone.Paired(up > 0 ? "R_EarUp" : "R_EarLow", side), Scalar.SmoothFraction(0, 0.035f, MathF.Abs(up)));
    }

    public static Weights Nose(Vector3 place)
    {
        // Depth is dropped, so only height and distance from the middle count.
        Vector3 p = new(OnRight(place).XY - new Vector2(0, Head.NoseLevel), 0);
        // At nose level the tip has it all, but the bridge is applied after it and has taken over
        // wholly 16 mm higher up.
        return ((Weights)"NoseBase")
            .Towards("Nose_Tip", Profile.Bump(p.Y, 0.026f))
            .Towards("Nose_Bridge", Scalar.SmoothFraction(0.004f, 0.016f, p.Y))
            .Near(Bone.Paired("Nose_RWing", Bone.SideOf(place)), p - new Vector3(0.017f, -0.004f, 0), 0.016f);
    }

    public static Weights Eye(Vector3 place)
    {
        (float outward, int side) = (OnRight(place).X - Head.Eye.X, Bone.SideOf(place));
        // Within 5 mm of the eye's middle only the lid counts, which hides the change from inner
        // to outer corner.
        return ((Weights)Bone.Eyelid(side))
            .Towards(
                Bone.Paired(outward > 0 ? "R_Eye_OutCorner" : "R_Eye_InCorner", side),
                Scalar.SmoothFraction(0.005f, 0.05f, MathF.Abs(outward)));
    }

    public static Weights Brow(Vector3 place) => Bone.Paired("R_Eyebrow", Bone.SideOf(place));

    public static Weights Mouth(Vector3 place)
    {
        Vector3 p = OnRight(place);
        // The lips part sharply at mouth level, but from 34 mm out both hang wholly on the same
        // corner bone, so they stay joined there.
        return ((Weights)(p.Y > Head.MouthLevel ? "Lips_Up" : "Lips_Down"))
            .Towards(Bone.Paired("Lips_R02", Bone.SideOf(place)), Scalar.SmoothFraction(0.006f, 0.034f, p.X));
    }

    private static Vector3 OnRight(Vector3 place) => (place - Head.Centre) with { X = MathF.Abs(place.X) };
}
