using Newtonsoft.Json;

namespace Parvane.Avatars;

/// <summary>What is saved for one slot.</summary>
public class PartBaseData
{
    /// <summary>The resource that is worn; all zero for none.</summary>
    public Guid ID;

    public virtual void Reset() => ID = Guid.Empty;

    public virtual string Serialize() => JsonConvert.SerializeObject(this);

    /// <summary>A new record read from the text, or null for an empty one. This record is not changed.</summary>
    /// <exception cref="JsonException">The text is malformed.</exception>
    public virtual T? Deserialize<T>(string? JsonStr) where T : PartBaseData =>
        string.IsNullOrEmpty(JsonStr) ? null : JsonConvert.DeserializeObject<T>(JsonStr);
}
