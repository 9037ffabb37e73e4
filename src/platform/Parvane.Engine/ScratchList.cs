namespace Parvane.Engine;

/// <summary>An empty list borrowed for the length of a <c>using</c>, for per-frame code that may be re-entered.</summary>
public readonly struct ScratchList<T> : IDisposable
{
    [ThreadStatic]
    private static Stack<List<T>>? spare;

    private ScratchList(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static ScratchList<T> Rent() => new((spare ??= []).TryPop(out List<T>? items) ? items : []);

    public void Dispose()
    {
        Items.Clear();
        spare!.Push(Items);
    }
}
