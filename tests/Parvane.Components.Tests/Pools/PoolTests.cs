/*
 * Exercises the object pools behind GameObjectPoolHelper: growth, return, recovery from destroyed
 * copies, rejected input, use by a scroll list and asynchronous loading. The constructor packs two
 * templates, Cell and Row, into an in-memory package. Pools appear below Global/PoolRoot, where
 * CopiesIn counts the copies that are at home or were not moved elsewhere. A pool holds one copy
 * more than the size asked for, which explains the counts.
 */
using Parvane.Engine.Assets;
using Parvane.Engine.UI;
using static Parvane.Components.GameObjectPoolHelper;

namespace Parvane.Components.Tests;

public sealed class PoolTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly TestPackages packages;
    /// <summary>
    /// Field initialisers run in order, so the engine exists before this object is made. The pools
    /// hang below it.
    /// </summary>
    private readonly SceneObject global = new("Global");

    public PoolTests()
    {
        var files = new MemoryAssetSource();
        // The authored name differs from the file's, so the tests can show that copies are named
        // after their pool.
        new AssetWriter(files).Write($"{TemplateFolder}Cell.prefab", SceneObject.Template("Authored name"));
        SceneObject row = SceneObject.Template("Row");
        row.Add<UiRect>();
        row.Add<CellView>();
        new AssetWriter(files).Write($"{TemplateFolder}Row.prefab", row);
        packages = TestPackages.Mount(files);
    }

    private SceneObject[] Copies => CopiesIn("Cell");

    /// <summary>
    /// The pool must exist already. Copies that were given another parent are not counted.
    /// </summary>
    private SceneObject[] CopiesIn(string pool) => global.Find($"PoolRoot/{pool}Pool")!.Children.ToArray();

    public void Dispose()
    {
        packages.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Size 3 gives four copies. The fourth take finds one left and grows the pool: by one to 5, or
    /// by the three in use and the one left to 8. The fifth take grows the first kind again to 6.
    /// </summary>
    [Theory]
    [InlineData(PoolInflationType.INCREMENT, new[] { 4, 4, 4, 5, 6 })]
    [InlineData(PoolInflationType.DOUBLE, new[] { 4, 4, 4, 8, 8 })]
    public void A_pool_grows_only_when_it_is_down_to_its_last_copy(PoolInflationType type, int[] sizes)
    {
        InitPool("Cell", 3, type);
        Assert.All(Copies, copy => Assert.Equal(("Cell", false, true), (copy.Name, copy.Active, copy.Require<PoolObject>().isPooled)));
        foreach (int size in sizes)
        {
            Assert.True(GetObjectFromPool("Cell", true, 0)!.Active);
            Assert.Equal(size, Copies.Length);
        }

        Assert.Equal(sizes.Length, Copies.Count(copy => !copy.Require<PoolObject>().isPooled));
    }

    [Fact]
    public void A_copy_given_back_twice_comes_home_and_is_handed_out_once()
    {
        SceneObject copy = GetObjectFromPool("Cell", true, 1)!;
        // Moved away so that returning has to bring it back below the pool.
        copy.SetParent(global);
        ReturnObjectToPool(copy);
        ReturnTransformToPool(copy.Transform);
        Assert.Contains(copy, Copies);

        // The copy returned last is handed out first. Had the second return stored it again, the
        // next take would yield it once more.
        Assert.Same(copy, GetObjectFromPool("Cell", false, 0));
        Assert.NotSame(copy, GetObjectFromPool("Cell", true, 0));
        Assert.False(copy.Active);
    }

    [Fact]
    public void Destroyed_copies_are_dropped_and_the_pool_recovers()
    {
        InitPool("Cell", 1, PoolInflationType.INCREMENT);
        Array.ForEach(Copies, copy => copy.DestroyNow());
        // The first take meets just destroyed copies and returns null; the one after it gets a
        // live copy.
        Assert.Null(GetObjectFromPool("Cell", true, 0));
        Assert.True(GetObjectFromPool("Cell", true, 0).Exists());
    }

    [Fact]
    public void What_cannot_be_pooled_is_logged_or_left_alone()
    {
        // With size 0 and no pool of that name, nothing is made and nothing is logged. The two
        // messages expected below come from the missing prefab and the foreign pool.
        Assert.Null(GetObjectFromPool("Cell", true, 0));
        Assert.Null(GetObjectFromPool("Missing", true, 1));
        Assert.Null(new GameObjectPool("Empty", null, global, 1, PoolInflationType.DOUBLE).NextAvailableObject(true));
        ReturnObjectToPool(global);
        SceneObject cell = GetObjectFromPool("Cell", true, 1)!;
        new GameObjectPool("Other", SceneObject.Template("Other"), global, 1, PoolInflationType.DOUBLE)
            .ReturnObjectToPool(cell.Require<PoolObject>());

        Assert.True(cell.ActiveInHierarchy);
        Assert.Equal(
            ["[ResourceManager] Invalide prefab name for pooling :Missing", "Trying to add object to incorrect pool Cell Other"],
            engine.Logged(LogLevel.Error));
    }

    [Fact]
    public void A_list_takes_its_cells_from_the_pool_of_its_item_source_and_gives_them_all_back()
    {
        ScrollList list = new TestUi(engine).AddControl<ScrollList>(new Rect(0, 0, 100, 100));
        list.Owner.Add<PooledItemSource>(source => (source.templateName, source.poolSize) = ("Row", 2));
        // Handed to TakeCell as the prefab, but the cells come from the Row pool of the item
        // source.
        CellView unused = SceneObject.Template("Unused").Add<CellView>();
        list.Source = list.Owner.Add<ScrollerDelegateAdapter>(source =>
            (source.getNumberOfCellsDelegate, source.getCellViewSizeDelegate, source.getCellViewDelegate) =
                (_ => 10, (_, _) => 40, (_, _, _) => list.TakeCell(unused)));

        // Three rows show, and taking the third grew the pool of three by the two in use and the one kept back.
        Assert.All(list.ShownCells, cell => Assert.False(cell.Owner.Require<PoolObject>().isPooled));
        Assert.Equal((3, 3), (list.ShownCells.Count, CopiesIn("Row").Length));

        // Ten rows of 40 fill 400, and a view of 100 from 250 touches the rows at 240, 280 and
        // 320. Three rows again, so the pool need not grow.
        list.Position = 250;
        Assert.Equal((3, 3), (list.ShownCells.Count, CopiesIn("Row").Length));
        list.Owner.Destroy();
        // Destroy takes effect with the next frame, after which the three cells in use join the
        // three at home.
        engine.Step();
        Assert.Equal(6, CopiesIn("Row").Length);
        Assert.All(CopiesIn("Row"), copy => Assert.Equal(("Row", false, true), (copy.Name, copy.Active, copy.Require<PoolObject>().isPooled)));
    }

    [Fact]
    public void A_pool_can_be_loaded_from_any_path_without_waiting()
    {
        SceneObject? taken = null;
        async Task Take() => taken = await GetObjectFromPoolAsync("Alias", $"{TemplateFolder}Cell.prefab", true, 2);

        Task taking = Take();
        // Frames are stepped until the load is done, since blocking on the task would leave
        // nothing to run the engine.
        engine.StepUntil(() => taking.IsCompleted);
        // The copy and its pool take the given name, Alias, and not that of the prefab file.
        Assert.Equal("Global/PoolRoot/AliasPool/Alias", taken?.Path);
    }
}
