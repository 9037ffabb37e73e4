/*
 * Turns the raw avatar catalogue into shelves and sliders for one gender. ShelvesOf lists a
 * section's shelves, resolves each entry against the resource registry, and drops entries that are
 * unknown and shelves that end up empty. Features does the same for the sliders of face and body,
 * without the registry. Own picks the male or the female branch throughout, and missing parts of
 * the catalogue become empty lists.
 */
using Parvane.Avatars;
using Parvane.Avatars.Catalogue;
using static Parvane.Avatars.AvatarPartType;

namespace Parvane.Game;

/// <summary>The catalogue as the editor lays it out for one gender.</summary>
public sealed class Wardrobe(AvatarGender gender)
{
    private static Data Catalogue => AvatarTables.Catalogue;

    /// <summary>
    /// The path holds a colour's digits without the "#". A tone that cannot be parsed becomes white
    /// instead of being left out, so the tones keep their positions in the catalogue.
    /// </summary>
    public IEnumerable<Color> SkinTones =>
        (Makeup?.colorSkin ?? []).Select(tone => Color.TryParseHtml($"#{tone.path}", out Color color) ? color : Color.White);

    /// <summary>
    /// Built on first use and then kept, whereas ShelvesOf builds its shelves anew on every call.
    /// </summary>
    public IReadOnlyList<Feature> Features => field ??= [.. ListFeatures().Where(feature => feature.Sliders.Count > 0)];

    private DressItemData? Dress => Own(Catalogue.dressItemList?.male, Catalogue.dressItemList?.female);

    private MakeUpData? Makeup => Own(Catalogue.makeUpList?.male, Catalogue.makeUpList?.female);

    /// <summary>Only those that have something on them.</summary>
    public List<Shelf> ShelvesOf(EditorSection section) => [.. ListShelves(section).Where(shelf => shelf.Items.Count > 0)];

    /// <summary>
    /// Mind the defaults: this overload makes a shelf optional unless told otherwise, the one below
    /// makes it required. So suits may be left off, while tops, which pass false, and hair, which
    /// goes through the pairs, may not.
    /// </summary>
    private static Shelf Stock(string title, Framing framing, IEnumerable<PartItem>? items, bool optional = true) =>
        Stock(title, framing, items?.Select(item => (item.path, item.icon)), optional);

    /// <summary>
    /// Describe gives null for an unknown item, and OfType drops those nulls while keeping the
    /// order.
    /// </summary>
    private static Shelf Stock(string title, Framing framing, IEnumerable<(string? Id, string? Icon)>? items, bool optional = false) =>
        new(title, framing, optional, [.. (items ?? []).Select(item => Describe(item.Id, item.Icon)).OfType<ShelfItem>()]);

    /// <summary>Null for what the catalogue offers but the package does not hold.</summary>
    private static ShelfItem? Describe(string? id, string? icon) =>
        Guid.TryParse(id, out Guid guid) && ResManager.GetInsance().GetRes(guid) is { } resource
            ? new ShelfItem(guid, resource.Name ?? "", ResManagerUtils.ConvertString2PartType(resource.Type), icon)
            : null;

    /// <summary>
    /// The groups are flattened into one list, and the index restarts in each: a group "Width" with
    /// two sliders gives the headings "Width" and null. A group without sliders leaves no heading
    /// behind.
    /// </summary>
    private static Feature Shapeable(string title, string? bone, IEnumerable<(string? Name, List<AdjustListItem>? Sliders)>? groups) =>
        new(title, bone, [.. (groups ?? []).SelectMany(group => (group.Sliders ?? []).Select((slider, i) => new ShapeSlider(
            i == 0 ? group.Name : null, slider.name ?? "", slider.method ?? "", (float)slider.minValue, (float)slider.maxValue)))]);

    /// <summary>
    /// Anything but Male gets the female branch. Both arguments are worked out before the choice,
    /// so each must cope with missing data by itself.
    /// </summary>
    private T Own<T>(T male, T female) => gender == AvatarGender.Male ? male : female;

