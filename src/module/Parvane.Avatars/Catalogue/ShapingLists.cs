/*
 * Describes what can be shaped: ready-made head morphs, and sliders for face and body. Both slider
 * branches end in AdjustListItem. The face is reached by gender, region and named group, the body
 * by gender and named group.
 */
namespace Parvane.Avatars.Catalogue;

/// <summary>The head morphs on offer. The face sliders are in <see cref="PinichDetailList"/>.</summary>
public class PinichDefaultList
{
    public Male? male { get; set; }
    public Male? female { get; set; }
}

public class Male
{
    public List<PartItem>? face { get; set; }
    public List<PartItem>? eye { get; set; }
    public List<PartItem>? mouth { get; set; }
    public List<PartItem>? nose { get; set; }
    public List<PartItem>? eyebrow { get; set; }
    public List<PartItem>? ear { get; set; }
}

public class PinichDetailList
{
    public PinichDetailMale? male { get; set; }
    public PinichDetailMale? female { get; set; }
}

public class PinichDetailMale
{
    public List<PinichDetailItem>? face { get; set; }
    public List<PinichDetailItem>? eye { get; set; }
    public List<PinichDetailItem>? mouth { get; set; }
    public List<PinichDetailItem>? nose { get; set; }
    public List<PinichDetailItem>? eyebrow { get; set; }
    public List<PinichDetailItem>? ear { get; set; }
}

public class PinichDetailItem
{
    public string? name { get; set; }
    public List<AdjustListItem>? adjustList { get; set; }
}

public class AdjustListItem
{
    public string? name { get; set; }
    /// <summary>
    /// The bounds are only carried here, and nothing in the record clamps to them. They are double
    /// while the slider operations take float, so narrowing can step just past a bound: 0.1 becomes
    /// about 0.1000000015.
    /// </summary>
    public double maxValue { get; set; }
    public double minValue { get; set; }
    /// <summary>
    /// QuorvanCharacter.SetSkeletalValue accepts such a text only if it is exactly the name of a
    /// setter on AvatarImpl.
    /// </summary>
    public string? method { get; set; }
}

public class BodyShapeList
{
    public List<BodyShapeListMaleItem>? male { get; set; }
    public List<BodyShapeListFemaleItem>? female { get; set; }
}

public class BodyShapeListMaleItem
{
    public string? name { get; set; }
    public List<AdjustListItem>? adjustList { get; set; }
}

public class BodyShapeListFemaleItem
{
    public string? name { get; set; }
    public List<AdjustListItem>? adjustList { get; set; }
}
