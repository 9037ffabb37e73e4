/*
 * Rebuilds a template, scene or data asset from JSON in two passes: Node creates the objects with
 * their components depth first, then Tree fills the components through Fill and Value. References
 * are numbers into the shared list of objects, or ids into the dictionary of embedded assets, so
 * creation and reading must follow the order in which AuthoredWriter counts and writes. The lists
 * are not cleared between reads, so the numbers hold for the first tree that an instance reads.
 * Value picks the form of a token by the declared type and recurses for nested data.
 */
using System.Collections;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Parvane.Engine.Rendering;

namespace Parvane.Engine.Assets;

/// <summary>Reads one file that <see cref="AuthoredWriter"/> wrote.</summary>
internal sealed class AuthoredReader(AssetLibrary library)
{
    private readonly List<SceneObject> objects = [];
    private readonly List<(Component Component, JObject Json)> components = [];
    private readonly Dictionary<int, Asset> embedded = [];

    public SceneObject ReadTemplate(byte[] bytes) => Tree(Parse(bytes));

    public SceneAsset ReadScene(byte[] bytes)
    {
        JObject json = Parse(bytes);
        // Contents comes before Lighting, as in the writer, so a "$ref" in the lighting finds
        // assets embedded in the tree.
        return new SceneAsset { Contents = Tree(json), Lighting = Get(json, "lighting", new SceneLighting()) };
    }

    public Asset ReadAsset(byte[] bytes) => (Asset)Record(Parse(bytes), typeof(Asset));

    private static JObject Parse(byte[] bytes)
    {
        using var reader = new JsonTextReader(new StreamReader(new MemoryStream(bytes)))
        {
            // A child object lies two levels below its parent, in an array within the parent, so
            // this allows a tree about 127 objects deep. Dates stay plain text, or a string that
            // looks like one would be parsed and come back in another form.
            MaxDepth = 256,
            DateParseHandling = DateParseHandling.None,
        };
        return JObject.Load(reader, new JsonLoadSettings { LineInfoHandling = LineInfoHandling.Ignore });
    }

    private static Type TypeOf(JObject json, Type declared) =>
        json["$type"] is { } name ? TypeRegistry.Resolve((string)name!, declared) : declared;

    private SceneObject Tree(JObject json)
    {
        // All objects first, since a component may refer to any of them.
        SceneObject root = Node(json, null);
        // The list holds an object's components before those of its children, which is the order
        // of writing, so an "$id" is met before the "$ref" that needs it.
        foreach ((Component component, JObject fields) in components)
            Fill(component, fields);
        return root;
    }

    private SceneObject Node(JObject json, SceneObject? parent)
    {
        string name = (string?)json["name"] ?? throw new InvalidDataException("An object has no name.");
        SceneObject node = parent is null ? SceneObject.Template(name) : new SceneObject(name, parent);
        // Added before its children, which gives the numbers used by references: a root is 0, its
        // first child 1, that child's own child 2, and the root's second child 3.
        objects.Add(node);
        (node.Layer, node.Tag, node.Active) = (Get(json, "layer", 0), Get(json, "tag", ""), Get(json, "active", true));
        // The fallbacks must equal the usual values in AuthoredWriter.Node, which leaves out a
        // value that matches them.
        node.Transform.SetLocal(
            Get(json, "position", Vector3.Zero), Get(json, "rotation", Quaternion.Identity), Get(json, "scale", Vector3.One));
        foreach (JObject fields in ((JArray?)json["components"] ?? []).Cast<JObject>())
        {
            Component component = node.Add(TypeOf(fields, typeof(Component)));
            component.Enabled = Get(fields, "$enabled", true);
            components.Add((component, fields));
        }

        foreach (JObject child in ((JArray?)json["children"] ?? []).Cast<JObject>())
            Node(child, node);
        return node;
    }

    /// <summary>
    /// A missing key, a JSON null and a value of another type all give the usual value.
    /// </summary>
    private T Get<T>(JObject json, string key, T usual) => json[key] is { } token && Value(token, typeof(T)) is T value ? value : usual;

    private object Record(JObject json, Type declared)
    {
        object record = Activator.CreateInstance(TypeOf(json, declared), nonPublic: true)!;
        // Registered before Fill, so that an asset whose members lead back to itself finds its own
        // id.
        if (record is Asset asset && json["$id"] is { } id)
            (embedded[(int)id], asset.Name) = (asset, Get(json, "$name", ""));
        Fill(record, json);
        return record;
    }

