using static Parvane.Avatars.AvatarPartDataManager;

namespace Parvane.Avatars;

public static partial class AvatarPartManager
{
    /// <summary>Hair is not bound by bone names: it keeps its own bones and hangs from the head.</summary>
    public sealed class HairPart() : AvatarBasePart(AvatarPartType.Hair, new HairPartData())
    {
        /// <summary>The bone that carries the hair, found at the restore.</summary>
        public Transform? TargetHairNode;

        public override void LoadResourceDescByAvatar(string? PartJsonData, SceneObject ParentObject, OnLoadPartRes? LoadPartResCallback)
        {
            FindHairNode();
            LoadPartResById(ReadRecord<HairPartData>(PartJsonData).ID, ParentObject, LoadPartResCallback);
        }

        protected override void LoadPartResByIdCallBack(bool bSuccess, SceneObject ResObj)
        {
            if (!TargetHairNode.Exists())
                return;

            ResManagerUtils.FindChild(TargetHairNode.Owner, nameof(AvatarPartType.Hair))?.DestroyNow();

            // The local scale is kept, so that hair put on a resized head fits it.
            ResObj.SetParent(TargetHairNode.Owner, keepWorldPose: false);
            ResObj.Transform.SetLocal(Vector3.Zero, Quaternion.Identity, ResObj.Transform.LocalScale);
            SetAvatarLayerPartManager(ResObj);
            ResObj.GetInChildren<SkinnedMeshRenderer>()?.RootBone ??= ResManagerUtils.FindChild(ResObj, "Hair_Root")?.Transform;
        }

        private static void SetAvatarLayerPartManager(SceneObject tree)
        {
            SetAvatarLayerBasePart<SkinnedMeshRenderer>(tree);
            SetAvatarLayerBasePart<MeshRenderer>(tree);
        }

        private void FindHairNode()
        {
            if (Body is not { } body)
                return;
            if (body.Find(SkeletonName) is not { } skeleton)
            {
                EngineLog.Error("Can't find Bip_root node!!!!");
                return;
            }

            SetAvatarLayerPartManager(skeleton);
            TargetHairNode = ResManagerUtils.FindChild(skeleton, "Adjust_Head_root")?.Transform;
            if (TargetHairNode is null)
                EngineLog.Error("Can't find Hair node!!!!");
        }
    }
}
