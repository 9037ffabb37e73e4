/*
 * Maps face sliders to single components of bone poses. Setters go through Set, which gives paired
 * bones the same value, or Mirror, which negates it for the second bone; both refuse a value that
 * is not finite before any bone is written. Getters read one bone of a pair, so that bone has to
 * be the one whose sign matches the slider. The eye corners also depend on the avatar's gender,
 * which comes from the owner's AvatarDataPart.
 */
using static Parvane.Avatars.BoneValue;

namespace Parvane.Avatars;

// The face sliders. A name's axis is not always the bone's: the names are fixed, since catalogues refer to them.
public sealed partial class SkeletalModifyPart
{
    /// <summary>
    /// The right bone gets the value and the left its negative: 0.01 gives 0.01 and -0.01. The
    /// getter reads the right bone, so it returns the slider's own sign.
    /// </summary>
    public void SetFacePosY(float InValue) => Mirror(PosY, InValue, "R_Face_r", "R_Face_l");
    public float GetFacePosY() => Read(PosY, "R_Face_r");

    public void SetCheeckPosY(float InValue) => Mirror(PosY, InValue, "R_cheekbone_r", "R_cheekbone_l");
    public float GetCheeckPosY() => Read(PosY, "R_cheekbone_r");

    public void SetJawScaleY(float InValue) => Set(ScaleY, InValue, "Jaw");
    public float GetJawScaleY() => Read(ScaleY, "Jaw");

    public void SetJawPosX(float InValue) => Set(PosX, InValue, "Jaw");
    public float GetJawPosX() => Read(PosX, "Jaw");

    /// <summary>
    /// This slider and the next move the same two bones. Here both sides get an equal y; the next
    /// gives them opposite z values. Each keeps the other's component, since a write replaces one
    /// axis of the current position.
    /// </summary>
    public void SetLowJawConerPoxY(float InValue) => Set(PosY, InValue, "R_Cheek_r", "R_Cheek_l");
    public float GetLowJawConerPoxY() => Read(PosY, "R_Cheek_r");

    public void SetLowJawConerPoxZ(float InValue) => Mirror(PosZ, InValue, "R_Cheek_r", "R_Cheek_l");
    public float GetLowJawConerPoxZ() => Read(PosZ, "R_Cheek_r");

    public void SetLowJawPoxY(float InValue) => Set(PosY, InValue, "Jaw_R_r", "Jaw_R_l");
    public float GetLowJawPoxY() => Read(PosY, "Jaw_R_r");

    public void SetLowJawPoxZ(float InValue) => Mirror(PosZ, InValue, "Jaw_R_r", "Jaw_R_l");
    public float GetLowJawPoxZ() => Read(PosZ, "Jaw_R_r");

    public void SetUnderjawScaleY(float InValue) => Set(ScaleY, InValue, "Adjust_Head_Low");
    public float GetUnderjawScaleY() => Read(ScaleY, "Adjust_Head_Low");

    public void SetEyePosX(float InValue) => Set(PosX, InValue, "R_EyeBase_r", "R_EyeBase_l");
    public float GetEyePosX() => Read(PosX, "R_EyeBase_r");

    public void SetEyePosY(float InValue) => Mirror(PosY, InValue, "R_EyeBase_r", "R_EyeBase_l");
    public float GetEyePosY() => Read(PosY, "R_EyeBase_r");

    /// <summary>
    /// Degrees. The getter folds angles above 180, so a bone that reports 350 reads as -10.
    /// </summary>
    public void SetEyeRotateZ(float InValue) => Mirror(TurnZ, InValue, "R_EyeBase_r", "R_EyeBase_l");
    public float GetEyeRotateZ() => Read(TurnZ, "R_EyeBase_r");

    /// <summary>
    /// The eyeball's x scale is left alone. The getter may read z by itself because y and z are
    /// written together.
    /// </summary>
    public void SetEyeScale(float InValue) => Set(ScaleYZ, InValue, "R_Eyeball_l", "R_Eyeball_r");
    public float GetEyeScale() => Read(ScaleZ, "R_Eyeball_l");

