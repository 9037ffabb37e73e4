using Newtonsoft.Json;

namespace Parvane.Avatars;

/// <summary>The local pose that one bone was given. A member that is all zero was never set.</summary>
public class SkeletalData
{
    [JsonConverter(typeof(XyzwConverter))]
    public Vector3 SkeletalPosition;

    [JsonConverter(typeof(XyzwConverter))]
    public Quaternion SkeletalRotation;

    [JsonConverter(typeof(XyzwConverter))]
    public Vector3 SkeletalScale;
}
