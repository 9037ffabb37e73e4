namespace Parvane.Avatars;

/// <summary>A slot whose resource is a texture, painted over one of the head's.</summary>
public abstract class MakeupPart<TRecord, TLayer>(AvatarPartType type) : AvatarBasePart(type, new TRecord())
    where TRecord : PartBaseData, new()
    where TLayer : MakeupInstanceData, new()
{
    public readonly TLayer PartonentData = new();

    public override void LoadResourceDescByAvatar(string? PartJsonData, SceneObject ParentObject, OnLoadPartRes? LoadPartResCallback)
    {
        Guid id = ReadRecord<TRecord>(PartJsonData).ID;
        LoadPartResById(id, ParentObject, null);
        Change(id, success => LoadPartResCallback?.Invoke(success, null));
    }

    /// <summary>Replaces the layer. An empty path clears it, and like a missing texture gives false.</summary>
    public bool LoadResource(string? ResFilePath)
    {
        bool isNamed = !string.IsNullOrEmpty(ResFilePath);
        PartonentData.MakeupDiffuseTexture = isNamed ? LoadHelper.LoadAssetSync<Texture2D>(AvatarPaths.Bundles + ResFilePath) : null;
        if (isNamed && PartonentData.MakeupDiffuseTexture is null)
            EngineLog.Info($"Load resource faild at {ResFilePath}");
        return PartonentData.MakeupDiffuseTexture is not null;
    }

    protected void Change(Guid id, Action<bool>? result)
    {
        PartData?.ID = id;
        ResourceDes = ResManager.GetInsance().GetRes(id);
        bool loaded = LoadResource(ResourceDes?.PackageFilePath);
        result?.Invoke(loaded);

        // The callback may have deleted the avatar.
        if (IsAlive)
            ShowLayer();
    }

    protected abstract void ShowLayer();
}