    /// <summary>
    /// Despite the name this moves the corner and does not turn it. For a male, 0.01 puts the right
    /// bone's z at 0.01 and the left's at -0.01; for a female both y values become -0.01, which is
    /// also what the getter returns.
    /// </summary>
    public void SetInnerEyeCornerRotationY(float InValue) => MirrorEyeCorners(InValue, "R_Eye_InCorner_r", "R_Eye_InCorner_l");
    public float GetInnerEyeCornerRotationY() => Read(IsMale ? PosZ : PosY, "R_Eye_InCorner_r");

    /// <summary>
    /// The getter has to choose its axis by gender just as ShiftEyeCorners does. The right bone
    /// holds the value unnegated in both cases.
    /// </summary>
    public void SetInnerEyeCornerPosY(float InValue) => ShiftEyeCorners(InValue, "R_Eye_InCorner_r", "R_Eye_InCorner_l");
    public float GetInnerEyeCornerPosY() => Read(IsMale ? PosY : PosZ, "R_Eye_InCorner_r");

    /// <summary>
    /// Takes the same path as the inner corner's RotationY slider, so the female value is negated
    /// here too.
    /// </summary>
    public void SetOuterEyeCornerPosY(float InValue) => MirrorEyeCorners(InValue, "R_Eye_OutCorner_r", "R_Eye_OutCorner_l");
    public float GetOuterEyeCornerPosY() => Read(IsMale ? PosZ : PosY, "R_Eye_OutCorner_r");

    public void SetOuterEyeCornerPosX(float InValue) => ShiftEyeCorners(InValue, "R_Eye_OutCorner_r", "R_Eye_OutCorner_l");
    public float GetOuterEyeCornerPosX() => Read(IsMale ? PosY : PosZ, "R_Eye_OutCorner_r");

    public void SetNosePosX(float InValue) => Set(PosX, InValue, "NoseBase");
    public float GetNosePosX() => Read(PosX, "NoseBase");

    /// <summary>
    /// Shares the bone's position with the x slider below; each leaves the other's axis as it is.
    /// </summary>
    public void SetNoseBridgePosZ(float InValue) => Set(PosZ, InValue, "Nose_Bridge");
    public float GetNoseBridgePosZ() => Read(PosZ, "Nose_Bridge");

    public void SetNoseBridgePosX(float InValue) => Set(PosX, InValue, "Nose_Bridge");
    public float GetNoseBridgePosX() => Read(PosX, "Nose_Bridge");

    public void SetNoseBridgeScaleY(float InValue) => Set(ScaleY, InValue, "Nose_Bridge");
    public float GetNoseBridgeScaleY() => Read(ScaleY, "Nose_Bridge");

    /// <summary>
    /// The tip's turn and its two scales are separate channels of one bone, so these three sliders
    /// do not disturb each other.
    /// </summary>
    public void SetTipOfNoseRotateY(float InValue) => Set(TurnY, InValue, "Nose_Tip");
    public float GetTipOfNoseRotateY() => Read(TurnY, "Nose_Tip");

    public void SetTipOfNoseScaleY(float InValue) => Set(ScaleY, InValue, "Nose_Tip");
    public float GetTipOfNoseScaleY() => Read(ScaleY, "Nose_Tip");

    public void SetTipOfNoseScaleZ(float InValue) => Set(ScaleZ, InValue, "Nose_Tip");
    public float GetTipOfNoseScaleZ() => Read(ScaleZ, "Nose_Tip");

    public void SetNoseWingPosX(float InValue) => Set(PosX, InValue, "Nose_RWing_r", "Nose_RWing_l");
    public float GetNoseWingPosX() => Read(PosX, "Nose_RWing_r");

    /// <summary>
    /// Sets all three axes to one value, so the getter's x stands for the whole scale.
    /// </summary>
    public void SetNoseWingScale(float InValue) => Set(ScaleAll, InValue, "Nose_RWing_r", "Nose_RWing_l");
    public float GetNoseWingScale() => Read(ScaleAll, "Nose_RWing_r");

    public void SetMouthPosX(float InValue) => Set(PosX, InValue, "MouthBase");
    public float GetMouthPosX() => Read(PosX, "MouthBase");

