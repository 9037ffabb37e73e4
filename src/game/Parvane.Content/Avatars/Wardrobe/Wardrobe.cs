/*
 * Lists the items on offer for a body, each with its slot, name, price, the function that cuts it,
 * and the view for its picture. For joins the list of one gender with the list that both share.
 * Nothing is cut while the lists are built: an entry holds only a function, which gets its
 * physique when it is called. Two kinds of similar names meet here: Torso, Leg and Foot are slots,
 * while Trunk, UpperArms, Forearms and Legs name pieces of skin that a garment can hide.
 */
using Parvane.Avatars;
using static Parvane.Avatars.AvatarPartType;
using static Parvane.Content.Avatars.BodyModel;

namespace Parvane.Content.Avatars;

/// <summary>Everything that can be worn. What a default avatar wears is free.</summary>
internal static class Wardrobe
{
    /// <summary>
    /// LongSleeved is spread from ShortSleeved, and static fields are initialised in the order they
    /// are written, so ShortSleeved has to stay first; otherwise it would still be null here and
    /// the class could not be initialised.
    /// </summary>
    private static readonly string[] ShortSleeved = [Trunk, UpperArms], LongSleeved = [.. ShortSleeved, Forearms];
    private static readonly Shot FromBehind = new() { Yaw = 160, Pitch = 8 }, FromAside = new() { Yaw = 50, Pitch = 20 };

    /// <summary>
    /// The physique only decides which entries are listed, by its gender. Each call builds new
    /// entries, so two calls do not return the same objects.
    /// </summary>
    public static Wearable[] For(Physique physique) => [.. physique.IsMale ? Menswear() : Womenswear(), .. Shared(physique)];

    private static Wearable[] Menswear()
    {
        // Ids of default clothes are looked up by role and slot instead of being written out, so
        // these entries follow the table when it changes. Role 1, for example, gets Side Sweep,
        // Striped Tee and Loafers from this list.
        static Guid Default(int role, AvatarPartType slot) => AvatarDefaultResData.AllMaleDefaultData[role][slot];

        // Hides has to match the cut. Long sleeves hide the forearms too, short ones leave them
        // visible, and Cargo Shorts hide nothing, since skin that is listed but not fully covered
        // would leave a gap in the body. Entries without an id, such as Argyle Vest, keep it null.
        return
        [
            new(Hair, "Tousled", 0, _ => Hairstyles.Tousled(), Default(0, Hair)),
            new(Hair, "Side Sweep", 0, _ => Hairstyles.SideSwept(), Default(1, Hair)),
            new(Hair, "Spikes", 0, _ => Hairstyles.Spiky(), Default(2, Hair)),
            new(Hair, "Curls", 0, _ => Hairstyles.Curls(), Default(3, Hair)),
            new(Hair, "Mushroom", 80, _ => Hairstyles.Bowl(), new("68e07a6e-239c-49a8-96ad-92d825419acd")),
            new(Hair, "Top Knot", 120, _ => Hairstyles.TopKnot(), new("3ba613a5-c566-4bfb-95fb-b18bfa380870")),
            new(Torso, "Star Hoodie", 0, b => Tops.Hoodie(b, Color.Hex(0xFFC65C)), Default(0, Torso)) { Hides = LongSleeved },
            new(Torso, "Striped Tee", 0, b => Tops.StripedTee(b, Palette.Teal), Default(1, Torso)) { Hides = ShortSleeved },
            new(Torso, "Varsity Jacket", 180, b => Tops.Varsity(b, Palette.Berry), new("d0d5b706-079f-43ce-8f05-c8d83ec047b2"))
            {
                Hides = LongSleeved,
            },
            new(Torso, "Argyle Vest", 140, Tops.SweaterVest) { Hides = LongSleeved },
            new(Leg, "Turn-up Jeans", 0, b => Bottoms.Jeans(b, Palette.Denim, 0.022f), Default(0, Leg)) { Hides = [Legs] },
            new(Leg, "Cargo Shorts", 90, b => Bottoms.CargoShorts(b, Palette.Oak), new("400a3f7e-a700-4bae-922a-0b09d4fd2a17")),
            Shoe("Coral Sneakers", 0, b => Shoes.Sneakers(b, Palette.Coral), Default(0, Foot)),
            Shoe("Loafers", 0, Shoes.Loafers, Default(1, Foot)),
            Shoe("Trail Boots", 130, b => Shoes.Boots(b, Palette.Clay), new("545a51c8-2b01-49af-9a34-53973a014691")),
            new(AllBodySuit, "Tuxedo", 420, Suits.Tuxedo) { Hides = [.. LongSleeved, Legs] },
        ];
    }

