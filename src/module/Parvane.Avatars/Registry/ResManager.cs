using Newtonsoft.Json;
using Parvane.Engine.Assets;

namespace Parvane.Avatars;

/// <summary>The descriptors of all avatar resources, read once from the default package.</summary>
public sealed class ResManager
{
    /// <summary>The role of the last avatar load. Counts and lists leave out that role's two default avatars.</summary>
    public int roleIndex;

    private readonly OrderedDictionary<Guid, AvatarResDesc> AllResDesc = [];
    private string ResCacheRootDir = "";
    private bool _bInit;

    private ResManager()
    {
    }

    /// <summary>A failed first reading is not repeated: the registry then stays empty.</summary>
    public static ResManager GetInsance() => PerRuntime<ResManager>.Get(static () => new ResManager(), static registry => registry.Init());

    public AvatarResDesc? GetRes(Guid InResID) => AllResDesc.GetValueOrDefault(InResID);

    public long GetResCount(AvatarPartType InResType) => Matching(null, InResType).Count();

    /// <remarks><see cref="AvatarGender.All"/> is a code like the others: it matches only descriptors of gender 0.</remarks>
    public long GetResCount(AvatarGender Gender, AvatarPartType InResType) => Matching(Gender, InResType).Count();

    /// <param name="EndIndex">Inclusive, and below the count.</param>
    public List<AvatarResDesc> GetResList(AvatarPartType InResType, long StartIndex, long EndIndex) => IsRange(StartIndex, EndIndex)
        ? Matching(null, InResType).ToList().GetRange(checked((int)StartIndex), checked((int)(EndIndex - StartIndex + 1)))
        : [];

    /// <summary>Every match: the range is only validated, and callers pass the count itself as its end.</summary>
    public List<AvatarResDesc> GetResList(AvatarGender Gender, AvatarPartType InResType, long StartIndex, long EndIndex) =>
        IsRange(StartIndex, EndIndex) ? [.. Matching(Gender, InResType)] : [];

    public string GetResCacheByResType(AvatarPartType InResType) => Path.Combine(ResCacheRootDir, InResType.ToString());

    private static bool IsRange(long start, long end)
    {
        if (start >= 0 && end >= start)
            return true;

        EngineLog.Error($"LocalResourceSystem GetResList inParams Error StartIndex = {start} EndIndex = {end}");
        return false;
    }

    private static T? Read<T>(string path) where T : class
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(LoadHelper.LoadAssetSync<TextAsset>(path)?.Text ?? "")
                ?? throw new InvalidDataException("It is missing or empty.");
        }
        catch (Exception problem)
        {
            EngineLog.Error($"LocalResourceSystem cannot read {path}: {problem.Message}");
            return null;
        }
    }

    private void Init()
    {
        if (_bInit)
            return;

        ResCacheRootDir = Path.Combine(App.ReadOnlyDataFolder, "Bundles", "ModelPrefab", "ResCache");
        foreach (string? entry in Read<string?[]>(AvatarPaths.Index) ?? [])
        {
            if (entry is not null && !entry.Contains("ResList") && entry.EndsWith("ResDescript", StringComparison.Ordinal))
                Admit(AvatarPaths.Models + entry);
        }

        _bInit = true;
    }

    private void Admit(string path)
    {
        if (Read<AvatarResDesc>(path) is not { } descriptor)
            return;

        // The all-zero ID means "nothing worn", so a resource under it would appear in every empty slot.
        if (descriptor.ID != Guid.Empty && ResManagerUtils.IsPartType(descriptor.Type))
            AllResDesc[descriptor.ID] = descriptor;
        else
            EngineLog.Error($"LocalResourceSystem skips {path}: it needs an ID and a part type.");
    }

    private IEnumerable<AvatarResDesc> Matching(AvatarGender? gender, AvatarPartType type) => AllResDesc.Values.Where(descriptor =>
        ResManagerUtils.ConvertString2PartType(descriptor.Type) == type
        && (gender is null || descriptor.Gender == (int)gender)
        && descriptor.ID != DefaultAvatar.DefaultMale.GetValueOrDefault(roleIndex)
        && descriptor.ID != DefaultAvatar.DefaultFemale.GetValueOrDefault(roleIndex));
}
