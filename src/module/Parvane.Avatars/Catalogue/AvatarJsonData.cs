/*
 * Holds the root of the catalogue and the small records that several of its lists share. Data
 * hangs below a root that also carries status codes and a message, and it branches into one object
 * per kind of item. Each reference may be null, so a reader has to check every level on the way
 * down.
 */
namespace Parvane.Avatars.Catalogue;

/// <summary>The item catalogue. These records are declared for the game code; the module attaches no meaning to their texts.</summary>
public class AvatarJsonData
{
    public int statusCode { get; set; }
    public int apiCode { get; set; }
    public string? message { get; set; }
    public Data? data { get; set; }
}

public class Data
{
    public DefaultAvatarList? defaultAvatarList { get; set; }
    public PinichDefaultList? pinichDefaultList { get; set; }
    public PinichDetailList? pinichDetailList { get; set; }
    public MakeUpList? makeUpList { get; set; }
    public HairStyleList? hairStyleList { get; set; }
    public BodyShapeList? bodyShapeList { get; set; }
    public DressItemList? dressItemList { get; set; }
    public FreeAssetsList? freeAssetsList { get; set; }
}

public class DefaultAvatarList
{
    public List<MaleItem>? male { get; set; }
    public List<MaleItem>? female { get; set; }
}

/// <summary>
/// Serves the female list as well as the male one.
/// </summary>
public class MaleItem
{
    public string? icon { get; set; }
    public string? path { get; set; }
}

public class PartItem
{
    public string? icon { get; set; }
    public string? path { get; set; }
    public string? type { get; set; }
}

public class FreeAssetsList
{
    /// <summary>
    /// Has the same name as the property of Data that leads here, so the list is reached as
    /// data.freeAssetsList.freeAssetsList.
    /// </summary>
    public List<string>? freeAssetsList { get; set; }
}
