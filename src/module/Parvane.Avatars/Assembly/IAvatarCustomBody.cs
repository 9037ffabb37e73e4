/*
 * Pairs a float setter with a float getter for each body proportion, so that editing code can
 * change one and read it back. SliderOperations finds sliders by their method names on AvatarImpl,
 * so a name held in data has to match its method exactly, case included.
 */
namespace Parvane.Avatars;

/// <summary>The body sliders; see <see cref="SkeletalModifyPart"/> for what each moves.</summary>
public interface IAvatarCustomBody : IAvatar
{
    void SetBodyScale(float InValue);
    float GetBodyScale();
    void SetHeadScale(float InValue);
    float GetHeadScale();
    void SetWaistScaleY(float InValue);
    void SetSpinesScaleZ(float InValue);
    float GetSpinesScaleZ();
    float GetWaistScaleY();
    void SetPelvisScaleZ(float InValue);
    float GetPelvisScaleZ();
    void SetPelvisRotationZ(float InValue);
    float GetPelvisRotationZ();
    void SetForearmScaleY(float InValue);
    float GetForearmScaleY();
    void SetLowerLegScaleY(float InValue);
    float GetLowerLegScaleY();
    void SetGluteusAdjustScale(float InValue);
    float GetGluteusAdjustScale();
    void SetOuterBreastAdjustScale(float InValue);
    float GetOuterBreastAdjustScale();
    void SetOuterBreastAdjustPosY(float InValue);
    float GetOuterBreastAdjustPosY();
}
