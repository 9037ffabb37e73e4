namespace Parvane.Engine.Assets;

/// <summary>
/// Data shared by reference: cloning never copies an asset. A subclass with authored fields is a data asset, stored as
/// JSON in a file of its own or inside whatever refers to it.
/// </summary>
public abstract class Asset : EngineObject
{
    public string Name { get; set; } = "";

    /// <summary>Where it was loaded from or written to; null for one made at run time.</summary>
    public string? Path { get; internal set; }

    /// <summary>
    /// The model that this is a part of. Holding it keeps the file from being read a second time while any part is in use.
    /// </summary>
    internal Asset? Whole { get; set; }

    /// <summary>The copy that a device keeps, such as a texture on the graphics card.</summary>
    internal IDisposable? DeviceCopy { get; set; }

    public override string ToString() => $"{Path ?? Name} ({GetType().Name})";

    /// <summary>What this asset holds of another type, such as a model's mesh; the first when no name is given.</summary>
    internal virtual EngineObject? Part(Type type, string? name) => null;

    private protected override void Teardown() => DeviceCopy?.Dispose();
}
