using System.Collections.Concurrent;

namespace Parvane.Engine.Rendering;

/// <summary>The name of a shader's uniform as a number. Converting a text is a lookup; per-frame code keeps the result.</summary>
public readonly record struct ShaderProperty
{
    private static readonly ConcurrentDictionary<string, int> Ids = [];
    private static readonly ConcurrentDictionary<int, string> Names = [];
    private static int lastId;

    public ShaderProperty(string name) => Id = Ids.GetOrAdd(name, static name =>
    {
        int id = Interlocked.Increment(ref lastId);
        Names[id] = name;
        return id;
    });

    public int Id { get; }

    public string Name => Names[Id];

    public static implicit operator ShaderProperty(string name) => new(name);

    public override string ToString() => Name;
}
