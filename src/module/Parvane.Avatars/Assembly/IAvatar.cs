namespace Parvane.Avatars;

/// <summary>One assembled avatar. Loading is synchronous, so a callback has run by the time its operation returns.</summary>
public interface IAvatar
{
    /// <summary>What is worn, with the head morphs under their categories.</summary>
    Dictionary<AvatarPartType, AvatarResDesc>? GetAvatarAllResourceDesc();

    /// <summary>The record that the avatar was assembled from; later changes are not in it.</summary>
    AvatarData? GetAvatarData();

    /// <param name="isPlayerAnim">Whether the avatar reacts with the animation configured for the slot.</param>
    void ChangePartRes(AvatarPartType ResType, Guid ResID, OnLoadPartRes? LoadPartResCallback, bool isPlayerAnim);

    void CleanPartRes(AvatarPartType ResType, Action<bool>? CleanResult);

    void ChangeHeadPartRes(Guid ResID, Action<bool>? Result);

    void CleanHeadPartRes(AvatarPartType ResType, Action<bool>? Result);

    void ChangeBaseMakeup(Guid ResID, Action<bool>? Result);

    void ChangePupilMakeup(Guid ResID, Action<bool>? Result);

    /// <summary>Retired: it only logs, and never calls back. <see cref="ChangePartRes"/> reaches the earring.</summary>
    void ChangeEarring(Guid ResID, Action<bool>? Result);

    /// <summary>Retired: it only logs, and never calls back. See <see cref="DecorationBasePart.ChangeDecorationByGUID"/>.</summary>
    void ChangeNecklace(Guid ResID, Action<bool>? Result);

    void PlayAnim(Guid ResID);

    void SetRuntimeAnimatorController(AnimatorController? AnimatorController);

    void ResetRuntimeAnimatorController();

    /// <summary>Always null.</summary>
    List<Animator>? GetAlAnimatorOnAvatar();
}
