using System.Runtime.CompilerServices;

namespace Parvane.Engine.Animation;

/// <summary>
/// Blends clips and writes the result to the objects below one root. A channel that no playing clip keys is not touched;
/// one that ceases to be keyed fades back to the value it had before.
/// </summary>
internal sealed class PoseMixer(SceneObject root)
{
    private readonly Dictionary<IReadOnlyList<Track>, (Track Track, Joint Joint)[]> bindings = [];
    private readonly Dictionary<SceneObject, Joint> joints = [];

    /// <param name="weight">The weights of one frame add up to 1 at most.</param>
    public void Add(AnimationClip? clip, double cycles, float weight)
    {
        if (clip is null || weight <= 0)
            return;

        float seconds = clip.TimeAt(cycles);
        foreach ((Track track, Joint joint) in Bind(clip))
            joint.Mixes[(int)track.Channel].Add(track.At(seconds), weight, track.Channel == Channel.Rotation);
    }

    public void Apply()
    {
        foreach (Joint joint in joints.Values)
        {
            Transform target = joint.Target;
            target.SetLocal(
                joint.Mixes[(int)Channel.Position].Take(target.LocalPosition.AsVector4(), isRotation: false).AsVector3(),
                joint.Mixes[(int)Channel.Rotation].Take(target.LocalRotation.AsVector4(), isRotation: true).AsQuaternion(),
                joint.Mixes[(int)Channel.Scale].Take(target.LocalScale.AsVector4(), isRotation: false).AsVector3());
        }
    }

    private (Track, Joint)[] Bind(AnimationClip clip) =>
        bindings.TryGetValue(clip.Tracks, out var known) ? known : bindings[clip.Tracks] = [.. Resolve(clip)];

    private IEnumerable<(Track, Joint)> Resolve(AnimationClip clip)
    {
        foreach (Track track in clip.Tracks)
        {
            // Other tools wrap a skeleton in nodes of their own, hence the search by name.
            string name = track.Path[(track.Path.LastIndexOf('/') + 1)..];
            if ((track.Path == "" ? root : root.Find(track.Path) ?? root.FindDescendant(name)) is not { } target)
                continue;

            yield return (track, joints.TryGetValue(target, out Joint? joint) ? joint : joints[target] = new Joint(target.Transform));
        }
    }

    private sealed class Joint(Transform target)
    {
        public ChannelMixes Mixes;

        public Transform Target { get; } = target;
    }

    [InlineArray(3)]
    private struct ChannelMixes
    {
        private Mix first;
    }

    private struct Mix
    {
        private Vector4 sum, rest;
        private float weight;
        private bool driven;

        public void Add(Vector4 value, float share, bool isRotation)
        {
            // A quaternion and its negative are one rotation; only the nearer of the two may be averaged.
            sum += value * (isRotation && Vector4.Dot(sum, value) < 0 ? -share : share);
            weight += share;
        }

        /// <summary>The channel's value for this frame; leaves the mix empty for the next.</summary>
        public Vector4 Take(Vector4 current, bool isRotation)
        {
            if (!driven)
                rest = current;
            driven = weight > 0;
            Add(rest, MathF.Max(0, 1 - weight), isRotation);
            Vector4 value = sum;
            (sum, weight) = (default, 0);
            return value;
        }
    }
}
