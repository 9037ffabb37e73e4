namespace Parvane.Avatars;

/// <summary>Lowers the bool that led into a playable state while the state runs, so that each raise plays it once.</summary>
public sealed class QuorvanPlayAnimNotify : StateBehaviour
{
    public override void OnMove(Animator animator, AnimatorState state)
    {
        foreach (PlayableState playable in PlayableState.All)
        {
            if (state.Is(playable.Name))
                animator.SetBool(playable.Parameter, false);
        }
    }
}
