/*
 * Turns calls on the avatar's interfaces into calls on the part components that share its root.
 * Slot changes and cleaning first pass through the private GetAvatarData, which decides whether
 * the slot is open to callers and finds its part in AvatarDataPart. Face edits go through
 * EditFace, which starts the face animation before handing over the part. Animation requests go
 * straight to AniPart.
 */
using static Parvane.Avatars.AvatarPartManager;

namespace Parvane.Avatars;

/// <summary>The avatar's interfaces, on its root. It has no state: every operation goes to the part that it concerns.</summary>
public sealed partial class AvatarImpl : Component, IAvatarCustomFace, IAvatar, IAvatarCustomBody, IAvatarCustomCloth
{
    private AniPart Animation => Owner.Require<AniPart>();

    public Dictionary<AvatarPartType, AvatarResDesc>? GetAvatarAllResourceDesc() => Owner.Get<AvatarDataPart>()?.GetAvatarAllResDesc();

    public AvatarData? GetAvatarData() => Owner.Get<AvatarDataPart>()?.CurrentAvatarData;

    public void ChangePartRes(AvatarPartType ResType, Guid ResID, OnLoadPartRes? LoadPartResCallback, bool isPlayerAnim)
    {
        // This overload takes a slot and returns its part, unlike the public one, which returns
        // the saved record. The new item is loaded under the child named "Body", so without that
        // child the change is refused and the caller told false.
        if (GetAvatarData(ResType) is not { } part || Owner.Find(nameof(AvatarPartType.Body)) is not { } body)
        {
            LoadPartResCallback?.Invoke(false, null);
            return;
        }

        part.LoadPartResById(ResID, body, (success, instance) =>
        {
            // Runs when the load reports back, before the caller's own callback, and does not
            // depend on success. A Torso change plays CUSTOMCLOTH_ANIM; a slot with no reaction
            // plays nothing.
            if (isPlayerAnim && ReactionTo(ResType) is { } reaction)
                Owner.Get<AniPart>()?.PlayConfigAnim(reaction);
            LoadPartResCallback?.Invoke(success, instance);
        });
    }

    /// <summary>
    /// Needs no body, unlike a change. The caller hears false when the slot is refused or has no
    /// registered part.
    /// </summary>
    public void CleanPartRes(AvatarPartType ResType, Action<bool>? CleanResult)
    {
        if (GetAvatarData(ResType) is { } part)
            part.CleanPartRes(CleanResult);
        else
            CleanResult?.Invoke(false);
    }

    public void ChangeHeadPartRes(Guid ResID, Action<bool>? Result) => EditFace<HeadPart>().ChangeHeadPartRes(ResID, Result);

    /// <summary>
    /// Goes to the head directly, so no face animation is played and the slot is not checked by
    /// GetAvatarData.
    /// </summary>
    public void CleanHeadPartRes(AvatarPartType ResType, Action<bool>? Result) =>
        Owner.Require<HeadPart>().CleanHeadPartRes(ResType, Result);

    public void ChangeBaseMakeup(Guid ResID, Action<bool>? Result) => EditFace<BaseMakeupPart>().ChangeBaseMakeupByGUID(ResID, Result);

    public void ChangePupilMakeup(Guid ResID, Action<bool>? Result) => EditFace<PupilMakeupPart>().ChangePupilMakeupByGUID(ResID, Result);

    public void ChangeEarring(Guid ResID, Action<bool>? Result) => Log.Error("ChangeEarring() = 代码已注销");

    public void ChangeNecklace(Guid ResID, Action<bool>? Result) => Log.Error("ChangeNecklace() = 代码已注销");

    public void PlayAnim(Guid ResID) => Animation.PlayAnim(ResID);

    public void SetRuntimeAnimatorController(AnimatorController? AnimatorController) =>
        Animation.SetRuntimeAnimatorController(AnimatorController);

    public void ResetRuntimeAnimatorController() => Animation.ResetRuntimeAnimatorController();

    public List<Animator>? GetAlAnimatorOnAvatar() => Animation.GetAlAnimatorOnAvatar();

    /// <summary>
    /// Null means that the slot has no reaction, which ChangePartRes takes as leaving the current
    /// animation alone.
    /// </summary>
    private static ConfigAnimType? ReactionTo(AvatarPartType changed) => changed switch
    {
        AvatarPartType.Hair or AvatarPartType.BaseMakeup or AvatarPartType.PupilMakeup => ConfigAnimType.CUSTOMFACE_ANIM,
        AvatarPartType.AllBodySuit or AvatarPartType.Torso or AvatarPartType.Leg or AvatarPartType.Foot => ConfigAnimType.CUSTOMCLOTH_ANIM,
        _ => null,
    };

    /// <summary>
    /// The animation starts before the part is even asked to change, so it plays whatever the
    /// outcome of the edit.
    /// </summary>
    private T EditFace<T>() where T : AvatarBasePart
    {
        Animation.PlayConfigAnim(ConfigAnimType.CUSTOMFACE_ANIM);
        return Owner.Require<T>();
    }

    /// <summary>The part of a slot that may be changed and cleaned from outside; else null, with an error line.</summary>
    private AvatarBasePart? GetAvatarData(AvatarPartType ResType)
    {
        // The range compares the enum's numeric values, so reordering its members or inserting one
        // before Effect changes which slots are open. A missing registry or unregistered part
        // gives null here without an error line; only a refused slot reaches the log below.
        if (ResType is (>= 0 and <= AvatarPartType.Effect) or AvatarPartType.BaseMakeup or AvatarPartType.PupilMakeup)
            return Owner.Get<AvatarDataPart>()?.GetAvatarCompByType(ResType);

        Log.Error($"类型错误：{ResType}");
        return null;
    }
}
