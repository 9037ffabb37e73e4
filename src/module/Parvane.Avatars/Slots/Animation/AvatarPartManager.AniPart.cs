/*
 * Puts a catalogue clip into a slot of the body's override controller and raises the bool that
 * leads into the state playing it. BodyPart calls AddAnimatorOverrideController once a body is
 * restored; while the animator has no override controller, a play request ends in an error line.
 * The play methods for gesture, clothes and face differ only in the PlayableState they hand to
 * PlayAnimWithState, and QuorvanPlayAnimNotify lowers the bool again when the state runs.
 * PlayConfigAnim chooses its clip by gender and drops the request while an earlier clip is in its
 * first pass.
 */
namespace Parvane.Avatars;

public static partial class AvatarPartManager
{
    /// <summary>Plays catalogue animations on the body's animator, by putting them into the clip slots of an override controller.</summary>
    public sealed class AniPart() : AvatarBasePart(AvatarPartType.Animation, new AvatarPartDataManager.AniPartData())
    {
        /// <summary>
        /// Looked up at each use, because a newly loaded body brings its own animator; null while
        /// no body is alive.
        /// </summary>
        private Animator? BodyAnimator => Body?.Get<Animator>();

        public void AddAnimatorOverrideController(SceneObject? CptGamObject)
        {
            if (CptGamObject is null)
                return;
            if (CptGamObject.Get<Animator>() is not { } animator)
            {
                EngineLog.Error("Can't Find Animator on Body");
                return;
            }

            Log.Info($"加载动画控制器： {CptGamObject.Parent?.Name},控制器名称：{animator.Controller?.Name}");
            // A controller that is already an override is kept, so a second call does not lose the
            // clips in its slots.
            if (animator.Controller is { } controller and not OverrideController)
                animator.Controller = new OverrideController(controller);
        }

        public void PlayAnim(Guid ResID) => PlayAnimWithState(ResID, PlayableState.PlayAnim);

        public void PlayChangeClothAnim(Guid ResID) => PlayAnimWithState(ResID, PlayableState.ChangeCloth);

        public void PlayFaceAnim(Guid ResID) => PlayAnimWithState(ResID, PlayableState.Face);

        /// <summary>Plays unless it, or a gesture, is still running. For the face nothing is ever played.</summary>
        public void PlayConfigAnim(ConfigAnimType AnimType)
        {
            if (AnimType != ConfigAnimType.CUSTOMCLOTH_ANIM || BodyAnimator is not { } animator)
                return;

            bool inSlot = animator.IsIn(PlayableState.ChangeCloth.Name) || animator.IsIn(PlayableState.PlayAnim.Name);
            // At 0.4 the clip is still in its first pass and the request is dropped; at 1.2 it has
            // run through once and may be replaced.
            if (inSlot && animator.NormalizedTime < 1)
                return;

            // An avatar without an AvatarDataPart counts as not male and gets the female table.
            bool isMale = Owner.Get<AvatarDataPart>()?.GetAvatarGender() == AvatarGender.Male;
            PlayChangeClothAnim((isMale ? ConfigAnim.AllMaleConfigAnim : ConfigAnim.AllFemaleConfigAnim)[AnimType.ToString()]);
        }

        public void SetRuntimeAnimatorController(AnimatorController? AnimatorController)
        {
            if (AnimatorController is null)
                EngineLog.Error("SetRuntimeAnimatorController Can't Set Null");
            else
                BodyAnimator?.Controller = new OverrideController(AnimatorController);
        }

        public void ResetRuntimeAnimatorController() => BodyAnimator?.Controller = null;

        /// <summary>Always null.</summary>
        public List<Animator>? GetAlAnimatorOnAvatar() => null;

        private void PlayAnimWithState(Guid ResID, PlayableState state)
        {
            // A failed check logs its error and leaves both the slot and the bool as they were.
            if (ResManager.GetInsance().GetRes(ResID) is not { } descriptor)
                EngineLog.Error($"Not Find Animation Resource {ResID}");
            else if (LoadHelper.LoadAssetSync<AnimationClip>(AvatarPaths.Models + descriptor.PackageFilePath) is not { } clip)
                EngineLog.Error($"{descriptor.PackageFilePath} is not AvatarSkelatalBasePart !!! ");
            else if (BodyAnimator is not { } animator)
                EngineLog.Error("Play anim, Can't Find Animator on Body");
            else if (animator.Controller is not OverrideController slots)
                EngineLog.Error("Play anim, Can't Find an override controller on Body");
            else
            {
                AnimationClip copy = clip.Copy();
                copy.Name = descriptor.Name ?? "";

                // A clip with a path is an asset that other code put into the slot, not one of these copies.
                if (slots[state.ClipSlot] is { Path: null } replaced)
                    replaced.DestroyNow();
                slots[state.ClipSlot] = copy;
                // Raised last, so that the state is entered with the new clip already in its slot.
                animator.SetBool(state.Parameter, true);
            }
        }
    }
}
