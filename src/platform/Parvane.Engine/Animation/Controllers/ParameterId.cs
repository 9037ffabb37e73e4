using System.Collections.Concurrent;

namespace Parvane.Engine.Animation;

/// <summary>The name of an animator parameter as a number. Converting a text is a lookup; per-frame code keeps the result.</summary>
public readonly record struct ParameterId
{
    private static readonly ConcurrentDictionary<string, int> Ids = [];
    private static int lastId;

    public ParameterId(string name) => Id = Ids.GetOrAdd(name, static _ => Interlocked.Increment(ref lastId));

    public int Id { get; }

    public static implicit operator ParameterId(string name) => new(name);
}
