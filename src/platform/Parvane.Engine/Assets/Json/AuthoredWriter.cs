using System.Collections;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Parvane.Engine.Rendering;

namespace Parvane.Engine.Assets;

/// <summary>
/// Writes one template, scene or data asset as JSON, leaving out values that a new instance has anyway. A reference
/// to another file is its path. One within the tree is [object] or [object, component], counted depth first. A data
/// asset without a file of its own is written where it is first used, with an "$id" that later uses name as "$ref".
/// </summary>
/// <param name="store">Gives a mesh, picture or other binary asset a file, and returns its path.</param>
internal sealed class AuthoredWriter(Func<Asset, string?> store)
{
    private readonly Dictionary<Asset, int> embedded = [];
    private Dictionary<SceneObject, int> objects = [];

    public byte[] WriteTemplate(SceneObject root) => ToBytes(Tree(root));

    public byte[] WriteScene(SceneAsset scene)
    {
        JObject json = Tree(scene.Contents);
        json["lighting"] = Record(scene.Lighting, typeof(SceneLighting));
        return ToBytes(json);
    }

    public byte[] WriteAsset(Asset asset) => ToBytes(Record(asset, typeof(Asset)));

    private static byte[] ToBytes(JObject json)
    {
        // Arrays of numbers stay on one line, which keeps the files short enough to read.
        foreach (JArray array in json.Descendants().OfType<JArray>().Where(array => array.All(item => item is JValue)).ToList())
            array.Replace(new JRaw(array.ToString(Formatting.None)));
        return Encoding.UTF8.GetBytes(json.ToString(Formatting.Indented));
    }

    private JObject Tree(SceneObject root)
    {
        objects = root.Tree().Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        return Node(root);
    }

    private JObject Node(SceneObject node)
    {
        var json = new JObject { ["name"] = node.Name };
        Put("layer", node.Layer, 0);
        Put("tag", node.Tag, "");
        Put("active", node.Active, true);
        Put("position", node.Transform.LocalPosition, Vector3.Zero);
        Put("rotation", node.Transform.LocalRotation, Quaternion.Identity);
        Put("scale", node.Transform.LocalScale, Vector3.One);
        if (!node.Components.IsEmpty)
            json["components"] = new JArray(node.Components.ToArray().Select(component => Record(component, typeof(Component))));
        if (!node.Children.IsEmpty)
            json["children"] = new JArray(node.Children.ToArray().Select(Node));
        return json;

        void Put<T>(string key, T value, T usual)
        {
            if (!Equals(value, usual))
                json[key] = Value(value, typeof(T));
        }
    }

    private JObject Record(object record, Type declared)
    {
        var json = new JObject();
        if (record.GetType() != declared)
            json["$type"] = record.GetType().FullName;
        if (record is Component { Enabled: false })
            json["$enabled"] = false;

        object fresh = Activator.CreateInstance(record.GetType(), nonPublic: true)!;
        foreach (AuthoredMember member in AuthoredMember.Of(record.GetType()))
        {
            object? value = member.Get(record), usual = member.Get(fresh);
            if (!Equals(value, usual) && (value, usual) is not (IList { Count: 0 }, IList { Count: 0 }))
                json[member.Name] = Value(value, member.Type);
        }

        return json;
    }

    private JToken Value(object? value, Type declared) => value switch
    {
        null or EngineObject { IsAlive: false } => JValue.CreateNull(),
        Enum => value.ToString(),
        _ when StructLayout.IsScalar(value.GetType()) => new JValue(value),
        ValueType => new JArray(StructLayout.FieldsOf(value.GetType()).Select(field => Value(field.GetValue(value), field.FieldType))),
        IList list => new JArray(list.Cast<object?>().Select(item => Value(item, AuthoredMember.ElementOf(declared)!))),
        PropertyBlock block => new JObject(block.Values.Select(entry => new JProperty(entry.Key.Name, Property(entry.Value)))),
        Shader shader => shader.Name,
        Asset asset => Reference(asset),
        SceneObject target => Reference(target),
        Transform transform => Reference(transform.Owner),
        Component component => Reference(component),
        _ => Record(value, declared),
    };

    private JToken Property(PropertyValue value) => value switch
    {
        { Count: 1 } => value.Numbers.X,
        { Count: 4 } => Value(value.Numbers, typeof(Vector4)),
        { Reference: float[] floats } => new JObject { ["floats"] = new JArray(floats) },
        _ => Value(value.Reference, typeof(Texture)),
    };

    private JToken Reference(SceneObject target) =>
        objects.ContainsKey(target) || target.AssetPath is null ? new JArray(IndexOf(target)) : target.AssetPath;

    /// <summary>Its object, by number or as a saved template's path, and its place among that object's components.</summary>
    private JArray Reference(Component component)
    {
        JToken owner = Reference(component.Owner);
        return new JArray(owner is JArray inTree ? inTree[0] : owner, Array.IndexOf(component.Owner.Components.ToArray(), component));
    }

    private JToken Reference(Asset asset)
    {
        if ((asset.Path ?? store(asset)) is { } path)
            return path;
        if (embedded.TryGetValue(asset, out int known))
            return new JObject { ["$ref"] = known };

        int id = embedded[asset] = embedded.Count;
        JObject json = Record(asset, typeof(Asset));
        json.AddFirst(new JProperty("$id", id));
        if (asset.Name != "")
            json["$name"] = asset.Name;
        return json;
    }

    private int IndexOf(SceneObject target) =>
        objects.TryGetValue(target, out int index)
            ? index
            : throw new InvalidOperationException($"\"{target}\" is referred to, but lies outside the tree and is no saved template.");
}
