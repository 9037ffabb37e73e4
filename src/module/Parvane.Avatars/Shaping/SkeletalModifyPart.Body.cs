using static Parvane.Avatars.BoneValue;

namespace Parvane.Avatars;

// The body sliders.
public sealed partial class SkeletalModifyPart
{
    public void SetBodyScale(float InValue) => SetIfPresent(ScaleAll, InValue, "Bip_root");
    public float GetBodyScale() => Read(ScaleAll, "Bip_root");

    public void SetHeadScale(float InValue) => SetIfPresent(ScaleAll, InValue, "Adjust_Head_root");
    public float GetHeadScale() => Read(ScaleAll, "Adjust_Head_root");

    public void SetWaistScaleY(float InValue) => StretchIfPresent(ScaleX, InValue, "Bip001 Spine");
    public float GetWaistScaleY() => Read(ScaleX, "Bip001 Spine");

    public void SetSpinesScaleZ(float InValue) => StretchIfPresent(ScaleZ, InValue, "Bip001 Spine");
    public float GetSpinesScaleZ() => Read(ScaleZ, "Bip001 Spine");

    public void SetPelvisScaleZ(float InValue) => StretchIfPresent(ScaleZ, InValue, "Bip001 Pelvis");
    public float GetPelvisScaleZ() => Read(ScaleZ, "Bip001 Pelvis");

    public void SetPelvisRotationZ(float InValue) => Set(TurnZ, InValue, "Bip001 Pelvis");
    public float GetPelvisRotationZ() => Read(TurnZ, "Bip001 Pelvis");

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
}
