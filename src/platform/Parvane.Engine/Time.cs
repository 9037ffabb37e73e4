using Parvane.Engine.Timing;

namespace Parvane.Engine;

/// <summary>Time as scripts see it, in seconds.</summary>
public static class Time
{
    public const float PhysicsStep = FrameTime.PhysicsStep;

    /// <summary>The scaled length of this frame; inside a physics step, of that step.</summary>
    public static float Delta => State.Delta;

    public static float UnscaledDelta => State.UnscaledDelta;

    /// <summary>Scaled time since the engine started, constant throughout a frame.</summary>
    public static float Now => (float)State.Now;

    /// <summary>Real time since the process started, read at this moment.</summary>
    public static float Real => (float)EngineRuntime.Current.Options.Clock.Seconds;

    public static DateTime UtcNow => EngineRuntime.Current.Options.Clock.UtcNow;

    /// <summary>The number of this frame; the first is 1.</summary>
    public static int Frame => State.Frame;

    /// <summary>How fast scaled time runs; 0 pauses it.</summary>
    public static float Scale
    {
        get => State.Scale;
        set => State.Scale = MathF.Max(0, value);
    }

    private static FrameTime State => EngineRuntime.Current.Time;
}
