using Parvane.Engine.Assets;

namespace Parvane.Engine.Animation;

/// <summary>What an <see cref="Animator"/> plays: a <see cref="StateMachine"/>, perhaps with other clips put in.</summary>
public abstract class AnimatorController : Asset
{
    internal abstract StateMachine Machine { get; }

    /// <summary>The clip that plays where a state names <paramref name="clip"/>.</summary>
    internal virtual AnimationClip Resolve(AnimationClip clip) => clip;
}
