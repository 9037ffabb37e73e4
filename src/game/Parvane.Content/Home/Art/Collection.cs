/*
 * Lists the furniture, wallpapers and floors of a home, each with its id, its name and the means
 * to make it. The Piece overloads turn a model function or a file into an action that dresses a
 * scene object, and all end in the one that adds the id's prefix. Models are built only when that
 * action runs, so reading the lists stays cheap. The kind given to a piece also decides its
 * shadows, except where the piece brings an action of its own.
 */
using Parvane.Content.Widgets;
using static Parvane.Content.Home.Art.PieceKind;

namespace Parvane.Content.Home.Art;

/// <summary>Everything that a home can be furnished with. Stored layouts name the items by these ids.</summary>
internal static class Collection
{
    /// <summary>
    /// Put before every id in Pieces, so "sofa_1" is known as "Home_1_prop_sofa_1". Changing it
    /// renames all pieces at once, and stored layouts would no longer match.
    /// </summary>
    public const string PiecePrefix = "Home_1_prop_";

    /// <summary>
    /// Spaces, capitals and numbers are part of an id and must stay as they are, while the second
    /// text is only the name. Ids are written out, so moving an entry doesn't change them. The form
    /// of the last argument picks the overload: a function that returns a shape gets its shadows
    /// from the kind, while the photo frame and the toy train take the scene object and dress it
    /// themselves.
    /// </summary>
    public static readonly IReadOnlyList<PieceArt> Pieces =
    [
        Piece("armchair_3", "Armchair", Standing, () => Furniture.Armchair(Palette.Coral)),
        Piece("sofa_1", "Sofa", Standing, () => Furniture.Sofa(Palette.Teal)),
        Piece("Corner sofa_1", "Corner sofa", Standing, Furniture.CornerSofa),
        Piece("chair_1", "Chair", Standing, Furniture.Chair),
        Piece("pouffe_1", "Pouffe", Standing, Furniture.Pouffe),
        Piece("bed_1", "Bed", Standing, Furniture.Bed),
        Piece("coffee table_1", "Coffee table", Table, Furniture.CoffeeTable),
        Piece("dining table_1", "Dining table", Table, Furniture.DiningTable),
        Piece("nightstand_1", "Nightstand", Table, Furniture.Nightstand),
        Piece("TV cabinet_2", "TV cabinet", Standing, Furniture.TvCabinet),
        Piece("bookcase_1", "Bookcase", Standing, Furniture.Bookcase),
        Piece("wardrobe_1", "Wardrobe", Standing, Furniture.Wardrobe),
        Piece("fireplace_1", "Fireplace", Table, Furniture.Fireplace),
        Piece("floor lamp_1", "Floor lamp", Standing, Furniture.FloorLamp),
        Piece("palm_1", "House plant", Standing, Furniture.HousePlant),
        Piece("rug_1", "Round rug", Rug, Furniture.RoundRug),
        Piece("rug_2", "Striped rug", Rug, Furniture.StripedRug),
        Piece("Wall Decor_1", "Sailing boat", Hanging, Pictures.Landscape),
        Piece("Wall Decor_2", "Daisy print", Hanging, Pictures.FlowerPrint),
        Piece("clock_1", "Clock", Hanging, Pictures.Clock),
        Piece("bunting_1", "Bunting", Hanging, Pictures.Bunting),
        Piece("shelf_1", "Shelf", Shelf, Pictures.Shelf),
        Piece("vase_1", "Tulips", Ornament, Ornaments.Vase),
        Piece("table lamp_1", "Table lamp", Ornament, Ornaments.TableLamp),
        Piece("cactus_1", "Cactus", Ornament, Ornaments.Cactus),
        Piece("teapot_1", "Teapot", Ornament, Ornaments.Teapot),
        Piece("radio_1", "Radio", Ornament, Ornaments.Radio),
        Piece("tray_1", "Tray", Tray, Ornaments.Tray),
        Piece("teddy_1", "Teddy", Figure, Ornaments.Teddy),
        Piece("globe_1", "Globe", Figure, Ornaments.Globe),
        Piece("trophy_1", "Trophy", Figure, Ornaments.Trophy),
        Piece("photo frame_1", "Photo frame", Standing, piece => PhotoFrame.Build(piece)),
        Piece("ball_1", "Beach ball", Standing, Ornaments.Ball),
        Piece("toy train_1", "Toy train", Standing, TrainSet),
        Piece("bench_1", "Bench", Standing, Furniture.Bench),
        Piece("tree_1", "Cherry tree", Standing, () => Furniture.Tree(Palette.Rose)),
        Piece("flower bed_1", "Flower bed", Standing, Furniture.FlowerBed),
        Piece("parasol_1", "Parasol", Standing, Furniture.Parasol),
        Piece("fountain_1", "Fountain", Standing, Furniture.Fountain),
        Piece("mailbox_1", "Mailbox", Standing, Furniture.Mailbox),
    ];

