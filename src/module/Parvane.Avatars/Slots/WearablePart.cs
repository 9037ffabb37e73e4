namespace Parvane.Avatars;

/// <summary>A skinned slot that is restored by reading its record and wearing what that names.</summary>
public abstract class WearablePart<TRecord>(AvatarPartType type) : SkeletalBasePart(type, new TRecord())
    where TRecord : PartBaseData, new()
{
    public override void LoadResourceDescByAvatar(string? PartJsonData, SceneObject ParentObject, OnLoadPartRes? LoadPartResCallback) =>
        LoadPartResById(ReadRecord<TRecord>(PartJsonData).ID, ParentObject, LoadPartResCallback);
}
