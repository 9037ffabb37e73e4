using Newtonsoft.Json;

namespace Parvane.Avatars;

/// <summary>Ends an avatar's load with its root, or with null when it failed. It runs before the load returns.</summary>
public delegate void OnLoadAvatar(SceneObject? AvatarObject);

/// <summary>Assembles avatars from their saved records.</summary>
public sealed class AvatarDataManager
{
    private const string BodyKey = nameof(AvatarPartType.Body);
    private const string ShapeKey = nameof(AvatarPartType.SkeletalData);

    /// <summary>True once the skin tables have been handed over; further hand-overs are ignored.</summary>
    public bool InitTableData;

    /// <summary>Stays empty. An avatar's parts are in its own <see cref="AvatarDataPart.AllPart"/>.</summary>
    public OrderedDictionary<string, AvatarBasePart> AllPart = [];

    private Dictionary<string, List<string>> storeDic = [];
    private Dictionary<string, string> skinDic = [];
    private SkinPieces? lastAssembled;

    private AvatarDataManager()
    {
    }

    public static AvatarDataManager Instance() => PerRuntime<AvatarDataManager>.Get(static () => new AvatarDataManager());

    /// <summary>Both tables are keyed by lower-case GUID text and kept by reference.</summary>
    /// <param name="_storeDic">The skin pieces that each item hides.</param>
    /// <param name="_skinDic">The JSON text of each suit's <see cref="SuitSkinRule"/>.</param>
    public void SetTableInAvatar(Dictionary<string, List<string>>? _storeDic, Dictionary<string, string>? _skinDic)
    {
        if (!InitTableData)
            (storeDic, skinDic, InitTableData) = (_storeDic ?? [], _skinDic ?? [], true);
    }

    /// <summary>A load that fails leaves its root, without a body, in the scene.</summary>
    public void LoadAvatar(Guid AvatarID, ServerAvatarData serverAvatarData, OnLoadAvatar? OnCreateAvatarCallback)
    {
        var root = new SceneObject(AvatarID.ToString());
        AvatarDataPart registry = root.Add<AvatarDataPart>();
        registry.roleId = serverAvatarData.avatarId;
        registry.RegisterAllPartonent();

        Dictionary<string, string> texts = serverAvatarData.SelectRecord() is { } record ? registry.ParseAvatarSaveData(record) : [];
        if (string.IsNullOrEmpty(texts.GetValueOrDefault(BodyKey)))
            Fail("Base body is empty! ", OnCreateAvatarCallback);
        else if (registry.GetAvatarCompByType(AvatarPartType.Body) is not { } body)
            Fail("Can't find Body cpt !", OnCreateAvatarCallback);
        else
            body.LoadResourceDescByAvatar(texts[BodyKey], root, (_, _) => Dress(registry, texts, OnCreateAvatarCallback));
    }

    public void LoadDefaultMale(OnLoadAvatar? OnCreateAvatarCallback) => LoadDefault(AvatarGender.Male, OnCreateAvatarCallback);

    public void LoadDefaultFemale(OnLoadAvatar? OnCreateAvatarCallback) => LoadDefault(AvatarGender.Female, OnCreateAvatarCallback);

    public IAvatar? GetAvatarInterface(SceneObject? AvatarObj)
    {
        AvatarImpl? avatar = AvatarObj?.Get<AvatarImpl>();
        if (avatar is null)
            Log.Error("");
        return avatar;
    }

    /// <summary>The item that a slot of this avatar falls back to; all zero when the slot or the role has none.</summary>
    public Guid GetDefaultAvatarResGuid(SceneObject AvatarObj, AvatarPartType PartType)
    {
        if (AvatarObj.Get<AvatarDataPart>() is not { } registry)
        {
            EngineLog.Error("Avatar Object is not Quorvan !!");
            return Guid.Empty;
        }

        return AvatarDefaultResData.Of(registry.GetAvatarGender()).TryGetValue(registry.roleId, out var outfit)
            ? outfit.GetValueOrDefault(PartType)
            : Guid.Empty;
    }

