using System.Runtime.InteropServices;

namespace Parvane.Engine.Animation;

/// <summary>Plays a controller on its object and those below it, between the routines and the late updates.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<ParameterId, float> parameters = [];

    // Oldest first; the last is the current state.
    private readonly List<Playback> visits = [];
    private PoseMixer? mixer;

    /// <summary>Setting it starts over: in the first state, with the parameters at their defaults.</summary>
    [Authored]
    public AnimatorController? Controller
    {
        get;
        set
        {
            field = value;
            visits.Clear();
            parameters.Clear();
            foreach (ParameterDefault parameter in value?.Machine.Parameters ?? [])
                SetFloat(parameter.Name, parameter.Value);
        }
    }

    /// <summary>The state that is playing. During a cross-fade it is the one being entered.</summary>
    public AnimatorState? State => visits.Count > 0 ? visits[^1].State : Controller?.Machine.States.FirstOrDefault();

    /// <summary>How far <see cref="State"/> has played: 1 at its end, and counting on from there.</summary>
    public float NormalizedTime => visits.Count > 0 ? (float)visits[^1].Cycles : 0;

    public bool IsIn(string stateName) => State?.Is(stateName) ?? false;

    public bool HasTag(string tag) => State?.Tag == tag;

    public float GetFloat(ParameterId parameter) => parameters.GetValueOrDefault(parameter);

    public void SetFloat(ParameterId parameter, float value) => parameters[parameter] = float.IsFinite(value) ? value : 0;

    public bool GetBool(ParameterId parameter) => GetFloat(parameter) > 0;

    public void SetBool(ParameterId parameter, bool value) => SetFloat(parameter, value ? 1 : 0);

    /// <summary>Plays a state from its beginning, whatever the transitions say.</summary>
    public void Play(string stateName, float fadeSeconds = 0)
    {
        if (Controller?.Machine.Find(stateName) is { } state)
            Enter(state, fadeSeconds);
        else
            EngineLog.Warning($"{this}: there is no state \"{stateName}\".");
    }

    /// <summary>Moves time on and poses the objects. The engine does this every frame; a still picture may do it by hand.</summary>
    public void Advance(float seconds)
    {
        if (visits.Count == 0 && State is { } first)
            Enter(first, fadeSeconds: 0);
        if (Controller is { } asked && State is { } left && (Choose(asked.Machine.FromAnyState) ?? Choose(left.Transitions)) is { } way)
            Play(way.To, way.FadeSeconds);
        if (Controller is not { } controller || visits.Count == 0)
            return;

        double from = visits[^1].Cycles;
        CollectionsMarshal.AsSpan(visits)[^1].Choose(this, controller);
        Pose(seconds);

        // Behaviours and receivers may change the state or the controller, so they come last and work from a copy.
        Playback current = visits[^1];
        foreach (StateBehaviour behaviour in current.State.Behaviours)
            behaviour.OnMove(this, current.State);
        if (current.LeadingClip is { Events.Length: > 0 } clip)
            SendEvents(clip, from, current.Cycles);
    }

    protected override void OnEnabled() => EngineRuntime.Current.System<AnimationSystem>().Animators.Add(this);

    protected override void OnDisabled() => EngineRuntime.Current.System<AnimationSystem>().Animators.Remove(this);

    private void Enter(AnimatorState state, float fadeSeconds)
    {
        visits.Add(new Playback(state, visits.Count > 0 ? fadeSeconds : 0));
        foreach (StateBehaviour behaviour in state.Behaviours)
            behaviour.OnEnter(this, state);
    }

    private Transition? Choose(List<Transition> transitions)
    {
        foreach (Transition transition in transitions)
        {
            bool due = transition.After <= 0 || NormalizedTime >= transition.After;
            if (due && AllHold(transition.When) && (transition.Restarts || !IsIn(transition.To)))
                return transition;
        }

        return null;
    }

    private bool AllHold(List<Condition> conditions)
    {
        foreach (Condition condition in conditions)
        {
            if (GetFloat(condition.Parameter) > condition.Threshold != condition.Above)
                return false;
        }

        return true;
    }

    private void Pose(float seconds)
    {
        mixer ??= new PoseMixer(Owner);
        int index = visits.Count;
        for (float uncovered = 1; uncovered > 0 && index > 0;)
        {
            ref Playback visit = ref CollectionsMarshal.AsSpan(visits)[--index];
            visit.Advance(seconds);
            float weight = index == 0 ? uncovered : uncovered * visit.Opacity;
            visit.AddTo(mixer, weight);
            uncovered -= weight;
        }

        visits.RemoveRange(0, index);
        mixer.Apply();
    }

    /// <summary>Sends the events from <paramref name="from"/> up to, but not at, <paramref name="to"/>; both count cycles.</summary>
    private void SendEvents(AnimationClip clip, double from, double to)
    {
        // An event at the very end of a loop belongs to the cycle before the one that begins there.
        (double first, double last) = clip.Loops ? (Math.Max(0, Math.Floor(from) - 1), Math.Floor(to)) : (0, 0);
        for (double cycle = first; cycle <= last; cycle++)
        {
            foreach (ClipEvent clipEvent in clip.Events)
            {
                double at = cycle + Scalar.Fraction(0, clip.Seconds, clipEvent.Seconds);
                if (at >= from && at < to)
                    EventReceivers.Send(Owner, clipEvent);
            }
        }
    }

    private sealed class AnimationSystem : EngineSystem
    {
        public LiveList<Animator> Animators { get; } = new();

        protected internal override void Animate()
        {
            foreach (Animator animator in Animators)
                Guard.Run(animator, static animator => animator.Advance(Time.Delta));
        }
    }
}
