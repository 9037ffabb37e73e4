/*
 * Turns body slider values into bone poses through the shared helpers Set, Stretch and Read, which
 * also check and record them. Lengths and widths go through Stretch, which gives a bone's children
 * the reciprocal scale. Waist and hip width both end up in the spine's z scale, so they go through
 * Widen, which settles that scale last.
 */
using static Parvane.Avatars.BoneValue;

namespace Parvane.Avatars;

// The body sliders.
public sealed partial class SkeletalModifyPart
{
    private const string Pelvis = "Bip001 Pelvis", Spine = "Bip001 Spine";

    /// <summary>
    /// The width that the spine inherits. Its own z scale both undoes this and sets the waist's width, so the two sliders
    /// must share it: were one to overwrite the other, chest and head would be squashed.
    /// </summary>
    private float HipWidth => GetSkeletalTransform(Body, Spine)?.Owner.Parent?.Name == Pelvis ? GetPelvisScaleZ() : 1;

    /// <summary>
    /// A body without this bone is skipped silently, whereas Set would log an error.
    /// </summary>
    public void SetBodyScale(float InValue) => SetIfPresent(ScaleAll, InValue, "Bip_root");
    public float GetBodyScale() => Read(ScaleAll, "Bip_root");

    public void SetHeadScale(float InValue) => SetIfPresent(ScaleAll, InValue, "Adjust_Head_root");
    public float GetHeadScale() => Read(ScaleAll, "Adjust_Head_root");

    /// <summary>
    /// At 1.25 the spine's children get 1 / 1.25 = 0.8, so they keep their size.
    /// </summary>
    public void SetWaistScaleY(float InValue) => StretchIfPresent(ScaleX, InValue, Spine);
    public float GetWaistScaleY() => Read(ScaleX, Spine);

    /// <summary>
    /// The value is the waist's final width. With the pelvis at 1.5, a value of 1.2 is stored on
    /// the spine as 1.2 / 1.5 = 0.8, and the getter returns 0.8 * 1.5 = 1.2.
    /// </summary>
    public void SetSpinesScaleZ(float InValue) => Widen(Spine, InValue, waist: InValue);
    public float GetSpinesScaleZ() => Read(ScaleZ, Spine) * HipWidth;

    /// <summary>
    /// The waist is read as an argument, before the pelvis changes. For a waist of 1.2 and a new
    /// pelvis width of 2, the spine ends at 0.6 and the waist is still 1.2.
    /// </summary>
    public void SetPelvisScaleZ(float InValue) => Widen(Pelvis, InValue, waist: GetSpinesScaleZ());
    public float GetPelvisScaleZ() => Read(ScaleZ, Pelvis);

    public void SetPelvisRotationZ(float InValue) => Set(TurnZ, InValue, Pelvis);
    public float GetPelvisRotationZ() => Read(TurnZ, Pelvis);

    public void SetForearmScaleY(float InValue) => Stretch(ScaleX, InValue, "Bip001 R Forearm", "Bip001 L Forearm");
    public float GetForearmScaleY() => Read(ScaleX, "Bip001 L Forearm");

    public void SetLowerLegScaleY(float InValue) => Stretch(ScaleX, InValue, "Bip001 R Calf", "Bip001 L Calf");
    public float GetLowerLegScaleY() => Read(ScaleX, "Bip001 L Calf");

    public void SetGluteusAdjustScale(float InValue) => Set(ScaleAll, InValue, "LeftGluteusAdjust", "RightGluteusAdjust");
    public float GetGluteusAdjustScale() => Read(ScaleAll, "LeftGluteusAdjust");

    public void SetOuterBreastAdjustScale(float InValue) =>
        Set(ScaleAll, InValue, "LeftOuterBreastController", "RightOuterBreastController");
    public float GetOuterBreastAdjustScale() => Read(ScaleAll, "LeftOuterBreastController");

    public void SetOuterBreastAdjustPosY(float InValue) => Set(PosY, InValue, "LeftOuterBreastController", "RightOuterBreastController");
    public float GetOuterBreastAdjustPosY() => Read(PosY, "LeftOuterBreastController");

    private void Widen(string bone, float value, float waist)
    {
        // Stretch makes the same value check, but a refusal there would not stop the spine write
        // below: a waist of 0 would then flatten the spine.
        if (!Has(bone) || !Accepts(value, bone, divides: true))
            return;

        // For the pelvis this also sets the spine, as its child, to 1 / value. The next line must
        // therefore come second, and its HipWidth already sees the new pelvis scale.
        Stretch(ScaleZ, value, bone);
        SetIfPresent(ScaleZ, waist / HipWidth, Spine);
    }
}