    private Shelf[] ListShelves(EditorSection section)
    {
        // The type's name says nothing about the gender here, as it holds the female branch too.
        Male? morphs = Own(Catalogue.pinichDefaultList?.male, Catalogue.pinichDefaultList?.female);
        List<HairStyleItem>? hair = Own(Catalogue.hairStyleList?.male, Catalogue.hairStyleList?.female);
        // Roles are offered from both genders whatever the wardrobe's own is, the female ones
        // first.
        IEnumerable<MaleItem> roles = [.. Catalogue.defaultAvatarList?.female ?? [], .. Catalogue.defaultAvatarList?.male ?? []];
        // Sections without a case, Skin and Shape, get no shelves; their content comes from
        // SkinTones and Features.
        return section switch
        {
            EditorSection.Role => [Stock("Roles", Framing.Whole, roles.Select(role => (role.path, role.icon)))],
            EditorSection.Clothes =>
            [
                Stock("Tops", Framing.Whole, Dress?.Torso, optional: false), Stock("Bottoms", Framing.Whole, Dress?.Leg, optional: false),
                Stock("Shoes", Framing.Whole, Dress?.Foot, optional: false), Stock("Suits", Framing.Whole, Dress?.AllBodySuit),
            ],
            EditorSection.Hair => [Stock("Hair", Framing.Bust, hair?.Select(style => (style.path, style.icon)))],
            EditorSection.Extras =>
            [
                Accessories("Head", Framing.Face, Earring, Glasses, AvatarPartType.Mask),
                Accessories("Outfit", Framing.Whole, Necklace, Necktie, Brooch, BackDecoration, Socks, Tail),
                Accessories("Hands", Framing.Whole, WristWatch, Ring, LeftHandGo, RightHandGo),
                Accessories("Magic", Framing.Whole, Pets, Mount, Effect),
            ],
            EditorSection.Face =>
            [
                Stock("Face", Framing.Face, morphs?.face), Stock("Eyes", Framing.Face, morphs?.eye),
                Stock("Brows", Framing.Face, morphs?.eyebrow), Stock("Nose", Framing.Face, morphs?.nose),
                Stock("Mouth", Framing.Face, morphs?.mouth), Stock("Ears", Framing.Face, morphs?.ear),
            ],
            EditorSection.Makeup => [Stock("Looks", Framing.Face, Makeup?.baseMakeup), Stock("Lenses", Framing.Face, Makeup?.pupilMakeup)],
            EditorSection.Moves => [Stock("Moves", Framing.Whole, Gestures())],
            _ => [],
        };
    }

    /// <summary>
    /// Items follow the order of the slots and, within a slot, that of the catalogue. The
    /// catalogue's type must match the enum's name to the letter, so renaming a slot would empty it
    /// here.
    /// </summary>
    private Shelf Accessories(string title, Framing framing, params AvatarPartType[] slots) =>
        Stock(title, framing, slots.SelectMany(slot => Dress?.Accessory?.Where(item => item.type == slot.ToString()) ?? []));

    /// <summary>
    /// The clips of the wardrobe's gender come first, then those for all. Clips listed in
    /// AllMaleConfigAnim are left out for either gender.
    /// </summary>
    private IEnumerable<(string?, string?)> Gestures()
    {
        ResManager registry = ResManager.GetInsance();
        return new[] { gender, AvatarGender.All }
            .SelectMany(whose => registry.GetResList(whose, Animation, 0, registry.GetResCount(whose, Animation)))
            .Where(clip => !ConfigAnim.AllMaleConfigAnim.ContainsValue(clip.ID))
            .Select(clip => ((string?)clip.ID.ToString(), clip.ShotFilePath));
    }

    /// <summary>
    /// The order here is the order in which the editor gets the features. One without sliders is
    /// still listed and is filtered out by Features.
    /// </summary>
    private Feature[] ListFeatures()
    {
        PinichDetailMale? face = Own(Catalogue.pinichDetailList?.male, Catalogue.pinichDetailList?.female);
        BodyShapeList? body = Catalogue.bodyShapeList;
        return
        [
            OfFace("Face", "Jaw", face?.face), OfFace("Eyes", "R_Eye_OutCorner_r", face?.eye),
            OfFace("Brows", "R_Eyebrow_l", face?.eyebrow), OfFace("Nose", "Nose_Tip", face?.nose),
            OfFace("Mouth", "Lips_R02_l", face?.mouth), OfFace("Ears", "R_EarBase_r", face?.ear),
            Shapeable("Body", null, Own(
                body?.male?.Select(group => (group.name, group.adjustList)),
                body?.female?.Select(group => (group.name, group.adjustList)))),
        ];

        // The face's groups share one item type, so they can be turned into pairs here; the body's
        // two lists are converted at the call instead.
        static Feature OfFace(string title, string bone, List<PinichDetailItem>? groups) =>
            Shapeable(title, bone, groups?.Select(group => (group.name, group.adjustList)));
    }
}
