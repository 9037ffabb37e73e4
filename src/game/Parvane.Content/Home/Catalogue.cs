/*
 * Lists what the home offers, joining the art in Collection with a price, a config id, a category
 * and a starting stock. Items is built once, when the class is first used: Piece and Surfaces look
 * up the art and pass it to Entry, and Locked and Gift then change the finished item. Item and
 * TemplatePath read that shared list, so a change to a returned item is seen by every later
 * caller.
 */
using Parvane.Content.Home.Art;
using Parvane.Protocol;
using ScrollView;

namespace Parvane.Content.Home;

/// <summary>What the home's items are called in the lists and what they cost. Stored layouts hold the config ids.</summary>
internal static class Catalogue
{
    private const string Folder = ContentRecipe.Bundles + "Home/", Prefix = Collection.PiecePrefix;

    /// <summary>
    /// Static fields are set in the order they are written, so these must stay above Items, which
    /// reads them while it is being built.
    /// </summary>
    private static readonly Category
        Seats = new("Seats", TabType.type1, SecondTabType.type1),
        Tables = new("Tables", TabType.type1, SecondTabType.type2),
        Storage = new("Storage", TabType.type1, SecondTabType.type3),
        Comfort = new("Comfort", TabType.type1, SecondTabType.type4),
        Hanging = new("Wall art", TabType.type1, SecondTabType.type5),
        Wallpaper = new("Wallpaper", TabType.type1, SecondTabType.type6),
        Garden = new("Garden", TabType.type2, SecondTabType.type7),
        Trinkets = new("Trinkets", TabType.type3, SecondTabType.type8),
        Toys = new("Toys", TabType.type3, SecondTabType.type9),
        Floors = new("Floors", TabType.type3, SecondTabType.type10),
        Figures = new("Figures", TabType.type3, SecondTabType.type11);

    private sealed record Category(string Name, TabType Tab, SecondTabType Number);

    /// <summary>In the order of the lists.</summary>
    public static HomeItem[] Items { get; } =
    [
        Piece("armchair_3", 1006, Seats, 60, stock: 1),
        Piece("sofa_1", 1008, Seats, 120),
        Piece("Corner sofa_1", 1010, Seats, 180),
        Piece("chair_1", 1011, Seats, 25, stock: 2),
        Piece("pouffe_1", 1012, Seats, 20),
        Piece("coffee table_1", 1013, Tables, 45),
        Piece("dining table_1", 1014, Tables, 80),
        Piece("nightstand_1", 1015, Tables, 35, stock: 1),
        Piece("TV cabinet_2", 1004, Storage, 150),
        Piece("bookcase_1", 1016, Storage, 90),
        Piece("wardrobe_1", 1017, Storage, 110),
        Piece("bed_1", 1020, Comfort, 160),
        Piece("fireplace_1", 1021, Comfort, 220),
        Piece("floor lamp_1", 1022, Comfort, 40),
        Piece("palm_1", 1023, Comfort, 30, stock: 1),
        Piece("rug_1", 1024, Comfort, 35),
        Piece("rug_2", 1025, Comfort, 45),
        Piece("Wall Decor_1", 1030, Hanging, 40),
        Piece("Wall Decor_2", 1031, Hanging, 25, stock: 1),
        Piece("clock_1", 1032, Hanging, 30),
        Piece("bunting_1", 1033, Hanging, 15),
        Piece("shelf_1", 1034, Hanging, 30),
        .. Surfaces(Collection.Wallpapers, 2001, Wallpaper),
        Piece("bench_1", 1060, Garden, 55),
        Piece("tree_1", 1061, Garden, 100),
        Piece("flower bed_1", 1062, Garden, 35, stock: 1),
        Piece("parasol_1", 1063, Garden, 65),
        Locked(Piece("fountain_1", 1064, Garden, 400)),
        Piece("mailbox_1", 1065, Garden, 25),
        Piece("vase_1", 1040, Trinkets, 15, stock: 1),
        Piece("table lamp_1", 1041, Trinkets, 25),
        Piece("cactus_1", 1042, Trinkets, 10, stock: 1),
        Piece("teapot_1", 1043, Trinkets, 15),
        Piece("radio_1", 1044, Trinkets, 50),
        Piece("tray_1", 1045, Trinkets, 10),
        Piece("photo frame_1", 1046, Trinkets, 40),
        Piece("ball_1", 1047, Toys, 10),
        Piece("toy train_1", 1048, Toys, 70),
        Piece("teddy_1", 1050, Figures, 30, stock: 1),
        Piece("globe_1", 1051, Figures, 35),
        Gift(Piece("trophy_1", 1052, Figures, 250, stock: 1)),
        .. Surfaces(Collection.Floors, 2101, Floors),
    ];