    private void Fill(object record, JObject json)
    {
        foreach (AuthoredMember member in AuthoredMember.Of(record.GetType()))
        {
            // A missing member keeps what the constructor gave it, while one written as null is
            // set to null.
            if (json[member.Name] is { } token)
                member.Set(record, Value(token, member.Type));
        }
    }

    private object? Value(JToken token, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        // The order of the cases matters. Lists are recognised by type before arrays are taken as
        // references, so [3] is a list for an int[] but object 3 for a SceneObject. [2, 1] is
        // component 1 of object 2, and a path in the first place means an object from another
        // file, so that case precedes the general pair. Shaders are tested before other engine
        // objects because they are written by name and not by path.
        return token switch
        {
            { Type: JTokenType.Null } => null,
            _ when type.IsEnum => Enum.Parse(type, (string)token!),
            _ when StructLayout.IsScalar(type) => token.ToObject(type),
            _ when type.IsValueType => Struct((JArray)token, type),
            _ when AuthoredMember.ElementOf(type) is { } element => List((JArray)token, type, element),
            _ when type == typeof(PropertyBlock) => Block((JObject)token),
            _ when type == typeof(Shader) => Shader.Named((string)token!),
            JValue path when type.IsAssignableTo(typeof(EngineObject)) => Load((string)path!, type),
            JArray and [{ Type: JTokenType.String } path, var component] =>
                ((SceneObject)Load((string)path!, typeof(SceneObject))).Components[(int)component!],
            JArray and [var node, var component] => objects[(int)node!].Components[(int)component!],
            JArray and [var node] => type == typeof(SceneObject) ? objects[(int)node!] : objects[(int)node!].Transform,
            _ when token["$ref"] is { } id => embedded[(int)id],
            _ => Record((JObject)token, type),
        };
    }

    private object Load(string path, Type type)
    {
        // A transform is written as the path of the object that owns it, so the object is loaded
        // and its transform taken.
        bool isTransform = type == typeof(Transform);
        EngineObject? target = library.Load(path, isTransform ? typeof(SceneObject) : type);
        target = isTransform ? (target as SceneObject)?.Transform : target;
        return type.IsInstanceOfType(target)
            ? target
            : throw new InvalidDataException($"It needs the {type.Name} \"{path}\", which does not exist.");
    }

    private object Struct(JArray json, Type type)
    {
        FieldInfo[] fields = StructLayout.FieldsOf(type);
        if (json.Count != fields.Length)
            throw new InvalidDataException($"A {type.Name} has {fields.Length} values, not {json.Count}.");

        // Held as a boxed object, so that SetValue changes this one value and not a copy. For a
        // Vector3, [1, 2, 3] fills X, Y and Z in turn.
        object value = Activator.CreateInstance(type)!;
        for (int i = 0; i < fields.Length; i++)
            fields[i].SetValue(value, Value(json[i], fields[i].FieldType));
        return value;
    }

    private object List(JArray json, Type type, Type element)
    {
        var array = Array.CreateInstance(element, json.Count);
        for (int i = 0; i < json.Count; i++)
            array.SetValue(Value(json[i], element), i);
        // Any other list type needs a constructor that accepts the array, as List has. The
        // brackets pass the array as one argument.
        return type.IsArray ? array : (IList)Activator.CreateInstance(type, [array])!;
    }

    private PropertyBlock Block(JObject json)
    {
        var block = new PropertyBlock();
        foreach (JProperty property in json.Properties())
        {
            JToken value = property.Value;
            // The kind of token tells the kind of property: an array is a vector, an object holds
            // a float array under "floats", which keeps four floats apart from a vector, and a
            // number is a single float. What remains is read as a texture, by path or null.
            if (value is JArray)
                block.Set(property.Name, (Vector4)Value(value, typeof(Vector4))!);
            else if (value is JObject)
                block.Set(property.Name, (float[])Value(value["floats"]!, typeof(float[]))!);
            else if (value.Type is JTokenType.Float or JTokenType.Integer)
                block.Set(property.Name, (float)value);
            else
                block.Set(property.Name, (Texture?)Value(value, typeof(Texture)));
        }

        return block;
    }
}
