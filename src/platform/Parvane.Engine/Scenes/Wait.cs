namespace Parvane.Engine.Scenes;

/// <summary>What a routine yields to say when it goes on. Every wait but the frame's end lasts at least until the next frame.</summary>
public readonly struct Wait
{
    public static Wait NextFrame => default;

    /// <summary>After this frame has been drawn.</summary>
    public static Wait EndOfFrame => new() { IsEndOfFrame = true };

    internal bool IsEndOfFrame { get; private init; }
    internal float Delay { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    /// <summary>In scaled time.</summary>
    public static Wait Seconds(float seconds) => new() { Delay = seconds };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}
