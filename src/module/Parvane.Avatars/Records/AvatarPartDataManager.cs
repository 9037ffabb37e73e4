namespace Parvane.Avatars;

/// <summary>The saved record of each slot.</summary>
public static class AvatarPartDataManager
{
    public class HeadPartData : PartBaseData
    {
        /// <summary>The morph worn in each category, by <see cref="AvatarPartType"/> name. The record's own ID names no morph.</summary>
        public Dictionary<string, Guid> AllHeadRes = [];
    }

    /// <summary>Its two values are carried along; composition does not read them.</summary>
    public class BaseMakeupPartData : PartBaseData
    {
        public float MakeupAlpha = 1;
        public int Sortproiority;
    }

    public class AniPartData : PartBaseData;
    public class TorsoPartData : PartBaseData;
    public class NecklacePartData : PartBaseData;
    public class PupilMakeupPartData : PartBaseData;
    public class BodyPartData : PartBaseData;
    public class FullBodySuitPartData : PartBaseData;
    public class HairPartData : PartBaseData;
    public class EarringPartData : PartBaseData;
    public class LegPartData : PartBaseData;
    public class FootPartData : PartBaseData;
    public class GlassesPartData : PartBaseData;
    public class MaskPartData : PartBaseData;
    public class NecktiePartData : PartBaseData;
    public class BroochPartData : PartBaseData;
    public class BackDecorationPartData : PartBaseData;
    public class WristWatchPartData : PartBaseData;
    public class RingPartData : PartBaseData;
    public class LeftHandGoPartData : PartBaseData;
    public class RightHandGoPartData : PartBaseData;
    public class SocksPartData : PartBaseData;
    public class TailPartData : PartBaseData;
    public class PetsPartData : PartBaseData;
    public class MountPartData : PartBaseData;
    public class EffectPartData : PartBaseData;
}
