using Newtonsoft.Json;

namespace Parvane.Avatars;

/// <summary>Saved records spell a vector's components in lower case. Reading ignores case, so only writing needs help.</summary>
internal sealed class XyzwConverter : JsonConverter
{
    public override bool CanRead => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(Vector3) || objectType == typeof(Quaternion);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is Quaternion q)
            serializer.Serialize(writer, new { x = q.X, y = q.Y, z = q.Z, w = q.W });
        else if (value is Vector3 v)
            serializer.Serialize(writer, new { x = v.X, y = v.Y, z = v.Z });
    }

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        throw new NotSupportedException();
}
