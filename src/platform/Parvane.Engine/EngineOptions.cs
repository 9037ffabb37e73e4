using Parvane.Engine.Assets;
using Parvane.Engine.Devices;
using Parvane.Engine.Input;
using Parvane.Engine.Timing;

namespace Parvane.Engine;

/// <summary>The outside world as one runtime sees it. The defaults touch no device.</summary>
public sealed record EngineOptions
{
    public IClock Clock { get; init; } = new ManualClock();
    public IInputSource Input { get; init; } = new ScriptedInput();
    public IGraphicsDevice Graphics { get; init; } = new NullGraphicsDevice();
    public IWindow Window { get; init; } = new VirtualWindow(1280, 720);

    /// <summary>Without one, sounds take their time in silence.</summary>
    public IAudioDevice? Audio { get; init; }

    /// <summary>Where <see cref="BuiltInResources"/> come from.</summary>
    public IAssetSource Resources { get; init; } = new MemoryAssetSource();

    public string PersistentDataFolder { get; init; } = "";
    public string ReadOnlyDataFolder { get; init; } = "";
    public string? RequestedScene { get; init; }
    public bool IsBatchMode { get; init; }
    public Func<Reachability> Reachability { get; init; } = () => Engine.Reachability.LocalNetwork;
}
