using Newtonsoft.Json;

namespace Parvane.Avatars;

/// <summary>The saved bone shaping.</summary>
public class SkeletalModifyData : PartBaseData
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        Formatting = Formatting.Indented,
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
        NullValueHandling = NullValueHandling.Ignore,
    };

    /// <summary>By the name of the shaped part's instance, which in practice is "Body", then by the bone's name.</summary>
    public Dictionary<string, Dictionary<string, SkeletalData>> AllData = [];

    public override string Serialize() => JsonConvert.SerializeObject(this, Settings);

    public override T? Deserialize<T>(string? JsonStr) where T : class =>
        string.IsNullOrEmpty(JsonStr) ? null : JsonConvert.DeserializeObject<T>(JsonStr, Settings);
}
