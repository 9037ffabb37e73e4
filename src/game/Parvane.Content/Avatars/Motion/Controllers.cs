/*
 * Builds the state machine that animates an avatar's body: standing, moving, a jump in three
 * parts, and three slots that can be entered from any state. Each state takes its clips from the
 * ClipShelf passed in, which writes a clip on the first request, so building the machine also
 * writes files. The small helpers below make the transitions, and each slot returns to Idle when
 * its clip has played through.
 */
using Parvane.Avatars;
using Parvane.Engine.Animation;

namespace Parvane.Content.Avatars;

internal static class Controllers
{
    /// <summary>
    /// Transitions find their target by these names, so a state and the transitions to it must use
    /// the same constant.
    /// </summary>
    private const string Idle = "Idle", Moving = "Move", JumpStart = "JumpStart", InAir = "InAir", JumpLand = "JumpLand";

    /// <summary>What every body carries: walking and jumping for the walking controller, and the animation part's three slots.</summary>
    public static StateMachine Body(Move idle, ClipShelf clips)
    {
        // Both tests share the threshold of 0.15, so changing it here moves the start and the stop
        // together.
        Condition moving = new("Speed", true, 0.15f), still = moving with { Above = false };
        // Idle and Moving both spread this array, so a change here alters how both leave the
        // ground.
        Transition[] leaveGround = [To(JumpStart, 0.06f, Condition.Is("Jump")), To(InAir, 0.2f, Condition.Is("FreeFall"))];
        // The shelf caches and names files by the move's name, so the move is renamed to the
        // slot's clip name before it is looked up.
        AnimatorState Slot(PlayableState slot, Move move, string tag = "") => new()
        {
            Name = slot.Name,
            Tag = tag,
            Clip = clips[move with { Name = slot.ClipSlot }],
            Behaviours = [new QuorvanPlayAnimNotify()],
            Transitions = [After(1, To(Idle, 0.2f))],
        };

        return new StateMachine
        {
            Parameters = [new("MotionSpeed", 1), new("Grounded", 1)],
            States =
            [
                new() { Name = Idle, Clip = clips[idle], Transitions = [.. leaveGround, To(Moving, 0.12f, moving)] },
                new()
                {
                    Name = Moving, BlendParameter = "Speed", SpeedParameter = "MotionSpeed",
                    Transitions = [.. leaveGround, To(Idle, 0.2f, still)],
                    Blend = [new(0, clips[Moves.Stand]), new(Moves.WalkSpeed, clips[Moves.Walk]), new(Moves.RunSpeed, clips[Moves.Run])],
                },
                new() { Name = JumpStart, Clip = clips[Moves.JumpStart], Transitions = [After(1, To(InAir, 0.1f))] },
                new() { Name = InAir, Clip = clips[Moves.InAir], Transitions = [To(JumpLand, 0.06f, Condition.Is("Grounded"))] },
                new()
                {
                    Name = JumpLand, Clip = clips[Moves.JumpLand],
                    Transitions = [After(0.3f, To(Moving, 0.15f, moving)), After(1, To(Idle, 0.15f))],
                },
                Slot(PlayableState.PlayAnim, Moves.Wave, tag: "StopMoveTag"),
                Slot(PlayableState.Face, Moves.ShowFace),
                Slot(PlayableState.ChangeCloth, Moves.Twirl),
            ],
            FromAnyState = [Play(PlayableState.PlayAnim), Play(PlayableState.Face), Play(PlayableState.ChangeCloth)],
        };
    }

    private static Transition To(string state, float fadeSeconds, params Condition[] when) =>
        new() { To = state, FadeSeconds = fadeSeconds, When = [.. when] };

    private static Transition Play(PlayableState slot) =>
        new() { To = slot.Name, FadeSeconds = 0.15f, When = [Condition.Is(slot.Parameter)], Restarts = true };

    /// <summary>
    /// Sets the progress on the transition it is handed and returns it, so pass a newly made one,
    /// as the calls above do.
    /// </summary>
    private static Transition After(float progress, Transition transition)
    {
        transition.After = progress;
        return transition;
    }
}
