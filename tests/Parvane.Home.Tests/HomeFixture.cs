/*
 * Sets up the decorating scene for the home tests and drives it much as a player would. The
 * constructor loads the scene, wires the callbacks and texture lists, and hands a catalogue of
 * eight items to the lists. The helpers then work on the live singletons: a list cell is scrolled
 * into view, dragged to a point in the room and released, which leaves a preview that still has to
 * be confirmed. Saved layouts collect in a list in memory, from which a test can load them again.
 */
using Parvane.Engine.Assets;
using Parvane.LocalServer;
using Parvane.Protocol;

namespace Parvane.Home.Tests;

/// <summary>The decorating scene, empty, with a player who owns three of everything.</summary>
internal sealed class HomeFixture : IDisposable
{
    public const string Chair = "Home_1_prop_chair_1", Table = "Home_1_prop_coffee table_1", Tray = "Home_1_prop_tray_1",
        Cactus = "Home_1_prop_cactus_1", Teddy = "Home_1_prop_teddy_1", Stripes = "Home_1_wallpaper_1", Dots = "Home_1_wallpaper_2",
        Planks = "Home_1_chartlet_1";

    public const int Owned = 3;

    private readonly AssetLibrary library = new(new FolderAssetSource(BuiltContent.Folder));
    private readonly TestPackages packages;

    /// <param name="author">Changes the scene before its first frame.</param>
    public HomeFixture(Action<HomeBuild>? author = null)
    {
        Stage.Load(library.Load<SceneAsset>("Assets/Bundles/Scenes/decorate.scene")!);

        // The lists' cells come from pools, which load their templates from the home package and keep them under "Global".
        packages = TestPackages.Mount();
        _ = new SceneObject("Global");
        new SceneObject("Events").Add<EventSystem>();
        // The layer mask set next leaves out Default, so the placer's rays pass through these two
        // walls.
        Stage.Find("Front wall")!.Layer = Stage.Find("East wall")!.Layer = Layers.Default;
        Placer.GetRaycastSettings.m_LayerMask = LayerMask.Of("Floor", "Ornaments", "Building");
        // Reads the text at the moment of saving, so a later change to the home does not alter
        // earlier entries.
        Home.saveDataToServer = () => Saves.Add(Home.homeBuildData!);
        Home.loadOnline = true;
        // The two lists run in parallel: the texture at an index belongs to the bundle name at the
        // same index.
        foreach (HomeItem item in Items.Where(item => item.TexturePath != ""))
        {
            Home.allChartlet_Wallpaper.Add(library.Load<Texture>(item.TexturePath)!);
            Home.allChartlet_WallpaperBundle.Add("Package");
        }

        // Has to come before the first step, so that what a test adds is there when the scene's
        // components start.
        author?.Invoke(Home);
        Engine.Step();
        Lists.SetWarehouseData(Catalogue(Chair, Table, Tray, Cactus, Teddy, Stripes, Dots, Planks));
        Engine.Step();
    }

    public static IReadOnlyList<HomeItem> Items { get; } =
        HomeCatalogue.Parser.ParseFrom(File.ReadAllBytes(Path.Combine(BuiltContent.Folder, HomeCatalogue.AssetPath))).Items;

    /// <summary>
    /// Property initialisers run before the constructor's body, so the engine exists when the scene
    /// is loaded.
    /// </summary>
    public TestEngine Engine { get; } = new();

    public HomeBuild Home => HomeBuild.Instance!;

    public BuildingPlacer Placer => BuildingPlacer.Instance!;

    public BuildingManager Manager => BuildingManager.Instance!;

    public DataInit Lists => Home.dataInit!;

    public List<ItemCellViewData> Listed => Lists.scrollViewItemExtend._tabData;

    public List<string> Saves { get; } = [];

    /// <summary>
    /// Makes new entries on each call, in the order of the ids, so a test may change them freely.
    /// An id that is unknown or occurs twice in the catalogue throws.
    /// </summary>
    public static List<ItemCellViewData> Catalogue(params string[] ids) =>
        [.. ids.Select(id => Items.Single(item => item.ItemId == id)).Select(item => new ItemCellViewData
        {
            itemid = item.ItemId, ID = item.ConfigId, tabType = (TabType)item.Tab, secondTabType = (SecondTabType)item.Category,
            secondName = item.CategoryName, Diamond = item.Diamonds, dataNum = Owned, dataAllNum = Owned, loadModule = true,
        })];

