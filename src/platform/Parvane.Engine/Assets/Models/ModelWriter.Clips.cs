/*
 * Turns an animation clip into a GLB that holds one animation and a tree of empty nodes. Write
 * goes through the tracks: NodeAt finds or creates the node that a track's path names, and
 * WriteTrack converts the keys and attaches them to it. The loop flag and the events have no place
 * in a glTF animation, so they travel as JSON in its extras.
 */
using System.Text.Json.Nodes;
using Parvane.Engine.Animation;
using Gltf = SharpGLTF.Schema2;

namespace Parvane.Engine.Assets;

internal sealed partial class ModelWriter
{
    /// <summary>The node that stands for the animator's own object, which in the file would be the scene itself.</summary>
    public const string AnimatorNode = ".";

    /// <summary>A file with one clip and the bare nodes that it moves.</summary>
    public static byte[] Write(AnimationClip clip)
    {
        var writer = new ModelWriter();
        Gltf.Animation animation = writer.file.CreateAnimation(clip.Name);
        animation.Extras = new JsonObject { ["loops"] = clip.Loops, ["events"] = new JsonArray([.. clip.Events.Select(WriteEvent)]) };
        foreach (Track track in clip.Tracks)
            WriteTrack(animation, writer.NodeAt(track.Path == "" ? AnimatorNode : track.Path), track);
        return writer.ToBytes();
    }

    /// <summary>
    /// The argument is stored under a key that names its kind, so a float 2 gives "float": 2 and
    /// stays distinct from an int. Assets are stored by path alone; one without a path throws, as
    /// does a null argument.
    /// </summary>
    private static JsonObject WriteEvent(ClipEvent source)
    {
        (string kind, JsonNode? argument) = source.Argument switch
        {
            string text => ("text", (JsonNode?)text),
            float number => ("float", number),
            int whole => ("int", whole),
            Asset { Path: { } path } => ("asset", path),
            SceneObject { AssetPath: { } path } => ("asset", path),
            _ => throw new InvalidOperationException($"An event cannot be stored with {source.Argument} as its argument."),
        };
        return new JsonObject { ["seconds"] = source.Seconds, ["receiver"] = source.Receiver, [kind] = argument };
    }

    private static void WriteTrack(Gltf.Animation animation, Gltf.Node node, Track track)
    {
        if (track.Channel == Channel.Position)
            Put(v => GltfSpace.Convert(v.AsVector3()), animation.CreateTranslationChannel, animation.CreateTranslationChannel);
        else if (track.Channel == Channel.Rotation)
            Put(v => GltfSpace.Convert(v.AsQuaternion()), animation.CreateRotationChannel, animation.CreateRotationChannel);
        else if (track.Channel == Channel.Scale)
            Put(v => v.AsVector3(), animation.CreateScaleChannel, animation.CreateScaleChannel);
        else
            throw new InvalidOperationException($"The blend shapes of \"{track.Path}\" can be keyed only in a file that holds its mesh.");

        // The two delegate types select between overloads of one SharpGLTF method: plain keys with
        // a linear flag, or spline knots.
        void Put<T>(
            Converter<Vector4, T> convert,
            Action<Gltf.Node, IReadOnlyDictionary<float, T>, bool> writeKeys,
            Action<Gltf.Node, IReadOnlyDictionary<float, (T, T, T)>> writeSpline)
        {
            float[] times = [.. track.Times];
            T[] values = Array.ConvertAll(track.Values.ToArray(), convert);
            // A cubic track has three values for each time: tangent in, value, tangent out. Two
            // times thus need six values, and the second knot takes values 3 to 5. Otherwise the
            // flag tells linear from stepped keys. A repeated time makes ToDictionary throw.
            if (track.Interpolation == Interpolation.Cubic)
                writeSpline(node, times.Zip(values.Chunk(3), (time, knot) => (time, (knot[0], knot[1], knot[2]))).ToDictionary());
            else
                writeKeys(node, times.Zip(values).ToDictionary(), track.Interpolation == Interpolation.Linear);
        }
    }

    /// <summary>
    /// Walks down from the scene and creates only the names that are missing, so "Hips/Spine" and
    /// "Hips/Leg" share one "Hips". Split yields at least one name, so the result is a node and the
    /// cast holds.
    /// </summary>
    private Gltf.Node NodeAt(string path)
    {
        Gltf.IVisualNodeContainer parent = scene;
        foreach (string name in path.Split('/'))
            parent = parent.VisualChildren.FirstOrDefault(child => child.Name == name) ?? parent.CreateNode(name);
        return (Gltf.Node)parent;
    }
}
