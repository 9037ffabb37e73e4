namespace Parvane.Avatars;

/// <summary>A slot whose skinned meshes are bound onto the body's skeleton by bone name.</summary>
public abstract class SkeletalBasePart(AvatarPartType type, PartBaseData record) : AvatarBasePart(type, record)
{
    protected override void LoadPartResByIdCallBack(bool bSuccess, SceneObject ResObj)
    {
        // Cloth sways bones that the body does not have, so it keeps its own skeleton.
        if (ResObj.GetInChildren<SwayCloth>() is null)
            CombineBones(ResObj);
    }

    private void CombineBones(SceneObject instance)
    {
        if (Body is not { } body)
            return;
        if (body.Find(SkeletonName) is not { } skeleton)
        {
            EngineLog.Error("Can't Find Body Bip_root");
            return;
        }

        // Of two bones with one name the first counts, depth first.
        List<SceneObject> candidates = skeleton.Tree(includeInactive: false);
        Dictionary<string, Transform> bones = new(candidates.Count);
        foreach (SceneObject candidate in candidates)
            bones.TryAdd(candidate.Name, candidate.Transform);

        foreach (SkinnedMeshRenderer renderer in instance.GetAllInChildren<SkinnedMeshRenderer>())
        {
            renderer.Bones = Array.ConvertAll(renderer.Bones, own => own.Exists() ? bones.GetValueOrDefault(own.Owner.Name, own) : own);
            if (renderer.RootBone is { } root)
                renderer.RootBone = ResManagerUtils.FindChild(skeleton, root.Owner.Name)?.Transform;
        }

        DeleteSelfSkeletal(instance);
    }

    private void DeleteSelfSkeletal(SceneObject instance)
    {
        if (PartType != AvatarPartType.Body)
            instance.Find(SkeletonName)?.DestroyNow();
    }
}
