using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static Parvane.Avatars.AvatarPartDataManager;

namespace Parvane.Avatars;

/// <summary>
/// Reads a value declared as <see cref="PartBaseData"/> as a type that has room for its members. The text names no
/// type, so the head's and the base make-up's records are known by their members; any other is read as the given type.
/// </summary>
public class JsonDerivedTypeConverter(Type derivedType) : JsonConverter
{
    private readonly Type _derivedType = derivedType;

    public override bool CanConvert(Type objectType) => objectType == typeof(PartBaseData);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var value = JToken.Load(reader);
        Type type = Has(nameof(HeadPartData.AllHeadRes)) ? typeof(HeadPartData)
            : Has(nameof(BaseMakeupPartData.MakeupAlpha)) ? typeof(BaseMakeupPartData)
            : _derivedType;
        return value.ToObject(type, serializer);

        bool Has(string member) => (value as JObject)?.GetValue(member, StringComparison.OrdinalIgnoreCase) is not null;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        // The calling serializer would hand a plain base record straight back to this converter.
        if (value is not null && CanConvert(value.GetType()))
            JToken.FromObject(value).WriteTo(writer);
        else
            serializer.Serialize(writer, value, value?.GetType());
    }
}
