namespace Parvane.Engine.Animation;

/// <summary>Code that a state carries. It is part of the controller, so every animator that plays it shares the one instance.</summary>
[Authored]
public abstract class StateBehaviour
{
    public virtual void OnEnter(Animator animator, AnimatorState state)
    {
    }

    /// <summary>Every frame in which the state is the current one, after the objects have been moved.</summary>
    public virtual void OnMove(Animator animator, AnimatorState state)
    {
    }
}
