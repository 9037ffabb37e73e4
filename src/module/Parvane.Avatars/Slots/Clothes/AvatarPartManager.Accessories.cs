/*
 * Ties the accessory slots to their part types and record types. The one-line classes add no
 * behaviour to AccessoryPart, whose CleanPartRes empties the slot without wearing a default.
 * NecklacePart derives from DecorationBasePart instead, which can hang a rigid item from a bone,
 * and it restores itself through ReadRecord and LoadPartResById.
 */
using static Parvane.Avatars.AvatarPartDataManager;

namespace Parvane.Avatars;

public static partial class AvatarPartManager
{
    /// <summary>
    /// AvatarBasePart names an instance after its part type and looks it up under the parent by
    /// that name, so two slots must not share a type.
    /// </summary>
    public sealed class EarringPart() : AccessoryPart<EarringPartData>(AvatarPartType.Earring);
    public sealed class GlassesPart() : AccessoryPart<GlassesPartData>(AvatarPartType.Glasses);
    public sealed class MaskPart() : AccessoryPart<MaskPartData>(AvatarPartType.Mask);
    public sealed class NecktiePart() : AccessoryPart<NecktiePartData>(AvatarPartType.Necktie);
    public sealed class BroochPart() : AccessoryPart<BroochPartData>(AvatarPartType.Brooch);
    public sealed class BackDecorationPart() : AccessoryPart<BackDecorationPartData>(AvatarPartType.BackDecoration);
    public sealed class WristWatchPart() : AccessoryPart<WristWatchPartData>(AvatarPartType.WristWatch);
    public sealed class RingPart() : AccessoryPart<RingPartData>(AvatarPartType.Ring);
    public sealed class LeftHandGoPart() : AccessoryPart<LeftHandGoPartData>(AvatarPartType.LeftHandGo);
    public sealed class RightHandGoPart() : AccessoryPart<RightHandGoPartData>(AvatarPartType.RightHandGo);
    public sealed class SocksPart() : AccessoryPart<SocksPartData>(AvatarPartType.Socks);
    public sealed class TailPart() : AccessoryPart<TailPartData>(AvatarPartType.Tail);
    public sealed class PetsPart() : AccessoryPart<PetsPartData>(AvatarPartType.Pets);
    public sealed class MountPart() : AccessoryPart<MountPartData>(AvatarPartType.Mount);
    public sealed class EffectPart() : AccessoryPart<EffectPartData>(AvatarPartType.Effect);

    public sealed class NecklacePart : DecorationBasePart
    {
        /// <summary>
        /// The name must match a bone below the avatar's root, or a rigid necklace stays under the
        /// parent it was loaded into.
        /// </summary>
        public NecklacePart() : base(AvatarPartType.Necklace, new NecklacePartData()) => SkeletalName = "Bip001 Spine2";

        public override void LoadResourceDescByAvatar(string? PartJsonData, SceneObject ParentObject, OnLoadPartRes? LoadPartResCallback)
        {
            // With nothing saved, the restore reports failure and leaves both the record and the
            // instance untouched.
            if (string.IsNullOrEmpty(PartJsonData))
                LoadPartResCallback?.Invoke(false, null);
            else
                LoadPartResById(ReadRecord<NecklacePartData>(PartJsonData).ID, ParentObject, LoadPartResCallback);
        }
    }
}
