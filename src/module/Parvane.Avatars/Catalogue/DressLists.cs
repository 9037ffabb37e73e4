/*
 * Groups wearable items by gender and then by slot, while hair styles are grouped by gender alone.
 * The generic base fixes the slots once, so a list added there appears in all three types derived
 * from it.
 */
namespace Parvane.Avatars.Catalogue;

/// <summary>The clothes and accessories on offer.</summary>
public class DressItemList
{
    public DressItemData? male { get; set; }
    public DressItemData? female { get; set; }
}

/// <summary>One gender's items, by the slot that they are worn in.</summary>
public abstract class DressSlots<TItem>
{
    public List<TItem>? Torso { get; set; }
    public List<TItem>? Leg { get; set; }
    public List<TItem>? Foot { get; set; }
    /// <summary>
    /// Neither FullBodySuit nor Accessory is a name in AvatarPartType, unlike the other four, so
    /// these property names cannot all be turned into slots.
    /// </summary>
    public List<TItem>? FullBodySuit { get; set; }
    public List<TItem>? Accessory { get; set; }
    public List<TItem>? AllBodySuit { get; set; }
}

public class DressItemData : DressSlots<PartItem>;

public class DressItemListMale : DressSlots<DressItem>;

public class DressItemListFemale : DressSlots<DressItem>;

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