    /// <summary>
    /// These ids come from the position in the list: "Mint stripes" is "Home_1_wallpaper_1" and
    /// "Bricks" is "Home_1_wallpaper_6". Add new ones at the end, since an entry put in or taken
    /// out earlier would give stored layouts a different wallpaper.
    /// </summary>
    public static readonly IReadOnlyList<SurfaceArt> Wallpapers = Surfaces("wallpaper",
        ("Mint stripes", Patterns.Stripes), ("Rose dots", Patterns.Dots), ("Daisies", Patterns.Daisies),
        ("Clouds", Patterns.Clouds), ("Starry night", Patterns.Stars), ("Bricks", Patterns.Bricks));

    /// <summary>
    /// Numbered by position like the wallpapers, from "Home_1_chartlet_1" for the oak planks to
    /// "Home_1_chartlet_6" for the lawn, so the order must be kept here too.
    /// </summary>
    public static readonly IReadOnlyList<SurfaceArt> Floors = Surfaces("chartlet",
        ("Oak planks", Patterns.OakPlanks), ("Parquet", Patterns.Parquet), ("Mint tiles", Patterns.Checks),
        ("Lilac carpet", Patterns.Carpet), ("Paving", Patterns.Paving), ("Lawn", Patterns.Lawn));

    /// <summary>
    /// The model function is called inside the action, so a shape is built each time a piece is
    /// dressed and not when the list is made.
    /// </summary>
    private static PieceArt Piece(string id, string name, PieceKind kind, Func<Shape> model) =>
        Piece(id, name, kind, piece => SetShadows(piece.Show(model()), kind));

    /// <summary>
    /// Does the same for a model that is loaded by its file name, again only when the piece is
    /// dressed.
    /// </summary>
    private static PieceArt Piece(string id, string name, PieceKind kind, string file) =>
        Piece(id, name, kind, piece => SetShadows(piece.Show(Imported.Load(file)), kind));

    // A shadow draws the piece a second time. Small and flat things are not worth it, and the walls themselves cast none.
    // Under so high a sun, only what lies on the ground is shaded enough to be worth looking shadows up.
    private static void SetShadows(Renderer renderer, PieceKind kind) =>
        (renderer.CastsShadows, renderer.ReceivesShadows) = (kind is Standing or Table or Figure, kind is Rug);

    /// <summary>
    /// The other overloads end here, so the prefix is added once. An action passed straight to this
    /// one gets no shadow settings and has to make its own.
    /// </summary>
    private static PieceArt Piece(string id, string name, PieceKind kind, Action<SceneObject> dress) =>
        new(PiecePrefix + id, name, kind, dress);

    /// <summary>
    /// The index starts at 0 and the ids at 1, hence the i + 1.
    /// </summary>
    private static SurfaceArt[] Surfaces(string kind, params (string Name, Func<Vector2, Color> Pattern)[] surfaces) =>
        [.. surfaces.Select((surface, i) => new SurfaceArt($"Home_1_{kind}_{i + 1}", surface.Name, surface.Pattern))];

    /// <summary>
    /// Track and train are separate objects, so that the train can move while the track rests. The
    /// train starts on top of the track at its +z side, and the quarter turn sets it along the
    /// circle instead of across it.
    /// </summary>
    private static void TrainSet(SceneObject piece)
    {
        piece.Show(Ornaments.Track()).CastsShadows = false;

        // A shadow that never rests would have the whole room's drawn anew in every frame.
        piece.Child("Train", new Vector3(0, Ornaments.TrackHeight, Ornaments.TrackRadius), new Vector3(0, 90, 0))
            .Show(Ornaments.Train()).CastsShadows = false;
    }
}