    /// <summary>A point on the room's floor, or above it.</summary>
    public static Vector3 Spot(float x, float z, float height = 0) => new(x, 0.9238f + height, z);

    /// <summary>
    /// Heights count from the floor at 0.9238, so 1.5 gives a y of 2.4238.
    /// </summary>
    public static Vector3 OnBackWall => Spot(3, -7.51f, 1.5f);

    public static Vector3 OnWestWall => Spot(0.5f, -6, 1.5f);

    public static string? PaperOf(string surface) => Stage.Find(surface)!.Require<Renderer>().SharedMaterial!.Texture?.Name;

    public Vector2 ScreenPointOf(Vector3 point) => Home.RayCamera!.WorldToScreen(point).XY;

    public void Click(Component control) => Engine.Finger.Tap(control.Owner.Require<UiRect>().ToScreen(new Vector2(0.5f)));

    /// <summary>Scrolls to an item's shop or warehouse entry.</summary>
    public ItemCellView CellOf(string id, bool shop)
    {
        // An item can be listed twice, as owned and as for sale, so the id alone does not decide.
        int index = Listed.FindIndex(item => item.itemid == id && item.optionType == (shop ? OptionType.shop : OptionType.warehouse));
        // Entries are 148 apart: index 3 scrolls to 444. The step lets the list make its cells
        // there.
        Lists.scrollerItemParent.Position = index * 148;
        Engine.Step();
        return (ItemCellView)Lists.scrollerItemParent.CellFor(index)!;
    }

    /// <summary>Drags an item from the list to a point, and keeps the finger down.</summary>
    public TestFinger Drag(string id, Vector3 to, bool shop = false) =>
        Engine.Finger.Press(CellOf(id, shop).Rect.ToScreen(new Vector2(0.5f))).MoveTo(ScreenPointOf(to)).Hold(0.1);

    /// <summary>
    /// Suits pieces only; a wallpaper leaves no preview to confirm.
    /// </summary>
    public BuildingPart Place(string id, Vector3 at, bool shop = false)
    {
        int placed = Home.GetAllBuild().Count;
        Drag(id, at, shop).Release();
        Assert.True(Placer.HasPreview(), $"Dragging {id} chose nothing.");
        Home.VirtualValidateBuildingAction();
        Assert.False(Placer.HasPreview());
        Assert.Equal(placed + 1, Home.GetAllBuild().Count);
        // The range holds just the newest piece, so this also proves that new pieces go to the
        // end.
        return Assert.Single(Home.GetAllBuild()[^1..], piece => piece.GetGeneralSettings.Name == id);
    }

    /// <summary>
    /// A pick-up needs more than a second of holding and then a move, hence 1.1 seconds and one
    /// pixel. The finger stays down.
    /// </summary>
    public TestFinger PickUp(Vector3 point) => Engine.Finger.Press(ScreenPointOf(point)).Hold(1.1).MoveBy(1, 0);

    public BuildingPart Piece(string id) => Assert.Single(Home.GetAllBuild(), piece => piece.GetGeneralSettings.Name == id);

    /// <summary>A table at (4, -4) that carries a tray, which carries a cactus.</summary>
    public void BuildStack()
    {
        // The order matters, as each piece stands on the one before it.
        Place(Table, Spot(4, -4));
        Place(Tray, Spot(4, -4, 0.45f));
        Place(Cactus, Spot(4.2f, -4, 0.484f));
    }

    public void PickUpStack() => PickUp(Spot(3.45f, -4, 0.45f));

    public string Save()
    {
        Home.SaveBuildData();
        return Saves[^1];
    }

    public void Reload(string json)
    {
        // Loading adds to the pieces that stand, so they must go first.
        Home.DeleteGameObject();
        Home.RefachData(json);
    }

    public void Dispose()
    {
        packages.Dispose();
        Engine.Dispose();
    }
}
