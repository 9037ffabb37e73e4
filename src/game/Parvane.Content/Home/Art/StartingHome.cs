namespace Parvane.Content.Home.Art;

/// <summary>How a new player finds the home: a sitting corner, a bed, a table for tea, and a clear way from the door to each.</summary>
internal static class StartingHome
{
    // A hair off the walls, as hanging pieces are placed.
    private const float West = 0.505f, Back = -7.505f;

    /// <summary>World positions, and yaw in degrees. Whatever carries an ornament comes before it.</summary>
    public static readonly IReadOnlyList<(string Id, Vector3 Position, float Yaw, float Scale)> Pieces =
    [
        At("rug_1", 2.9f, -5.3f),
        At("TV cabinet_2", 2.9f, Back + 0.36f),
        At("sofa_1", 1.06f, -5.1f, 90),
        At("coffee table_1", 2.75f, -5.2f, 90),
        At("teapot_1", 2.75f, -5.55f, 30, 0.45f),
        At("radio_1", 2.75f, -4.9f, 35, 0.45f),
        At("armchair_3", 3.1f, -3.3f, 195),
        At("floor lamp_1", 1.05f, -6.9f),
        At("Wall Decor_1", West, -5.7f, 90, 1.95f),
        At("bunting_1", 2.9f, Back, 0, 2.35f),
        At("bookcase_1", 4.85f, Back + 0.26f),
        At("clock_1", 4.85f, Back, 0, 2.45f),
        At("bed_1", 7.55f, Back + 1.38f),
        At("teddy_1", 6.3f, -5.35f, 340, scale: 1.5f),
        At("nightstand_1", 6.2f, Back + 0.32f),
        At("table lamp_1", 6.2f, Back + 0.32f, 0, 0.6f),
        At("Wall Decor_2", West, -0.95f, 90, 1.8f),
        At("dining table_1", 2.3f, -0.95f),
        At("vase_1", 2.3f, -0.95f, 0, 0.78f),
        At("chair_1", 1.33f, -0.95f, 90),
        At("chair_1", 3.27f, -0.95f, 270),
        At("palm_1", 1.25f, -2.5f),
        At("photo frame_1", 7.85f, -3.9f, 320),
        At("toy train_1", 5.3f, -4.2f),
        At("ball_1", 5.4f, 3.7f),
        At("bench_1", 3.1f, 1.15f),
        At("flower bed_1", 5.1f, 1.05f),
        At("tree_1", 1.6f, 4.9f),
        At("mailbox_1", 8.1f, 5.5f, 300),
    ];

    /// <summary>The papered walls, by their objects' names.</summary>
    public static readonly IReadOnlyList<(string Surface, string Id)> Papers =
    [
        ("Back wall", "Home_1_wallpaper_1"), ("West wall", "Home_1_wallpaper_3"),
        ("Front wall", "Home_1_wallpaper_1"), ("East wall", "Home_1_wallpaper_3"),
    ];

    private static (string, Vector3, float, float) At(string id, float x, float z, float yaw = 0, float height = 0, float scale = 1) =>
        (Collection.PiecePrefix + id, new Vector3(x, House.FloorHeight + height, z), yaw, scale);
}
