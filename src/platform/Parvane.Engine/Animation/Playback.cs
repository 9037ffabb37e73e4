namespace Parvane.Engine.Animation;

/// <summary>One visit to a state: the current one, or an earlier one that is still fading out beneath it.</summary>
internal struct Playback(AnimatorState state, float fadeSeconds)
{
    // What a state without a clip, or with a single pose, counts as lasting.
    private const float StillSeconds = 1;

    private AnimationClip? lower, upper;
    private float upperShare, speed, age;

    public AnimatorState State { get; } = state;

    /// <summary>How many times it has played through. A double, since an idle may loop for days.</summary>
    public double Cycles { get; private set; }

    /// <summary>How much of the earlier visits it covers, from 0 to 1.</summary>
    public readonly float Opacity => fadeSeconds > 0 ? Scalar.SmoothFraction(0, fadeSeconds, age) : 1;

    public readonly AnimationClip? LeadingClip => upperShare > 0.5f ? upper : lower;

    /// <summary>Takes clips and speed from the parameters. A visit that has been left keeps its last ones.</summary>
    public void Choose(Animator animator, AnimatorController controller)
    {
        speed = State.Speed * (State.SpeedParameter == "" ? 1 : animator.GetFloat(State.SpeedParameter));
        if (State.Blend is not { Count: > 0 } points)
        {
            lower = upper = State.Clip is null ? null : controller.Resolve(State.Clip);
            return;
        }

        float value = animator.GetFloat(State.BlendParameter);
        int above = 0;
        while (above < points.Count - 1 && points[above].Threshold < value)
            above++;
        BlendPoint from = points[Math.Max(above - 1, 0)], to = points[above];
        (lower, upper) = (controller.Resolve(from.Clip), controller.Resolve(to.Clip));
        upperShare = Scalar.Fraction(from.Threshold, to.Threshold, value);
    }

    public void Advance(float seconds)
    {
        age += seconds;
        Cycles += seconds * speed / float.Lerp(LengthOf(lower), LengthOf(upper), upperShare);
    }

    public readonly void AddTo(PoseMixer mixer, float weight)
    {
        mixer.Add(lower, Cycles, weight * (1 - upperShare));
        mixer.Add(upper, Cycles, weight * upperShare);
    }

    private static float LengthOf(AnimationClip? clip) => clip is { Seconds: > 0 } ? clip.Seconds : StillSeconds;
}