    /// <summary>The part records to save. They are the live parts' own, not copies.</summary>
    /// <param name="isSaveAvatar">
    /// True: a new map with the live outfit and the record's shaping. False: the record's own map, given the live shaping.
    /// </param>
    public Dictionary<string, PartBaseData?> RefreshAvatarData(
        AvatarData avatarData, IReadOnlyDictionary<string, AvatarBasePart> AllPart, bool isSaveAvatar)
    {
        Dictionary<string, PartBaseData?> live = AllPart.ToDictionary(entry => entry.Key, entry => entry.Value.PartData);
        (var outfit, var shape) = isSaveAvatar ? (live, avatarData.AllPartData) : (avatarData.AllPartData, live);
        outfit[ShapeKey] = shape[ShapeKey];
        return outfit;
    }

    /// <summary>Acts on the avatar assembled last. <see cref="QuorvanCharacter.SetSkinGoVisibleAndHidden"/> acts on its own.</summary>
    public void SetSkinGoVisibleAndHidden(AvatarPartType curType, List<string> hideList, bool show) =>
        lastAssembled?.Apply(curType, hideList, show);

    private static void Fail(string reason, OnLoadAvatar? completed)
    {
        EngineLog.Error(reason);
        completed?.Invoke(null);
    }

    private void LoadDefault(AvatarGender gender, OnLoadAvatar? completed) =>
        LoadAvatar(DefaultAvatar.Of(gender, role: 0), DefaultAvatar.CreateRecord(gender, role: 0), completed);

    /// <summary>Restores every other part under the body. One that fails leaves its slot empty and counts all the same.</summary>
    private void Dress(AvatarDataPart registry, Dictionary<string, string> texts, OnLoadAvatar? completed)
    {
        if (registry.Owner.Children is not [var body, ..])
        {
            Fail($"The body of avatar {registry.Owner.Name} could not be loaded.", completed);
            return;
        }

        registry.Skin.SetSkinGoDic(body);
        lastAssembled = registry.Skin;
        Transform? probeAnchor = body.Find("LightProbeAnchor")?.Transform;
        foreach ((string key, AvatarBasePart part) in registry.AllPart.Where(entry => entry.Key != BodyKey).ToList())
        {
            string? text = texts.GetValueOrDefault(key);
            part.LoadResourceDescByAvatar(text, body, PartLoaded);
            if (!string.IsNullOrEmpty(text) && JsonConvert.DeserializeObject<PartBaseData>(text) is { } saved)
                HideSkinUnder(registry.Skin, part.PartType, saved.ID.ToString());
        }

        void PartLoaded(bool success, SceneObject? instance)
        {
            if (instance.Exists() && probeAnchor is not null)
                instance.GetAllInChildren<Renderer>().ForEach(renderer => renderer.ProbeAnchor = probeAnchor);
            if (++registry.InitPartResCount != registry.AllPart.Count)
                return;

            (registry.GetAvatarCompByType(AvatarPartType.SkeletalData) as SkeletalModifyPart)?.RestoreSkeletalModify();
            completed?.Invoke(registry.Owner);
        }
    }

    private void HideSkinUnder(SkinPieces skin, AvatarPartType slot, string item)
    {
        if (!storeDic.TryGetValue(item, out List<string>? hideList))
            return;

        if (slot == AvatarPartType.AllBodySuit && skinDic.TryGetValue(item, out string? ruleText))
            SetSkinShowWhenAllBodySuit(skin, JsonConvert.DeserializeObject<SuitSkinRule>(ruleText), hideList);
        skin.Apply(slot, hideList, show: false);
    }

    private static void SetSkinShowWhenAllBodySuit(SkinPieces skin, SuitSkinRule? rule, List<string> hideList)
    {
        if (rule is null)
        {
            Log.Error("is Null");
            return;
        }

        foreach ((AvatarPartType slot, _) in rule.Flags().Where(entry => entry.Flag == 1))
        {
            Log.Info($"套装互斥：{slot} 显示皮肤");
            skin.Apply(slot, hideList, show: true);
        }
    }
}
