/*
 * Drives a callback with eased progress over several frames. The constructor puts the tween in the
 * running list of TweenSystem, whose Animate advances it each frame until Stop takes it out.
 * Easing, Loops and Completed are read as it advances, so they can be set after construction.
 */
namespace Parvane.Engine.Animation;

/// <summary>A change spread over scaled time. It ends, without completing, when its object is destroyed.</summary>
public sealed class Tween
{
    private readonly EngineObject target;
    private readonly float seconds;
    private readonly Action<float> apply;
    private float elapsed;

    /// <param name="apply">Called each frame with the eased progress, from 0 to 1.</param>
    public Tween(EngineObject target, float seconds, Action<float> apply)
    {
        (this.target, this.seconds, this.apply) = (target, seconds, apply);
        EngineRuntime.Current.System<TweenSystem>().Running.Add(this);
    }

    public Easing Easing { get; set; } = Easing.Out;

    /// <summary>How many times it plays; negative for ever.</summary>
    public int Loops { get; set; } = 1;

    public Action? Completed { get; set; }

    /// <summary>Turns by Euler angles, which may be more than a full turn.</summary>
    public static Tween Turn(Transform target, Vector3 degrees, float seconds) =>
        Between(target, target.LocalEuler, target.LocalEuler + degrees, seconds, value => target.LocalEuler = value);

    public static Tween Scale(Transform target, Vector3 localScale, float seconds) =>
        Between(target, target.LocalScale, localScale, seconds, value => target.LocalScale = value);

    public void Stop() => EngineRuntime.Current.System<TweenSystem>().Running.Remove(this);

    public override string ToString() => $"Tween of {target}";

    private static Tween Between(Transform target, Vector3 from, Vector3 to, float seconds, Action<Vector3> set) =>
        new(target, seconds, t => set(Vector3.Lerp(from, to, t)));

    /// <summary>
    /// OutBack overshoots before it settles: t = 0.8 gives 1 + 0.04 * 1.16, about 1.046.
    /// </summary>
    private float Ease(float t) => Easing switch
    {
        Easing.In => t * t,
        Easing.Out => t * (2 - t),
        Easing.InOut => t * t * (3 - 2 * t),
        Easing.OutBack => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f),
        _ => t,
    };

    private void Advance()
    {
        elapsed += Time.Delta;
        // Counts plays: 5 s into a 2 s tween is 2.5, whose fraction 0.5 is the progress. The small
        // addition completes a play that rounding left just short of a whole number.
        float played = elapsed / seconds + 1e-5f;
        // A length of 0 or less ends on the first advance, even with negative Loops.
        bool done = seconds <= 0 || (Loops >= 0 && played >= Loops);
        // Leaving the list first means that a callback that throws on the last frame is not run
        // again.
        if (done || !target.IsAlive)
            Stop();
        if (!target.IsAlive)
            return;

        // The end passes 1 outright, since the remainder would wrap to about 0.
        apply(Ease(done ? 1 : played % 1));
        if (done)
            Completed?.Invoke();
    }

    private sealed class TweenSystem : EngineSystem
    {
        public LiveList<Tween> Running { get; } = new();

        protected internal override void Animate()
        {
            foreach (Tween tween in Running)
                Guard.Run(tween, static tween => tween.Advance());
        }
    }
}
