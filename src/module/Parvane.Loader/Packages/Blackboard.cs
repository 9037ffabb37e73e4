namespace Parvane.Loader;

public sealed class Blackboard<TKey> where TKey : notnull
{
    private readonly Dictionary<TKey, object?> values = [];

    public void SetValue(TKey key, object? value) => values[key] = value;

    public object? GetValue(TKey key) => values.GetValueOrDefault(key);
}
