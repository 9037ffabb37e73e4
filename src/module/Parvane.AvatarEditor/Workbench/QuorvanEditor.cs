/*
 * Loads and removes the test avatar, switches between four cameras and passes animation and
 * clean-up requests on to the avatar. OnFirstFrame finds the cameras and panels by their scene
 * names. LoadMan then replaces any earlier avatar and stores its root and interface as a pair,
 * which the item and list operations reach through Avatar. That property depends on the root still
 * existing, so destroying the root is enough to turn those operations off.
 */
using Parvane.Avatars;
using Parvane.Engine.Animation;
using Parvane.Engine.Assets;

namespace Parvane.AvatarEditor;

/// <summary>
/// Drives the developers' test scene, whose buttons and drop-down lists are bound to its operations. Those that act on
/// the avatar do nothing while there is none.
/// </summary>
public sealed partial class QuorvanEditor : Script
{
    private const int ShownDisplay = 0, HiddenDisplay = 5;

    /// <summary>
    /// Assigned in OnFirstFrame; one whose object or camera is not found stays null and is skipped.
    /// </summary>
    private Camera? Camera_UpBody, camera_Shoes, camera_Head, camera_WhoeBody;
    private SceneObject? SkeletalUI, SkeletalUI_WOMAN, SkeletalUI1, SkeletalUI_WOMAN1;

    /// <summary>
    /// Keeps its reference after DeleteAvatar, so test it with Exists and not just against null.
    /// </summary>
    public SceneObject? AvatarInstance { get; private set; }

    /// <summary>Null while no avatar root exists.</summary>
    public IAvatar? Avatar { get => AvatarInstance.Exists() ? field : null; private set; }

    public void UseCameraUpBody() => UseCamera(Camera_UpBody);

    public void UseCameraShoes() => UseCamera(camera_Shoes);

    public void UseCameraHead() => UseCamera(camera_Head);

    public void UseCameraWholeBody() => UseCamera(camera_WhoeBody);

    public void LoadMan()
    {
        // The old avatar goes before the new load starts. If that load fails, the stored root is
        // the destroyed one and Avatar reads as null.
        RemoveAvatarIfAny();
        AvatarDataManager.Instance().LoadDefaultMale(root =>
        {
            if (root is null)
            {
                EngineLog.Error("LoadDefaultMale Failed! ");
                return;
            }

            (AvatarInstance, Avatar) = (root, AvatarDataManager.Instance().GetAvatarInterface(root));
            // Comes after the assignment and only on success, so a failed load leaves the lists as
            // they were.
            FillLists();
        });
    }

    /// <summary>Only removes the avatar that is shown.</summary>
    public void LoadWoman() => RemoveAvatarIfAny();

    public void DeleteAvatar()
    {
        // The root must be gone before the library is asked to free assets, or those that the
        // avatar uses would still count as referenced.
        AvatarInstance?.DestroyNow();
        AssetLibrary.FreeUnreferenced();
    }

    public void SetAnim() => Avatar?.SetRuntimeAnimatorController(BuiltInResources.Load<AnimatorController>("Test/MMO_AnimController"));

    public void ResetAnim() => Avatar?.ResetRuntimeAnimatorController();

    /// <summary>Takes the suit off and logs what is worn then.</summary>
    public void CleanComp()
    {
        Avatar?.CleanPartRes(AvatarPartType.AllBodySuit, ErrorUnlessDone("CleanCompRes  Error !"));
        // Both a missing avatar and a root without a part registry give null here, which becomes
        // an empty listing.
        foreach ((AvatarPartType type, AvatarResDesc worn) in Avatar?.GetAvatarAllResourceDesc() ?? [])
            EngineLog.Info($"Avatar has {type} = {worn.ID}");
    }

    protected override void OnFirstFrame()
    {
        (Camera_UpBody, camera_Shoes) = (FindCamera("Main Camera_upbody"), FindCamera("Main Camera_Shoes"));
        (camera_Head, camera_WhoeBody) = (FindCamera("Main Camera_head"), FindCamera("Main Camera_wholebody"));
        (SkeletalUI, SkeletalUI_WOMAN) = (Stage.Find("UI_SkeletalModify"), Stage.Find("UI_SkeletalModify_Woman"));
        (SkeletalUI1, SkeletalUI_WOMAN1) = (Stage.Find("UI_SkeletalModify_1"), Stage.Find("UI_SkeletalModify_Woman_1"));
        foreach (SceneObject? panel in new[] { SkeletalUI, SkeletalUI_WOMAN, SkeletalUI1, SkeletalUI_WOMAN1 })
            panel?.Active = false;

        static Camera? FindCamera(string name) => Stage.Find(name)?.Get<Camera>();
    }

    /// <summary>
    /// Builds a callback that carries its message along and stays silent on success, so each
    /// request can name its own failure.
    /// </summary>
    private static Action<bool> ErrorUnlessDone(string message) => done =>
    {
        if (!done)
            EngineLog.Error(message);
    };

    private void UseCamera(Camera? chosen)
    {
        // Sets all the cameras found, not just the chosen one, so the previous choice is moved off
        // display 0. A null choice matches none of them, and they all go to display 5.
        foreach (Camera? camera in new[] { Camera_UpBody, camera_Shoes, camera_Head, camera_WhoeBody })
            camera?.TargetDisplay = camera == chosen ? ShownDisplay : HiddenDisplay;
    }

    /// <summary>
    /// Exists guards against both a root never loaded and one already destroyed.
    /// </summary>
    private void RemoveAvatarIfAny()
    {
        if (AvatarInstance.Exists())
            DeleteAvatar();
    }
}
