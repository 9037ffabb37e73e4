using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Parvane.Avatars;

/// <summary>For reading saved avatars: without it, a value declared as <see cref="PartBaseData"/> would keep only its ID.</summary>
public class BaseClassContractResolver : DefaultContractResolver
{
    protected override JsonConverter? ResolveContractConverter(Type objectType) => objectType == typeof(PartBaseData)
        ? new JsonDerivedTypeConverter(typeof(SkeletalModifyData))
        : base.ResolveContractConverter(objectType);
}
