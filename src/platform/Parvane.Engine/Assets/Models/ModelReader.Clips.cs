/*
 * Turns each glTF animation into a clip of tracks, where a channel of morph weights becomes one
 * track per blend shape. ReadClip collects what ReadTracks yields, adds looping and events, and
 * registers the clip through Keep. It has to run after the nodes and renderers are made, since a
 * track is addressed by its object's path and the number of shapes comes from the mesh on the
 * renderer.
 */
using System.Text.Json.Nodes;
using Parvane.Engine.Animation;
using Parvane.Engine.Rendering;
using Gltf = SharpGLTF.Schema2;

namespace Parvane.Engine.Assets;

internal sealed partial class ModelReader
{
    private static Track ReadTrack<T>(
        string path, Channel channel, Gltf.IAnimationSampler<T> sampler, Func<T, Vector4> convert, int shape = 0)
    {
        if (sampler.InterpolationMode == Gltf.AnimationInterpolationMode.CUBICSPLINE)
        {
            (float Time, (T In, T Value, T Out) Knot)[] knots = [.. sampler.GetCubicKeys()];
            // Three values per key, in the order in-tangent, value, out-tangent, so two keys give
            // six values. Tangents can share the conversion of the values because it does no more
            // than flip signs or widen to four numbers.
            Vector4[] values = [.. knots.SelectMany(key => new[] { key.Knot.In, key.Knot.Value, key.Knot.Out }).Select(convert)];
            return new Track(path, channel, [.. knots.Select(key => key.Time)], values, Interpolation.Cubic) { Shape = shape };
        }

        (float Time, T Value)[] keys = [.. sampler.GetLinearKeys()];
        Interpolation mode = sampler.InterpolationMode == Gltf.AnimationInterpolationMode.STEP ? Interpolation.Step : Interpolation.Linear;
        return new Track(path, channel, [.. keys.Select(key => key.Time)], [.. keys.Select(key => convert(key.Value))], mode)
        {
            Shape = shape,
        };
    }

    /// <summary>Looping and events, which the format has no place for, are in the animation's extras.</summary>
    private void ReadClip(Gltf.Animation source)
    {
        var extras = source.Extras as JsonObject;
        // The name is set by Keep below. Events are sorted by time, and those at the same time
        // keep their order in the file. Extras that are missing or no object give a clip without
        // looping or events.
        var clip = new AnimationClip("", source.Channels.SelectMany(ReadTracks))
        {
            Loops = (bool?)extras?["loops"] ?? false,
            Events = [.. (extras?["events"]?.AsArray() ?? []).Select(json => ReadEvent(json!)).OrderBy(entry => entry.Seconds)],
        };
        Keep(clip, source.Name ?? $"Clip{source.LogicalIndex}");
    }

    /// <summary>None for a channel that drives anything but the pose or the blend shapes of a node in the scene.</summary>
    private IEnumerable<Track> ReadTracks(Gltf.AnimationChannel channel)
    {
        if (channel.TargetNode is null || !nodes.TryGetValue(channel.TargetNode, out SceneObject? target))
            return [];

        // Cuts the root's name and the one separator after it, so a root named "Fox" takes four
        // characters off. The animator's own node directly below the root becomes the empty path.
        string below = target.Path[(model.Root.Name.Length + 1)..];
        below = below == ModelWriter.AnimatorNode ? "" : below;
        // Scale needs no conversion, since mirroring an axis does not change the size along it.
        // For weights, a mesh of three shapes gives three tracks that read the same sampler, each
        // picking its own number; an object without a skinned renderer gives none.
        return channel.TargetNodePath switch
        {
            Gltf.PropertyPath.translation =>
                [ReadTrack(below, Channel.Position, channel.GetTranslationSampler(), v => GltfSpace.Convert(v).AsVector4())],
            Gltf.PropertyPath.rotation =>
                [ReadTrack(below, Channel.Rotation, channel.GetRotationSampler(), q => GltfSpace.Convert(q).AsVector4())],
            Gltf.PropertyPath.scale => [ReadTrack(below, Channel.Scale, channel.GetScaleSampler(), v => v.AsVector4())],

            // One channel holds the weights of all the mesh's shapes.
            Gltf.PropertyPath.weights => Enumerable.Range(0, target.Get<SkinnedMeshRenderer>()?.Mesh?.BlendShapes.Count ?? 0).Select(
                shape => ReadTrack(below, Channel.ShapeWeight, channel.GetMorphSampler(), all => new Vector4(all[shape]), shape)),
            _ => [],
        };
    }

    private ClipEvent ReadEvent(JsonNode json)
    {
        // The first key present wins, in this order, and a value of 0 still counts as present. If
        // no key gives a value, the event is refused below.
        object? argument = json["float"] is { } number ? (float)number
            : json["int"] is { } whole ? (int)whole
            : json["asset"] is { } asset ? library.Load<EngineObject>((string)asset!)
            : (string?)json["text"];
        return new ClipEvent(
            (float)json["seconds"]!, (string)json["receiver"]!, argument ?? throw new InvalidDataException("An event lacks its argument."));
    }
}
