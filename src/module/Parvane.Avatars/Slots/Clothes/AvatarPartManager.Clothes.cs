using static Parvane.Avatars.AvatarPartDataManager;

namespace Parvane.Avatars;

/// <summary>The component of each slot.</summary>
public static partial class AvatarPartManager
{
    /// <summary>Loads first: its instance owns the skeleton and is the parent of all the others.</summary>
    public sealed class BodyPart() : WearablePart<BodyPartData>(AvatarPartType.Body)
    {
        public override void LoadResourceDescByAvatar(string? PartJsonData, SceneObject ParentObject, OnLoadPartRes? LoadPartResCallback) =>
            base.LoadResourceDescByAvatar(PartJsonData, ParentObject, (success, instance) =>
            {
                if (success && Owner.Get<AniPart>() is { } animation)
                    animation.AddAnimatorOverrideController(instance);
                else if (success)
                    Log.Error("AniPart component is null");
                LoadPartResCallback?.Invoke(success, instance);
            });
    }

    /// <summary>One of the three garments that a suit covers. Wearing one ends the suit, and the other two become the defaults.</summary>
    public abstract class GarmentPart<TRecord>(AvatarPartType type) : WearablePart<TRecord>(type) where TRecord : PartBaseData, new()
    {
        protected override void LoadPartResByIdCallBack(bool bSuccess, SceneObject ResObj)
        {
            base.LoadPartResByIdCallBack(bSuccess, ResObj);
            if (Owner.Get<SuitPart>() is not { } suit || !suit.IsCptValid())
                return;

            if (PartType != AvatarPartType.Torso)
                suit.ShowDefaultTorso();
            if (PartType != AvatarPartType.Leg)
                suit.ShowDefaultLeg();
            if (PartType != AvatarPartType.Foot)
                suit.ShowDefaultFoot();
        }
    }

    public sealed class TorsoPart() : GarmentPart<TorsoPartData>(AvatarPartType.Torso);

    public sealed class LegPart() : GarmentPart<LegPartData>(AvatarPartType.Leg);

    public sealed class FootPart() : GarmentPart<FootPartData>(AvatarPartType.Foot)
    {
        /// <summary>The world height of the soles when they were put on.</summary>
        public float BottomY;

        protected override void LoadPartResByIdCallBack(bool bSuccess, SceneObject ResObj)
        {
            base.LoadPartResByIdCallBack(bSuccess, ResObj);
            BottomY = ResObj.GetInChildren<SkinnedMeshRenderer>()?.Bounds.Min.Y ?? BottomY;
        }
    }

    /// <summary>Covers torso, legs and feet. Their garments are hidden and stay in the saved data, but are never shown again.</summary>
    public sealed class SuitPart() : WearablePart<FullBodySuitPartData>(AvatarPartType.AllBodySuit)
    {
        private AvatarBasePart?[] Garments => [Owner.Get<TorsoPart>(), Owner.Get<LegPart>(), Owner.Get<FootPart>()];

        public void ShowDefaultTorso() => GiveWayTo<TorsoPart>();

        public void ShowDefaultLeg() => GiveWayTo<LegPart>();

        public void ShowDefaultFoot() => GiveWayTo<FootPart>();

        public override void CleanPartRes(Action<bool>? CleanResult)
        {
            bool wasWorn = IsCptValid();
            if (wasWorn)
            {
                DestoryCptObj();
                foreach (AvatarBasePart? garment in Garments)
                    garment?.CleanPartRes(null);
            }

            CleanResult?.Invoke(wasWorn);
        }

        protected override void LoadPartResByIdCallBack(bool bSuccess, SceneObject ResObj)
        {
            base.LoadPartResByIdCallBack(bSuccess, ResObj);
            foreach (AvatarBasePart? garment in Garments)
            {
                if (garment is { PartObject: { IsAlive: true } covered })
                    (garment.ResourceDes, covered.Active) = (null, false);
            }
        }

        private void GiveWayTo<T>() where T : AvatarBasePart
        {
            DestoryCptObj();
            Owner.Get<T>()?.LoadDefaultRes(null);
        }
    }
}
