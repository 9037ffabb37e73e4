/*
 * Tests how a decorated home is written as JSON and read back. Most tests feed a text to
 * RefachData and then look at the pieces, the walls, the log or the text of the next save. Between
 * them they cover the exact format, ids that repeat, texts and records that cannot be used, and
 * extreme numbers. The last test checks that the delivered layouts obey the same placing
 * conditions as a player's pieces.
 */
using Parvane.Engine.Assets;
using Parvane.LocalServer;
using static Parvane.Home.Tests.HomeFixture;

namespace Parvane.Home.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly HomeFixture scene = new();

    private HomeBuild Home => scene.Home;

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_json_has_its_keys_in_their_order()
    {
        // The id and the number are given here, as generated ones would differ from run to run and
        // the text is compared whole.
        Home.CreatBuildAtPos(Chair, new Vector3(1, 2, 3), default, Vector3.One, "abc", 7);
        scene.Drag(Dots, OnBackWall).Release();

        Assert.Equal(
            """
            {"builddatalist":[{"name":"Home_1_prop_chair_1","pos":{"x":1.0,"y":2.0,"z":3.0},"rot":{"x":0.0,"y":0.0,"z":0.0},
            "scal":{"x":1.0,"y":1.0,"z":1.0},"guid":"abc","cfid":"1011","guidLong":7}],"walldatalist":[{"index":0,
            "texname":"Home_1_wallpaper_2","objName":"Back wall","icoBundle":"Package","modelPath":"Room/Walls/Back wall"}]}
            """.ReplaceLineEndings(""),
            scene.Save());
        // The count of placed pieces is kept by configuration id, not by name.
        Assert.Equal(1, Home.data!["1011"]);
    }

    [Fact]
    public void Saving_loading_and_saving_gives_the_same_text_also_for_an_ornament_on_a_scaled_piece()
    {
        Home.CreatBuildAtPos(Table, Spot(4.1f, -4.3f), new Vector3(0, 37, 0), new Vector3(1.4f), "table", 1);
        // The tray's height on an unscaled table, 0.45, times 1.4 gives 0.63, the top of this
        // table.
        scene.Place(Teddy, Spot(4.3f, -4.4f, 0.63f));
        scene.Drag(Dots, OnBackWall).Release();
        string saved = scene.Save();

        // Changes made after the save have to vanish on reloading, both the piece and the
        // wallpaper tried from the shop.
        scene.Place(Chair, Spot(2, -5));
        scene.Drag(Stripes, OnWestWall, shop: true).Release();
        scene.Reload(saved);

        Assert.Equal(saved, scene.Save());
        // The text has no field for what a piece stands on, so loading must find the parent again
        // from the positions.
        Assert.Same(scene.Piece(Table), scene.Piece(Teddy).parent);
        // The teddy must not take on the table's scale of 1.4, either on placing or on loading.
        Near.Equal(Vector3.One, scene.Piece(Teddy).Transform.WorldScale);
        Assert.NotEqual(Stripes, PaperOf("West wall"));
        Assert.Empty(Home.shopTiezhi);
    }

    [Fact]
    public void The_sample_loads_as_paid_pieces_at_full_size_even_in_shop_mode()
    {
        // With the shop mode on, loaded pieces would count as unpaid if loading did not set the
        // mode aside.
        scene.Click(scene.Lists.shopToogle);
        Home.LoadLocalData();

        List<BuildingPart> pieces = Home.GetAllBuild();
        Assert.Equal(["1004", "1030", "1006", "1010"], pieces.Select(piece => piece.GetGeneralSettings.ID));
        Assert.Equal("629e586425ab4182abc33bc75e83ee13", pieces[0].GetGeneralSettings.guid);
        Assert.All(pieces, piece =>
            Assert.True(piece.GetGeneralSettings is { IsShopInit: false, GuidLong: not 0 } && piece.Transform.LocalScale == Vector3.One));
        Assert.Contains("加载本地数据：4", scene.Engine.Logged(LogLevel.Error));
        // The manager is in shop mode again after the load.
        Assert.True(scene.Manager.isShopInit);
    }

    [Fact]
    public void No_two_pieces_share_an_id_whatever_a_layout_or_the_input_handler_brings()
    {
        string record = $$"""{"name":"{{Chair}}","guid":"twice","guidLong":5}""", blank = $$"""{"name":"{{Chair}}","guid":""}""";
        // Four records, loaded twice, give eight pieces with two ids that repeat and four that are
        // blank; the two teddies below make ten.
        string layout = $$"""{"builddatalist":[{{record}},{{record}},{{blank}},{{blank}}]}""";
        Home.RefachData(layout);
        Home.RefachData(layout);
        foreach (float x in (float[])[2, 4])
        {
            scene.Drag(Teddy, Spot(x, -5)).Release();
            Home.m_AndroidInputHandler!.HandleBuildModes();
        }

        BuildingPart.GeneralSettings[] pieces = [.. Home.GetAllBuild().Select(piece => piece.GetGeneralSettings)];
        // The count stays at ten only if neither the text ids nor the numbers repeat.
        Assert.Equal(10, pieces.DistinctBy(piece => piece.guid).DistinctBy(piece => piece.GuidLong).Count());
        // The first piece to claim an id keeps it; later ones get a new id of 32 hexadecimal
        // digits.
        Assert.Equal(("twice", 5), (pieces[0].guid, pieces[0].GuidLong));
        Assert.All(pieces[1..], piece => Assert.Matches("^[0-9a-f]{32}$", piece.guid));
    }

    [Fact]
    public void A_text_that_is_no_layout_is_logged_and_changes_nothing()
    {
        scene.Place(Chair, Spot(4, -4));
        // This beginning holds a valid teddy record and leaves the list open, so the texts built
        // from it fail only after a good record.
        string saved = scene.Save(), one = $$"""{"builddatalist":[{"name":"{{Teddy}}"}""";
        string?[] texts = [null, "", "null", "[]", one, one + "]} trailing", one + """,{"pos":{"x":"far"}}]}""", one + """,{"pos":3}]}""",
            one + """,{"pos":{"x":1"""];
        foreach (string? text in texts)
            Home.RefachData(text);

        Assert.Equal(texts.Length, scene.Engine.Logged(LogLevel.Error).Count(line => line.StartsWith("The home layout cannot be read")));
        // The teddy must not appear, so a text has to be read to its end before anything is built
        // from it.
        Assert.Equal(saved, scene.Save());
    }

    [Fact]
    public void Bad_records_are_skipped_and_the_rest_load()
    {
        // An object without a renderer, to which a wall record can point but no paper can be put.
        Home.objList.Add(new SceneObject("Bare"));
        Home.RefachData($$$"""
            {"builddatalist":[null,{"name":"unknown"},{"name":"{{{Chair}}}","pos":{"x":NaN}},{"name":"{{{Chair}}}","scal":{"y":1e60}},
              {"name":"{{{Teddy}}}","extra":[1],"pos":{"w":{"a":1},"x":2}}],
             "walldatalist":[{"objName":"Bare","texname":"{{{Dots}}}"},{"objName":"West wall","texname":"gone"},
              {"objName":"Back wall","texname":"{{{Dots}}}"}]}
            """);

        // Only the teddy loads. Its unknown keys are passed over, and the coordinates it leaves
        // out become zero.
        Assert.Equal(new Vector3(2, 0, 0), Assert.Single(Home.GetAllBuild()).Transform.Position);
        Assert.Equal((Dots, null), (PaperOf("Back wall"), PaperOf("West wall")));
        // NaN is one; the other is 1e60, which is too large for a float and becomes infinite.
        Assert.Equal(2, scene.Engine.Logged(LogLevel.Error).Count(line => line.Contains("not finite")));
        Assert.Contains("家建造贴图加载失败", scene.Engine.Logged(LogLevel.Error));
    }

    [Fact]
    public void Offline_a_texture_comes_from_the_built_in_resources_and_is_not_saved()
    {
        const string BuiltIn = "plain wallpaper";
        // Puts the picture among the engine's built-in resources, where no home package knows it.
        new AssetWriter(scene.Engine.Resources).Write($"{BuiltIn}.png", Texture2D.Paint(1, 1, _ => Color.White));
        Home.loadOnline = false;
        Home.SelectBuilding(BuiltIn);
        scene.Engine.Finger.Tap(scene.ScreenPointOf(OnBackWall));
        Assert.Equal(BuiltIn, PaperOf("Back wall"));
        Assert.DoesNotContain(BuiltIn, scene.Save());
    }

    [Theory]
    [InlineData("\"scal\":{\"x\":1,\"y\":0,\"z\":1}")]
    [InlineData("\"scal\":{\"x\":1e30,\"y\":-1e30,\"z\":1e30}")]
    [InlineData("\"pos\":{\"x\":3e38}")]
    public void Absurd_but_finite_numbers_spoil_neither_the_other_pieces_nor_the_next_load(string pose)
    {
        // The cactus is sound and stands between two extreme records, so damage that spreads would
        // show in the save. 3e38 is just below the largest float, so it passes as finite, but
        // doubling it overflows.
        Home.RefachData($$"""{"builddatalist":[{"name":"{{Table}}",{{pose}} },{"name":"{{Cactus}}"},{"name":"{{Chair}}",{{pose}} }]}""");
        scene.Engine.Step(2);
        Assert.DoesNotMatch("NaN|Infinity", scene.Save());
        // An empty object is a valid layout, so this shows that the extreme pieces can be removed
        // and a load still works.
        scene.Reload("{}");
        Assert.Empty(Home.GetAllBuild());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_piece_of_the_sample_and_of_the_starting_home_could_have_been_placed_where_it_stands(bool sample)
    {
        Home.RefachData(sample ? Home.tempData : Protocol.HomeCatalogue.Parser
            .ParseFrom(File.ReadAllBytes(Path.Combine(BuiltContent.Folder, Protocol.HomeCatalogue.AssetPath))).StartingLayoutJson);

        // Without this check a skipped record would go unnoticed, as only pieces that exist are
        // tested next.
        Assert.Equal(Home.currentServerData.builddatalist.Count, Home.GetAllBuild().Count);
        Assert.Empty(Home.GetAllBuild().Where(piece => !piece.CheckPlacingCondition()).Select(piece => piece.Owner.Name));
    }
}