    /// <summary>
    /// The tongue is scaled along with the mouth. If one of the two bones is missing, an error is
    /// logged for it and the other is still written.
    /// </summary>
    public void SetMouthScaleY(float InValue) => Set(ScaleY, InValue, "MouthBase", "Tongue01");
    public float GetMouthScaleY() => Read(ScaleY, "MouthBase");

    public void SetLipsUpScaleX(float InValue) => Set(ScaleX, InValue, "Lips_Up");
    public float GetLipsUpScaleX() => Read(ScaleX, "Lips_Up");

    public void SetLipsDownScaleX(float InValue) => Set(ScaleX, InValue, "Lips_Down");
    public float GetLipsDownScaleX() => Read(ScaleX, "Lips_Down");

    public void SetEarPosZ(float InValue) => Set(PosZ, InValue, "R_EarBase_l", "R_EarBase_r");
    public float GetEarPosZ() => Read(PosZ, "R_EarBase_l");

    /// <summary>
    /// Ear bones that the head lacks are passed over without an error. The getter returns 1 when
    /// the left one is missing.
    /// </summary>
    public void SetEarScale(float InValue) => SetIfPresent(ScaleAll, InValue, "R_EarBase_l", "R_EarBase_r");
    public float GetEarScale() => Read(ScaleAll, "R_EarBase_l");

    public void SetEarUPPosX(float InValue) => Set(PosX, InValue, "R_EarUp_l", "R_EarUp_r");
    public float GetEarUPPosX() => Read(PosX, "R_EarUp_l");

    public void SetEarLowPosX(float InValue) => Set(PosX, InValue, "R_EarLow_l", "R_EarLow_r");
    public float GetEarLowPosX() => Read(PosX, "R_EarLow_l");

    public void SetCornersOfMouthPosX(float InValue) => Set(PosX, InValue, "Lips_R02_r", "Lips_R02_l");
    public float GetCornersOfMouthPosX() => Read(PosX, "Lips_R02_r");

    /// <summary>
    /// The value is negated before mirroring, so 10 turns the right corner to -10 and the left to
    /// 10. That is why the getter reads the left bone, unlike the position slider above.
    /// </summary>
    public void SetCornersOfMouthRotationZ(float InValue) => Mirror(TurnZ, -InValue, "Lips_R02_r", "Lips_R02_l");
    public float GetCornersOfMouthRotationZ() => Read(TurnZ, "Lips_R02_l");

    public void SetEyebrowPosX(float InValue) => Set(PosX, InValue, "R_Eyebrow_r", "R_Eyebrow_l");
    public float GetEyebrowPosX() => Read(PosX, "R_Eyebrow_r");

    /// <summary>
    /// Signs as for the mouth corners: the left brow holds the slider's value, and the getter reads
    /// it there.
    /// </summary>
    public void SetEyebrowTilt(float InValue) => Mirror(TurnZ, -InValue, "R_Eyebrow_r", "R_Eyebrow_l");
    public float GetEyebrowTilt() => Read(TurnZ, "R_Eyebrow_l");

    public void SetEyebrowThickness(float InValue) => Set(ScaleX, InValue, "R_Eyebrow_r", "R_Eyebrow_l");
    public float GetEyebrowThickness() => Read(ScaleX, "R_Eyebrow_r");

    // The eye corners of the female rig have their y and z axes swapped. Her value is also written negated, and the
    // getters return it as it was written.
    private void MirrorEyeCorners(float value, string right, string left)
    {
        // Swapping y and z also swaps which slider needs opposite signs: the male z is mirrored,
        // while the female y is equal on both sides. A change of axis or sign here must be
        // repeated in the getters for the inner corner's RotationY and the outer corner's PosY.
        if (IsMale)
            Mirror(PosZ, value, right, left);
        else
            Set(PosY, -value, right, left);
    }

    /// <summary>
    /// The counterpart for the other axis: equal y values for a male, mirrored z values for a
    /// female. The right bone must come first, since Mirror leaves the first one unnegated and the
    /// getters read it.
    /// </summary>
    private void ShiftEyeCorners(float value, string right, string left)
    {
        if (IsMale)
            Set(PosY, value, right, left);
        else
            Mirror(PosZ, value, right, left);
    }
}
