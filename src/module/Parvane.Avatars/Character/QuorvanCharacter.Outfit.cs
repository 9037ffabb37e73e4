namespace Parvane.Avatars;

// Changing what is worn, and keeping track of how that differs from the committed outfit.
public sealed partial class QuorvanCharacter
{
    /// <summary>The committed outfit: that of the character's first load, until <see cref="ClearLastRes"/>.</summary>
    public Dictionary<AvatarPartType, AvatarResDesc>? LastSaveResData;

    /// <summary>What is worn in the slots that differ from the committed outfit. Head morphs are never in it.</summary>
    public Dictionary<AvatarPartType, AvatarResDesc> CurRepkaceResData = [];

    /// <summary>The committed items whose slots are empty now.</summary>
    public Dictionary<AvatarPartType, AvatarResDesc> CurRemoveResData = [];

    /// <summary>Called after every refresh of the two lists of differences.</summary>
    public Action? RefreshRepkaceNumberAction;

    // What was worn at the last refresh. Replaced, never changed, since the committed outfit may be the same map.
    private Dictionary<AvatarPartType, AvatarResDesc> m_AllResData = [];

    public void ChangePartType(string guid, string typeStr, Action<bool>? callback)
    {
        Avatar.ChangePartRes(ResManagerUtils.ConvertString2PartType(typeStr), Guid.Parse(guid), Changed, isPlayerAnim: true);

        void Changed(bool success, SceneObject? instance)
        {
            if (instance is not null)
            {
                instance.Transform.SetLocal(Vector3.Zero, Quaternion.Identity, Vector3.One);
                SetAvatarLayer();
                SetAvatarColor(AvatarSkinColor);
            }

            if (success)
                RefreshAvatarAllResDesc(isRefreshRes: true);
            callback?.Invoke(success);
        }
    }

    public void CleanPartType(AvatarPartType type, Action<bool>? callback) => Avatar.CleanPartRes(type, success =>
    {
        if (success)
        {
            SetAvatarLayer();
            RefreshAvatarAllResDesc(isRefreshRes: true);
        }

        callback?.Invoke(success);
    });

    public void ChangeHeadComRes(string guid, Action<bool>? callback) => Avatar.ChangeHeadPartRes(Guid.Parse(guid), AfterMorph(callback));

    public void CleanHeadCompRes(string typeStr, Action<bool>? callback) =>
        Avatar.CleanHeadPartRes(ResManagerUtils.ConvertString2PartType(typeStr), AfterMorph(callback));

    /// <param name="guid">Empty takes the make-up off, which reports false.</param>
    /// <param name="type">"PupilMakeup" or "BaseMakeup". Any other does nothing, not even call back.</param>
    public void ChangeMakeUp(string? guid, string type, Action<bool>? callback)
    {
        Guid id = string.IsNullOrEmpty(guid) ? Guid.Empty : Guid.Parse(guid);
        if (type == nameof(AvatarPartType.PupilMakeup))
            Avatar.ChangePupilMakeup(id, Changed);
        else if (type == nameof(AvatarPartType.BaseMakeup))
            Avatar.ChangeBaseMakeup(id, Changed);

        void Changed(bool success)
        {
            RefreshAvatarAllResDesc(isRefreshRes: true);
            callback?.Invoke(success);
        }
    }

    /// <summary>Commits what is worn.</summary>
    public void ClearLastRes()
    {
        LastSaveResData = m_AllResData;
        CurRepkaceResData.Clear();
        CurRemoveResData.Clear();
    }

    /// <summary>The GUID text of what is worn in a slot or a morph category, or "".</summary>
    public string CheckAvatarResExist(string typeStr) =>
        m_AllResData.GetValueOrDefault(ResManagerUtils.ConvertString2PartType(typeStr))?.ID.ToString() ?? "";

    private static void LogListing(Dictionary<AvatarPartType, AvatarResDesc> listing, string format)
    {
        foreach ((AvatarPartType type, AvatarResDesc descriptor) in listing)
            Log.Info(string.Format(format, type, descriptor.ID));
        Log.Info("============================");
    }

    private Action<bool> AfterMorph(Action<bool>? callback) => success =>
    {
        if (success)
            RefreshAvatarAllResDesc(isRefreshRes: false);
        callback?.Invoke(success);
    };

    /// <summary>Tags the active objects, puts them on the layer "Avatar" and turns light probes off for their skinned meshes.</summary>
    private void SetAvatarLayer()
    {
        int layer = Layers.Named("Avatar");
        foreach (SceneObject node in AvatarGo!.Tree(includeInactive: false))
        {
            (node.Tag, node.Layer) = ("Player", layer);
            node.Get<SkinnedMeshRenderer>()?.UsesProbes = false;
        }
    }

    private void RefreshAvatarAllResDesc(bool isRefreshRes)
    {
        if (isRefreshRes)
            RefreshChangeRes();

        // The hook may have deleted the avatar.
        m_AllResData = m_Avatar?.GetAvatarAllResourceDesc() ?? [];
        LastSaveResData ??= m_AllResData;
    }

    private void RefreshChangeRes()
    {
        Dictionary<AvatarPartType, AvatarResDesc> worn = Avatar.GetAvatarAllResourceDesc() ?? [], committed = LastSaveResData ?? [];
        LogListing(worn, "cur===当前穿戴的商品  type: {0} ID = {1}");

        foreach (AvatarPartType emptied in CurRepkaceResData.Keys.Except(worn.Keys).ToList())
            CurRepkaceResData.Remove(emptied);
        foreach ((AvatarPartType type, AvatarResDesc descriptor) in worn)
        {
            if (m_AllResData.GetValueOrDefault(type)?.ID == descriptor.ID)
                continue;
            if (committed.GetValueOrDefault(type)?.ID == descriptor.ID)
                CurRepkaceResData.Remove(type);
            else
                CurRepkaceResData[type] = descriptor;
        }

        LogListing(CurRepkaceResData, "===当前要最新要替换的装扮部位  type: {0} ID={1}");

        CurRemoveResData.Clear();
        foreach ((AvatarPartType type, AvatarResDesc descriptor) in committed.Where(entry => !worn.ContainsKey(entry.Key)))
            CurRemoveResData.Add(type, descriptor);
        LogListing(CurRemoveResData, "===当前要卸下的装扮部位  type: {0} ID={1}");

        RefreshRepkaceNumberAction?.Invoke();
    }
}