    private static Wearable[] Womenswear()
    {
        // The same lookup as for men, but in the female table, so a role number means a different
        // set of clothes here.
        static Guid Default(int role, AvatarPartType slot) => AvatarDefaultResData.AllFemaleDefaultData[role][slot];

        // Star Hoodie is also in the men's list, but there it is free default wear and here it
        // costs 150, so a name alone does not identify an item.
        return
        [
            new(Hair, "Bob", 0, _ => Hairstyles.Bob(), Default(0, Hair)),
            new(Hair, "Twin Tails", 0, _ => Hairstyles.TwinTails(), Default(2, Hair)),
            new(Hair, "Space Buns", 0, _ => Hairstyles.Buns(), Default(3, Hair)),
            new(Hair, "Long and Loose", 120, _ => Hairstyles.Long(), new("a7ecae99-1155-4a0b-9c72-4a7397944751")),
            new(Hair, "Ponytail", 100, _ => Hairstyles.Ponytail(), new("e29ceca7-983e-4a1e-b144-0ba821f843e7")),
            new(Torso, "Sailor Blouse", 0, Tops.SailorBlouse, Default(0, Torso)) { Hides = ShortSleeved },
            new(Torso, "Heart Cardigan", 0, b => Tops.Cardigan(b, Palette.Mint), Default(1, Torso)) { Hides = LongSleeved },
            new(Torso, "Dotted Blouse", 110, Tops.DottedBlouse, new("013cee5a-25bd-4228-a173-8447b7d8abd4")) { Hides = ShortSleeved },
            new(Torso, "Star Hoodie", 150, b => Tops.Hoodie(b, Palette.Rose)) { Hides = LongSleeved },
            new(Leg, "Pleated Skirt", 0, Bottoms.PleatedSkirt, Default(0, Leg)),
            new(Leg, "Ruffled Skirt", 0, b => Bottoms.RuffledSkirt(b, Palette.Coral), Default(1, Leg)),
            new(Leg, "Wide Jeans", 120, b => Bottoms.Jeans(b, Color.Hex(0x86AEE2), 0.032f), new("d72d2ac4-b619-4104-ab7b-c1c111ea1916"))
            {
                // Trousers cover the legs whole; the skirts above leave this out because the legs
                // show below their hems.
                Hides = [Legs],
            },
            Shoe("Mary Janes", 0, b => Shoes.MaryJanes(b, Palette.Plum), Default(0, Foot)),
            Shoe("Butter High-tops", 0, b => Shoes.Sneakers(b, Palette.Butter, 0.14f), Default(1, Foot)),
            Shoe("Berry Boots", 130, b => Shoes.Boots(b, Palette.Berry)),
            new(AllBodySuit, "Starry Dress", 420, Suits.PartyDress) { Hides = ShortSleeved },
        ];
    }

    /// <summary>
    /// The physique is needed only for the earrings, whose fixed id belongs to the female list; the
    /// male entry has none. A Shot given here replaces the default one as a whole, so an angle left
    /// out does not fall back to the default 18 and 8: Star Halo sets only Pitch and takes its Yaw
    /// from Shot itself. The balloon's price is the EventGift marker, -1, and not an amount to add
    /// up.
    /// </summary>
    private static Wearable[] Shared(Physique physique) =>
    [
        new(Leg, "Joggers", 100, b => Bottoms.Joggers(b, Palette.Plum)) { Hides = [Legs] },
        new(AllBodySuit, "Dungarees", 260, Suits.Dungarees) { Hides = ShortSleeved },
        new(Earring, "Star Earrings", 60, Accessories.Earrings, physique.IsMale ? null : new("9b677189-1ecd-480d-b4eb-85dfc3bcb50d"))
        {
            Shot = new() { Yaw = 0, Frame = new Bounds(Head.Ear + new Vector3(0.012f, -0.054f, 0), new Vector3(0.032f)) },
        },
        new(Necklace, "Heart Pendant", 90, Accessories.Necklace),
        new(Glasses, "Round Glasses", 70, Accessories.Glasses),
        new(Mask, "Kitten Mask", 50, Accessories.Mask),
        new(Necktie, "School Tie", 50, Accessories.Necktie),
        new(Brooch, "Blossom Brooch", 40, Accessories.Brooch),
        new(BackDecoration, "Star Cape", 240, Accessories.Cape) { Shot = FromBehind },
        new(BackDecoration, "Butterfly Wings", 300, Accessories.Wings) { Shot = FromBehind },
        new(WristWatch, "Watch", 80, Accessories.Watch) { Shot = new() { Yaw = 60, Pitch = 35 } },
        new(Ring, "Sky Ring", 110, Accessories.Ring) { Shot = new() { Yaw = 20, Pitch = 50 } },
        new(LeftHandGo, "Balloon", Wearable.EventGift, Accessories.Balloon)
        {
            Shot = new() { Yaw = 0, Pitch = 0, Frame = new Bounds(new Vector3(-0.405f, 1.33f, 0.1f), new Vector3(0.17f, 0.17f, 0)) },
        },
        new(RightHandGo, "Star Wand", 120, Accessories.Wand) { Shot = new() { Yaw = 0, Pitch = 10 } },
        new(Socks, "Striped Socks", 30, Accessories.Socks),
        new(Tail, "Fox Tail", 160, Accessories.Tail) { Shot = new() { Yaw = 90, Pitch = 5 } },
        new(Pets, "Chick", 350, Accessories.Chick),
        new(Mount, "Flamingo Float", 380, Accessories.FlamingoFloat) { Shot = FromAside },
        new(Effect, "Star Halo", 500, Accessories.Halo) { Shot = new() { Pitch = 35 } },
    ];

    /// <summary>
    /// Gives shoes their slot and a view from the side and above, so that entries state only what
    /// differs. Without an id, as for Berry Boots, the item's Id is null.
    /// </summary>
    private static Wearable Shoe(string name, int price, Func<Physique, Piece[]> cut, Guid? id = null) =>
        new(Foot, name, price, cut, id) { Shot = FromAside };
}
