using static Parvane.Avatars.AvatarPartManager;

namespace Parvane.Avatars;

/// <summary>The registry on an avatar's root: its parts, its role and the record that it was assembled from.</summary>
public sealed class AvatarDataPart : Component
{
    /// <summary>How many parts have reported to the assembly; the first is the body.</summary>
    public int InitPartResCount = 1;

    public int roleId;
    public AvatarData? CurrentAvatarData;

    /// <summary>By part-type name, in the order of assembly.</summary>
    public OrderedDictionary<string, AvatarBasePart> AllPart = [];

    internal SkinPieces Skin { get; } = new();

    public AvatarBasePart? GetAvatarCompByType(AvatarPartType CompType) => AllPart.GetValueOrDefault(CompType.ToString());

    public AvatarGender GetAvatarGender() => CurrentAvatarData?.Gender == (int)AvatarGender.Male ? AvatarGender.Male : AvatarGender.Female;

    public int GetRoleId() => roleId;

    /// <summary>A new listing of what is worn. The head stands for its morphs, each under its category.</summary>
    public Dictionary<AvatarPartType, AvatarResDesc> GetAvatarAllResDesc()
    {
        Dictionary<AvatarPartType, AvatarResDesc> worn = [];
        foreach (AvatarBasePart part in AllPart.Values)
        {
            if (part is HeadPart head)
            {
                foreach ((string category, AvatarResDesc morph) in head.AllHeadResDesc)
                    worn[ResManagerUtils.ConvertString2PartType(category)] = morph;
            }
            else if (part.ResourceDes is { } descriptor)
            {
                worn[part.PartType] = descriptor;
            }
        }

        return worn;
    }

    /// <summary>Makes the record the current one and returns the text of each of its entries.</summary>
    public Dictionary<string, string> ParseAvatarSaveData(AvatarData avatarData)
    {
        CurrentAvatarData = avatarData;
        return avatarData.AllPartData.ToDictionary(entry => entry.Key, entry => entry.Value?.Serialize() ?? "");
    }

    /// <summary>The order matters: the head before the make-up painted on it, the garments before the suit that hides them.</summary>
    public void RegisterAllPartonent()
    {
        AddComponentDynamic<SkeletalModifyPart>();
        AddComponentDynamic<BodyPart>();
        AddComponentDynamic<AniPart>();
        AddComponentDynamic<HairPart>();
        AddComponentDynamic<HeadPart>();
        AddComponentDynamic<TorsoPart>();
        AddComponentDynamic<LegPart>();
        AddComponentDynamic<FootPart>();
        AddComponentDynamic<FaceMakeupPart>();
        AddComponentDynamic<BaseMakeupPart>();
        AddComponentDynamic<PupilMakeupPart>();
        AddComponentDynamic<EarringPart>();
        AddComponentDynamic<NecklacePart>();
        AddComponentDynamic<SuitPart>();
        AddComponentDynamic<GlassesPart>();
        AddComponentDynamic<MaskPart>();
        AddComponentDynamic<NecktiePart>();
        AddComponentDynamic<BroochPart>();
        AddComponentDynamic<BackDecorationPart>();
        AddComponentDynamic<WristWatchPart>();
        AddComponentDynamic<RingPart>();
        AddComponentDynamic<LeftHandGoPart>();
        AddComponentDynamic<RightHandGoPart>();
        AddComponentDynamic<SocksPart>();
        AddComponentDynamic<TailPart>();
        AddComponentDynamic<PetsPart>();
        AddComponentDynamic<MountPart>();
        AddComponentDynamic<EffectPart>();
        Owner.GetOrAdd<AvatarImpl>();
    }

    private T AddComponentDynamic<T>() where T : AvatarBasePart, new()
    {
        if (Owner.Get<T>() is { } existing)
            return existing;

        T part = Owner.Add<T>();
        if (part.PartType == AvatarPartType.Avatar)
        {
            EngineLog.Warning("Error PartType!");
            return part;
        }

        AllPart.Remove(part.PartType.ToString());
        AllPart.Add(part.PartType.ToString(), part);
        return part;
    }
}
