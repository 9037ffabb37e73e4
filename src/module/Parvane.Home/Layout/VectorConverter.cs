/*
 * Lets Json.NET store a Vector3 under just three keys, for the layouts that HomeBuild.AllData
 * parses and writes. Both directions go through Keys, where a name's place is the vector's axis,
 * so "y" is axis 1.
 */
using Newtonsoft.Json;

namespace VandrelEngine;

/// <summary>A vector as an object with the keys x, y and z.</summary>
internal sealed class VectorConverter : JsonConverter<Vector3>
{
    private static readonly string[] Keys = ["x", "y", "z"];

    public override void WriteJson(JsonWriter writer, Vector3 value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        for (int axis = 0; axis < Keys.Length; axis++)
        {
            writer.WritePropertyName(Keys[axis]);
            writer.WriteValue(value[axis]);
        }

        writer.WriteEndObject();
    }

    public override Vector3 ReadJson(
        JsonReader reader, Type objectType, Vector3 existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        if (reader.TokenType is not (JsonToken.StartObject or JsonToken.Null))
            throw new JsonException($"{reader.Path} is no vector.");

        Vector3 vector = default;
        // A null token skips the loop and gives the zero vector. Otherwise it runs to the closing
        // brace, and a key that did not occur leaves its axis at 0.
        while (reader.TokenType != JsonToken.Null && reader.Read() && reader.TokenType == JsonToken.PropertyName)
        {
            if (Array.IndexOf(Keys, reader.Value) is >= 0 and var axis)
                vector[axis] = (float)(reader.ReadAsDouble() ?? throw new JsonException($"{reader.Path} is no number."));
            else
                reader.Skip();
        }

        return vector;
    }
}
