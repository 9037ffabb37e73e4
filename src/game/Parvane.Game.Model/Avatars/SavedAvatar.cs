using Newtonsoft.Json;
using Parvane.Avatars;

namespace Parvane.Game;

/// <summary>The text in which the server keeps a player's avatar.</summary>
public static class SavedAvatar
{
    private static readonly JsonSerializerSettings Settings = new() { ContractResolver = new BaseClassContractResolver() };

    /// <summary>What a player looks like who has not saved an avatar.</summary>
    public static ServerAvatarData CreateDefault() => DefaultAvatar.CreateRecord(AvatarGender.Female, role: 0);

    public static string Write(ServerAvatarData record) => JsonConvert.SerializeObject(record);

    /// <summary>The default for an empty text; null for one that holds no avatar of a known gender and role.</summary>
    public static ServerAvatarData? Read(string json)
    {
        try
        {
            ServerAvatarData? record = json == "" ? CreateDefault() : JsonConvert.DeserializeObject<ServerAvatarData>(json, Settings);
            bool hasParts = record?.SelectRecord()?.AllPartData is { Count: > 0 };
            return hasParts && DefaultAvatar.DefaultMale.ContainsKey(record!.avatarId) ? record : null;
        }
        catch (JsonException problem)
        {
            Log.Warning($"A saved avatar cannot be read: {problem.Message}");
            return null;
        }
    }
}
