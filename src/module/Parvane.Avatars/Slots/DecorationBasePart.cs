/*
 * Swaps the item of a decoration slot and settles where it hangs. ChangeDecorationByGUID takes the
 * old item off and loads the new one under the body; LoadPartResByIdCallBack then moves an item
 * without a skinned renderer to the bone named by SkeletalName. If that bone is missing, an error
 * is logged and the item stays under the body.
 */
namespace Parvane.Avatars;

/// <summary>A slot whose item may also be rigid, and then hangs from one bone.</summary>
public abstract class DecorationBasePart(AvatarPartType type, PartBaseData record) : SkeletalBasePart(type, record)
{
    private const string NotFound = "DecorationBaseComponent Can't Find ";

    /// <summary>The bone that carries a rigid item.</summary>
    public string SkeletalName = "";

    /// <param name="ResID">All zero only takes the item off.</param>
    public void ChangeDecorationByGUID(Guid ResID, Action<bool>? Result)
    {
        // Must come before the new ID is stored, because taking an item off also resets the
        // record.
        DestoryCptObj();
        if (ResID == Guid.Empty)
        {
            Result?.Invoke(true);
            return;
        }

        PartData?.ID = ResID;
        if (Body is { } body)
            LoadPartResById(ResID, body, null);
        else
            EngineLog.Error(NotFound + "Body");
        // The load has ended by now, so the presence of an instance tells the result.
        Result?.Invoke(IsCptValid());
    }

    protected override void LoadPartResByIdCallBack(bool bSuccess, SceneObject ResObj)
    {
        base.LoadPartResByIdCallBack(bSuccess, ResObj);
        if (ResObj.GetInChildren<SkinnedMeshRenderer>() is null)
            AttachToSkeletal(ResObj);
    }

    private void AttachToSkeletal(SceneObject instance)
    {
        if (GetSkeletalObj() is not { } bone)
            return;

        // The item takes the bone's position and rotation but keeps its own local scale.
        instance.SetParent(bone, keepWorldPose: false);
        instance.Transform.SetLocal(Vector3.Zero, Quaternion.Identity, instance.Transform.LocalScale);
    }

    private SceneObject? GetSkeletalObj()
    {
        bool hasBody = Owner.Get<AvatarPartManager.BodyPart>() is not null;
        SceneObject? bone = hasBody ? ResManagerUtils.FindChild(Owner, SkeletalName) : null;
        if (bone is null)
            EngineLog.Error(NotFound + (hasBody ? SkeletalName : "Body"));
        return bone;
    }
}