    /// <summary>
    /// Throws when no item or more than one has the id, so ids must be unique across pieces and
    /// surfaces.
    /// </summary>
    public static HomeItem Item(string itemId) => Items.Single(item => item.ItemId == itemId);

    /// <summary>
    /// A path of the item's own, as Gift sets, wins over the usual place in the Pieces folder.
    /// </summary>
    public static string TemplatePath(HomeItem item) =>
        item.DownloadPath != "" ? item.DownloadPath : $"{Folder}Pieces/{item.ItemId}.prefab";

    /// <summary>
    /// The name comes from the art with the same prefixed id. Single throws if that art is missing
    /// or doubled, which makes the whole class fail to load, so add the art to Collection together
    /// with its line in Items.
    /// </summary>
    private static HomeItem Piece(string id, int configId, Category category, int diamonds, int stock = 0) =>
        Entry(Prefix + id, Collection.Pieces.Single(art => art.Id == Prefix + id).Name, configId, category, diamonds, stock);

    private static IEnumerable<HomeItem> Surfaces(IReadOnlyList<SurfaceArt> all, int firstId, Category category) => all.Select((art, i) =>
    {
        // Id, price and stock follow from the position: the third wallpaper gets id 2003, costs 30
        // and starts with none, while the second costs 25 and starts with two. Add new surfaces at
        // the end of their list, because one put in the middle would shift the ids that stored
        // layouts hold. Wallpapers have 2001 to 2100 before they meet the floors.
        HomeItem item = Entry(art.Id, art.Name, firstId + i, category, diamonds: 20 + 5 * i, stock: i == 1 ? 2 : 0);
        item.TexturePath = $"{Folder}Surfaces/{art.Id}.png";
        return item;
    });

    /// <summary>
    /// Changes the item it is given and returns the same one, so that it can wrap an entry in the
    /// list.
    /// </summary>
    private static HomeItem Locked(HomeItem item)
    {
        item.Locked = true;
        return item;
    }

    /// <summary>Few players have it, so its model is fetched only by those who do.</summary>
    private static HomeItem Gift(HomeItem item)
    {
        item.DownloadPath = $"{ContentRecipe.HomeBundles}UI/Item/{item.ItemId}.prefab";
        return Locked(item);
    }

    /// <summary>
    /// The grade follows from the price alone: below 60 is 1, 60 to 149 is 2, and 150 or more is 3.
    /// A sofa at 120 is grade 2 and the TV cabinet at 150 is grade 3, so a new price can change the
    /// grade too.
    /// </summary>
    private static HomeItem Entry(string id, string name, int configId, Category category, int diamonds, int stock) => new()
    {
        ItemId = id,
        ConfigId = $"{configId}",
        Name = name,
        Tab = (int)category.Tab,
        Category = (int)category.Number,
        CategoryName = category.Name,
        Diamonds = diamonds,
        Grade = diamonds >= 150 ? 3 : diamonds >= 60 ? 2 : 1,
        StartingStock = stock,
        IconPath = $"{Folder}Icons/{id}.png",
    };
}
