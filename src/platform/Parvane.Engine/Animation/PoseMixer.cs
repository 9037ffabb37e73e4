using System.Runtime.InteropServices;
using Parvane.Engine.Rendering;

namespace Parvane.Engine.Animation;

/// <summary>
/// Blends clips and writes the result to the objects below one root. A channel that no playing clip keys is not touched;
/// one that ceases to be keyed fades back to the value it had before.
/// </summary>
internal sealed class PoseMixer(SceneObject root)
{
    private readonly Dictionary<IReadOnlyList<Track>, (Track Track, Mix Mix)[]> bindings = [];
    private readonly Dictionary<Transform, Joint> joints = [];
    private readonly Dictionary<(SkinnedMeshRenderer Renderer, int Shape), Mix> shapes = [];

    /// <param name="weight">The weights of one frame add up to 1 at most.</param>
    public void Add(AnimationClip? clip, double cycles, float weight)
    {
        if (clip is null || weight <= 0)
            return;

        float seconds = clip.TimeAt(cycles);
        foreach ((Track track, Mix mix) in Bind(clip))
            mix.Add(track.At(seconds), weight);
    }

    public void Apply()
    {
        foreach ((Transform target, Joint joint) in joints)
        {
            target.SetLocal(
                joint.Position.Take(target.LocalPosition.AsVector4()).AsVector3(),
                joint.Rotation.Take(target.LocalRotation.AsVector4()).AsQuaternion(),
                joint.Scale.Take(target.LocalScale.AsVector4()).AsVector3());
        }

        foreach (((SkinnedMeshRenderer renderer, int shape), Mix mix) in shapes)
        {
            float weight = mix.Take(new Vector4(renderer.GetShapeWeight(shape) / SkinnedMeshRenderer.FullWeight)).X;
            renderer.SetShapeWeight(shape, weight * SkinnedMeshRenderer.FullWeight);
        }
    }

    private (Track, Mix)[] Bind(AnimationClip clip) =>
        bindings.TryGetValue(clip.Tracks, out var known) ? known : bindings[clip.Tracks] = [.. Resolve(clip)];

    private IEnumerable<(Track, Mix)> Resolve(AnimationClip clip)
    {
        foreach (Track track in clip.Tracks)
        {
            // Other tools wrap a skeleton in nodes of their own, hence the search by name.
            string name = track.Path[(track.Path.LastIndexOf('/') + 1)..];
            SceneObject? target = track.Path == "" ? root : root.Find(track.Path) ?? root.FindDescendant(name);
            if (target is not null && MixFor(track, target) is { } mix)
                yield return (track, mix);
        }
    }

    private Mix? MixFor(Track track, SceneObject target)
    {
        if (track.Channel == Channel.ShapeWeight)
        {
            return target.Get<SkinnedMeshRenderer>() is { } renderer
                ? CollectionsMarshal.GetValueRefOrAddDefault(shapes, (renderer, track.Shape), out _) ??= new Mix()
                : null;
        }

        Joint joint = CollectionsMarshal.GetValueRefOrAddDefault(joints, target.Transform, out _) ??= new Joint();
        return track.Channel == Channel.Position ? joint.Position : track.Channel == Channel.Rotation ? joint.Rotation : joint.Scale;
    }

    private sealed class Joint
    {
        public readonly Mix Position = new(), Rotation = new(isRotation: true), Scale = new();
    }

    private sealed class Mix(bool isRotation = false)
    {
        private Vector4 sum, rest;
        private float weight;
        private bool driven;

        public void Add(Vector4 value, float share)
        {
            // A quaternion and its negative are one rotation; only the nearer of the two may be averaged.
            sum += value * (isRotation && Vector4.Dot(sum, value) < 0 ? -share : share);
            weight += share;
        }

        /// <summary>The channel's value for this frame; leaves the mix empty for the next.</summary>
        public Vector4 Take(Vector4 current)
        {
            if (!driven)
                rest = current;
            driven = weight > 0;
            Add(rest, MathF.Max(0, 1 - weight));
            Vector4 value = sum;
            (sum, weight) = (default, 0);
            return value;
        }
    }
}
