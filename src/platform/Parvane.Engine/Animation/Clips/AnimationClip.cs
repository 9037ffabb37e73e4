using Parvane.Engine.Assets;

namespace Parvane.Engine.Animation;

/// <summary>A movement, stored in a ".glb" file. What it has no track for, it leaves alone.</summary>
public sealed class AnimationClip : Asset
{
    public AnimationClip(string name, IEnumerable<Track> tracks)
    {
        Name = name;
        Tracks = [.. tracks];
        Seconds = Tracks.Select(track => track.Times[^1]).DefaultIfEmpty().Max();
    }

    private AnimationClip(AnimationClip source) =>
        (Name, Tracks, Seconds, Loops, Events) = (source.Name, source.Tracks, source.Seconds, source.Loops, source.Events);

    public IReadOnlyList<Track> Tracks { get; }

    /// <summary>The time of the last key.</summary>
    public float Seconds { get; }

    public bool Loops { get; init; }

    /// <summary>In ascending time.</summary>
    public ClipEvent[] Events { get; init; } = [];

    /// <summary>A clip of its own, which shares the keys since they never change.</summary>
    public AnimationClip Copy() => new(this);

    /// <summary>The time within the clip after it has been played <paramref name="cycles"/> times.</summary>
    internal float TimeAt(double cycles) => Seconds * (float)(Loops ? cycles - Math.Floor(cycles) : Math.Clamp(cycles, 0, 1));
}
