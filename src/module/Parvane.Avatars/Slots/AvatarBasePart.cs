using static Parvane.Avatars.AvatarPartManager;

namespace Parvane.Avatars;

/// <summary>Ends a part's load or restore. It runs before the operation that was given it returns.</summary>
public delegate void OnLoadPartRes(bool bSuccess, SceneObject? ResObj);

/// <summary>One slot of an avatar. All sit on the avatar's root, and each owns at most one instance, named after its type.</summary>
public abstract class AvatarBasePart(AvatarPartType type, PartBaseData? record) : Script
{
    /// <summary>The name of a model's skeleton, which is a direct child of its root.</summary>
    public const string SkeletonName = "Bip_root";

    private const string EmptyRecord = """{"ID":"00000000-0000-0000-0000-000000000000"}""";

    public uint Version;

    /// <summary>What is worn. Null too while a suit hides the garment, and after a request for an unknown resource.</summary>
    public AvatarResDesc? ResourceDes;

    /// <summary>What is saved. Only the face compositor has none.</summary>
    public PartBaseData? PartData = record;

    public SceneObject? PartObject;

    public AvatarPartType PartType { get; set; } = type;

    /// <summary>The body's instance, or null while there is none.</summary>
    protected SceneObject? Body => Owner.Get<BodyPart>()?.PartObject is { IsAlive: true } body ? body : null;

    public bool IsCptValid() => PartObject.Exists();

    /// <summary>Restores the slot from its saved text and reports exactly once. This base has nothing to read a text into.</summary>
    public virtual void LoadResourceDescByAvatar(string? PartJsonData, SceneObject ParentObject, OnLoadPartRes? LoadPartResCallback)
    {
        bool nothingSaved = string.IsNullOrEmpty(PartJsonData);
        if (nothingSaved)
            InitPartObject(ParentObject, null);
        LoadPartResCallback?.Invoke(nothingSaved, IsCptValid() ? PartObject : null);
    }

    /// <summary>Wears a resource. An unknown one fails and leaves the instance that is shown.</summary>
    public virtual void LoadPartResById(Guid ResID, SceneObject ParentObject, OnLoadPartRes? LoadPartResCallback)
    {
        SceneObject? instance = null;
        ResourceDes = ResManager.GetInsance().GetRes(ResID);
        if (ResourceDes is not null)
        {
            PartData?.ID = ResourceDes.ID;
            instance = LoadResourceSync(ResourceDes, ParentObject);
        }

        InitPartObject(ParentObject, instance);
        if (instance is not null)
            LoadPartResByIdCallBack(true, instance);
        LoadPartResCallback?.Invoke(instance is not null, instance);
    }

    /// <summary>Takes the item off and wears the default. The result is that of the default: false in a slot without one.</summary>
    public virtual void CleanPartRes(Action<bool>? CleanResult)
    {
        DestoryCptObj();
        LoadDefaultRes(CleanResult);
    }

    public void LoadDefaultRes(Action<bool>? CleanResult)
    {
        Guid id = PartType is AvatarPartType.Torso or AvatarPartType.Leg or AvatarPartType.Foot or AvatarPartType.Hair
            ? AvatarDataManager.Instance().GetDefaultAvatarResGuid(Owner, PartType)
            : Guid.Empty;
        if (id != Guid.Empty && Body is { } body)
            LoadPartResById(id, body, (success, _) => CleanResult?.Invoke(success));
        else
            CleanResult?.Invoke(false);
    }

    protected static string SetNullJson(string? PartJsonData) => string.IsNullOrEmpty(PartJsonData) ? EmptyRecord : PartJsonData;

    /// <summary>Moves the active renderers of one kind to the avatar layer, unless its name is no layer's.</summary>
    protected static void SetAvatarLayerBasePart<T>(SceneObject tree) where T : Renderer
    {
        if (Layers.Named(QuorvanCharacter.AvatarLayer ?? "") is not (>= 0 and var layer))
            return;

        foreach (T renderer in tree.GetAllInChildren<T>())
            renderer.Owner.Layer = layer;
    }

    /// <summary>Completes a model's load: the instance has been adopted, and the caller has not been told yet.</summary>
    protected virtual void LoadPartResByIdCallBack(bool bSuccess, SceneObject ResObj)
    {
    }

    protected virtual void DestoryCptObj()
    {
        if (!PartObject.Exists())
            return;

        PartObject.DestroyNow();
        PartData?.Reset();
        (PartObject, ResourceDes) = (null, null);
    }

    /// <summary>Replaces <see cref="PartData"/> by the saved record, or by an empty one when nothing was saved.</summary>
    protected T ReadRecord<T>(string? json) where T : PartBaseData, new()
    {
        T saved = PartData?.Deserialize<T>(SetNullJson(json)) ?? new T();
        PartData = saved;
        return saved;
    }

    private void InitPartObject(SceneObject ParentObj, SceneObject? CurrentObj)
    {
        PartObject = CurrentObj ?? ParentObj.Find(PartType.ToString()) ?? PartObject;
        if (PartObject.Exists())
            SetAvatarLayerBasePart<SkinnedMeshRenderer>(PartObject);
    }

    private SceneObject? LoadResourceSync(AvatarResDesc descriptor, SceneObject parent)
    {
        parent.Find(PartType.ToString())?.DestroyNow();
        SceneObject? instance = LoadHelper.LoadAssetSync<SceneObject>(AvatarPaths.Models + descriptor.PackageFilePath)?.Clone(parent);
        instance?.Name = PartType.ToString();
        return instance;
    }
}
