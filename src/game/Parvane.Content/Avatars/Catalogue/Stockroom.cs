/*
 * Keeps a list of the avatar resources and turns it into the JSON that describes them. Add is
 * called once for each resource and at once writes its icon and descriptor; WriteTables comes
 * after the last Add, since it sees only what is in the list by then. From that list it derives
 * the index, the catalogue, the prices, the hidden skin pieces and the suit rules. The listing's
 * Id ties these together, while its Stem ties the index to the descriptor files.
 */
using Newtonsoft.Json;
using Parvane.Avatars;
using Parvane.Avatars.Catalogue;
using static Parvane.Avatars.AvatarPartType;

namespace Parvane.Content.Avatars;

/// <summary>Collects the resources as they are made, and writes the index, the catalogue and the tables from them.</summary>
internal sealed class Stockroom(AssetWriter writer)
{
    // A fixed date keeps the build the same each time.
    private static readonly DateTime Made = new(2026, 1, 1);

    /// <summary>
    /// All but the necklace are picked by enum value, so a new part type numbered between Earring
    /// and Effect becomes an accessory unless it is excluded here.
    /// </summary>
    private static readonly AvatarPartType[] AccessorySlots =
        [Necklace, .. Enum.GetValues<AvatarPartType>().Where(type => type is >= Earring and <= Effect and not (Torso or Leg or Foot))];

    /// <summary>
    /// The order of the Add calls is kept, and it decides the order in the index and the catalogue
    /// and the numbers of the suit rules.
    /// </summary>
    private readonly List<Listing> listings = [];

    /// <param name="file">As <see cref="AvatarResDesc.PackageFilePath"/> wants it.</param>
    public void Add(Listing listing, string file, Texture2D icon)
    {
        listings.Add(listing);
        writer.Write(listing.Icon, icon);
        // The path is the index entry with the models folder in front and the extension behind, so
        // both must go on using DescriptorOf.
        WriteJson(AvatarPaths.Models + DescriptorOf(listing) + ".json", new AvatarResDesc
        {
            ID = listing.Id,
            Gender = (int)listing.Gender,
            Name = listing.Name,
            Version = 1,
            Type = listing.Type.ToString(),
            ShotFilePath = listing.Icon,
            PackageFilePath = file,
            CreateTime = Made,
            UploadTime = Made,
            LastModifyTime = Made,
        });
    }

    /// <summary>
    /// Ids must be unique: ToDictionary throws on a second one. Without a fixed id, two listings
    /// clash when gender, type and name agree, even if the names differ in their spaces.
    /// </summary>
    public void WriteTables()
    {
        WriteJson(AvatarPaths.Index, listings.Select(DescriptorOf));
        WriteTable("AvatarCatalogue", new AvatarJsonData { statusCode = 200, message = "OK", data = Catalogue() });
        WriteTable("AvatarPrices", listings.ToDictionary(item => item.Id, item => item.Price));
        WriteTable("AvatarSkin", listings.Where(item => item.Hides.Length > 0).ToDictionary(item => item.Id, item => item.Hides));
        // The suits are numbered after the filter, so they count 1, 2, 3 whatever lies between
        // them. Each rule is serialized by itself first, which makes the table's values strings
        // that hold JSON, not nested objects.
        WriteTable("AvatarSuitRules", listings.Where(item => item.Type == AllBodySuit).Index().ToDictionary(
            suit => suit.Item.Id,
            suit => JsonConvert.SerializeObject(
                new SuitSkinRule { Id = suit.Index + 1, GUID = suit.Item.Id.ToString(), Torso = 1, Leg = 1, Foot = 1 })));
    }

    private static string DescriptorOf(Listing listing) => $"ResCache/{listing.Stem}/ResDescript";

    private Data Catalogue()
    {
        const AvatarGender Men = AvatarGender.Male, Women = AvatarGender.Female;
        return new Data
        {
            defaultAvatarList = new() { male = Bodies(Men), female = Bodies(Women) },
            pinichDefaultList = new() { male = Morphs(Men), female = Morphs(Women) },
            pinichDetailList = new() { male = Sliders.Face(male: true), female = Sliders.Face(male: false) },
            makeUpList = new() { male = Cosmetics(Men), female = Cosmetics(Women) },
            hairStyleList = new() { male = Hairs(Men), female = Hairs(Women) },
            bodyShapeList = new()
            {
                male = [.. Sliders.Body().Select(group => new BodyShapeListMaleItem { name = group.name, adjustList = group.adjustList })],
                female =
                [
                    .. Sliders.Body().Select(group => new BodyShapeListFemaleItem { name = group.name, adjustList = group.adjustList }),
                ],
            },
            dressItemList = new() { male = Clothes(Men), female = Clothes(Women) },
            freeAssetsList = new() { freeAssetsList = [.. listings.Where(item => item.Price == 0).Select(item => item.Id.ToString())] },
        };
    }

    /// <summary>
    /// The result follows the order of the listings, not that of the types. Its path field carries
    /// the listing's id as text, not the path of a file.
    /// </summary>
    private List<PartItem> Items(AvatarGender gender, params AvatarPartType[] types) =>
    [
        .. listings.Where(item => item.Gender == gender && types.Contains(item.Type))
            .Select(item => new PartItem { path = item.Id.ToString(), type = item.Type.ToString(), icon = item.Icon }),
    ];

    private List<MaleItem> Bodies(AvatarGender gender) =>
        Items(gender, Body).ConvertAll(item => new MaleItem { path = item.path, icon = item.icon });

    private List<HairStyleItem> Hairs(AvatarGender gender) =>
        Items(gender, Hair).ConvertAll(item => new HairStyleItem { path = item.path, type = item.type, icon = item.icon });

    private Male Morphs(AvatarGender gender)
    {
        // CategoryOf says which part type holds the ready-made variants of a feature; the face
        // list is filled from Skin.
        List<PartItem> Of(Feature feature) => Items(gender, Morph.CategoryOf(feature));
        return new Male
        {
            face = Of(Feature.Skin),
            eye = Of(Feature.Eye),
            eyebrow = Of(Feature.Brow),
            nose = Of(Feature.Nose),
            mouth = Of(Feature.Mouth),
            ear = [],
        };
    }

    /// <summary>
    /// In colorSkin the path field carries a tone's hex colour instead of an id, and both genders
    /// get the same tones.
    /// </summary>
    private MakeUpData Cosmetics(AvatarGender gender) => new()
    {
        baseMakeup = Items(gender, BaseMakeup),
        pupilMakeup = Items(gender, PupilMakeup),
        eyeMakeup = [],
        lipMakeup = [],
        colorSkin = [.. Look.Tones.Select(tone => new PartItem { path = tone.ToHex() })],
    };

    private DressItemData Clothes(AvatarGender gender) => new()
    {
        Torso = Items(gender, Torso),
        Leg = Items(gender, Leg),
        Foot = Items(gender, Foot),
        AllBodySuit = Items(gender, AllBodySuit),
        FullBodySuit = [],
        Accessory = Items(gender, AccessorySlots),
    };

    /// <summary>
    /// The extension is .bytes, but the content is the same indented JSON text as elsewhere.
    /// </summary>
    private void WriteTable(string name, object table) => WriteJson($"{AvatarPaths.Bundles}Config/{name}.bytes", table);

    private void WriteJson(string path, object value) => writer.Write(path, JsonConvert.SerializeObject(value, Formatting.Indented));
}
