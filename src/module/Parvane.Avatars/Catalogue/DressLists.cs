namespace Parvane.Avatars.Catalogue;

/// <summary>The clothes and accessories on offer.</summary>
public class DressItemList
{
    public DressItemData? male { get; set; }
    public DressItemData? female { get; set; }
}

public class DressItemData
{
    public List<PartItem>? Torso { get; set; }
    public List<PartItem>? Leg { get; set; }
    public List<PartItem>? Foot { get; set; }
    public List<PartItem>? FullBodySuit { get; set; }
    public List<PartItem>? Accessory { get; set; }
    public List<PartItem>? AllBodySuit { get; set; }
}

public class DressItemListMale
{
    public List<DressItem>? Torso { get; set; }
    public List<DressItem>? Leg { get; set; }
    public List<DressItem>? Foot { get; set; }
    public List<DressItem>? FullBodySuit { get; set; }
    public List<DressItem>? Accessory { get; set; }
    public List<DressItem>? AllBodySuit { get; set; }
}

public class DressItemListFemale
{
    public List<DressItem>? Torso { get; set; }
    public List<DressItem>? Leg { get; set; }
    public List<DressItem>? Foot { get; set; }
    public List<DressItem>? FullBodySuit { get; set; }
    public List<DressItem>? Accessory { get; set; }
    public List<DressItem>? AllBodySuit { get; set; }
}

public class DressItem
{
    public string? path { get; set; }
    public string? type { get; set; }
    public string? icon { get; set; }
}

public class HairStyleList
{
    public List<HairStyleItem>? male { get; set; }
    public List<HairStyleItem>? female { get; set; }
}

public class HairStyleItem
{
    public string? path { get; set; }
    public string? type { get; set; }
    public string? icon { get; set; }
}
