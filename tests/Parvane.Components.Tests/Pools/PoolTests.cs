using Parvane.Engine.Assets;
using static Parvane.Components.GameObjectPoolHelper;

namespace Parvane.Components.Tests;

public sealed class PoolTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly TestPackages packages;
    private readonly SceneObject global = new("Global");

    public PoolTests()
    {
        var files = new MemoryAssetSource();
        new AssetWriter(files).Write($"{TemplateFolder}Cell.prefab", SceneObject.Template("Authored name"));
        packages = TestPackages.Mount(files);
    }

    private SceneObject[] Copies => global.Find("PoolRoot/CellPool")!.Children.ToArray();

    public void Dispose()
    {
        packages.Dispose();
        engine.Dispose();
    }

    [Theory]
    [InlineData(PoolInflationType.INCREMENT, new[] { 4, 4, 4, 5, 6 })]
    [InlineData(PoolInflationType.DOUBLE, new[] { 4, 4, 4, 8, 8 })]
    public void A_pool_grows_only_when_it_is_down_to_its_last_copy(PoolInflationType type, int[] sizes)
    {
        InitPool("Cell", 3, type);
        Assert.All(Copies, copy => Assert.Equal(("Cell", false, true), (copy.Name, copy.Active, copy.Require<PoolObject>().isPooled)));
        foreach (int size in sizes)
        {
            Assert.True(GetObjectFromPool("Cell")!.Active);
            Assert.Equal(size, Copies.Length);
        }

        Assert.Equal(sizes.Length, Copies.Count(copy => !copy.Require<PoolObject>().isPooled));
    }

    [Fact]
    public void A_copy_given_back_twice_comes_home_and_is_handed_out_once()
    {
        SceneObject copy = GetObjectFromPool("Cell", autoCreate: 1)!;
        copy.SetParent(global);
        ReturnObjectToPool(copy);
        ReturnTransformToPool(copy.Transform);
        Assert.Contains(copy, Copies);

        Assert.Same(copy, GetObjectFromPool("Cell", autoActive: false));
        Assert.NotSame(copy, GetObjectFromPool("Cell"));
        Assert.False(copy.Active);
    }

    [Fact]
    public void Destroyed_copies_are_dropped_and_the_pool_recovers()
    {
        InitPool("Cell", 1, PoolInflationType.INCREMENT);
        Array.ForEach(Copies, copy => copy.DestroyNow());
        Assert.Null(GetObjectFromPool("Cell"));
        Assert.True(GetObjectFromPool("Cell").Exists());
    }

    [Fact]
    public void What_cannot_be_pooled_is_logged_or_left_alone()
    {
        Assert.Null(GetObjectFromPool("Cell"));
        Assert.Null(GetObjectFromPool("Missing", autoCreate: 1));
        Assert.Null(new GameObjectPool("Empty", null, global, 1, PoolInflationType.DOUBLE).NextAvailableObject(true));
        ReturnObjectToPool(global);
        SceneObject cell = GetObjectFromPool("Cell", autoCreate: 1)!;
        new GameObjectPool("Other", SceneObject.Template("Other"), global, 1, PoolInflationType.DOUBLE)
            .ReturnObjectToPool(cell.Require<PoolObject>());

        Assert.True(cell.ActiveInHierarchy);
        Assert.Equal(
            ["[ResourceManager] Invalide prefab name for pooling :Missing", "Trying to add object to incorrect pool Cell Other"],
            engine.Logged(LogLevel.Error));
    }

    [Fact]
    public void A_pool_can_be_loaded_from_any_path_without_waiting()
    {
        SceneObject? taken = null;
        async Task Take() => taken = await GetObjectFromPoolAsync("Alias", $"{TemplateFolder}Cell.prefab", autoCreate: 2);

        Task taking = Take();
        engine.StepUntil(() => taking.IsCompleted);
        Assert.Equal("Global/PoolRoot/AliasPool/Alias", taken?.Path);
    }
}
