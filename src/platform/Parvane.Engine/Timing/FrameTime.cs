namespace Parvane.Engine.Timing;

/// <summary>Turns the clock's readings into frame times and fixed physics steps.</summary>
internal sealed class FrameTime(IClock clock)
{
    public const float PhysicsStep = 0.02f;

    // After a stall, such as a scene load, the world slows down rather than leaps.
    private const double LongestFrame = 1.0 / 3;

    private double lastReading = clock.Seconds;
    private double unsimulated;
    private float frameDelta;
    private bool inPhysicsStep;

    public float Scale { get; set; } = 1;
    public double Now { get; private set; }
    public int Frame { get; private set; }
    public float UnscaledDelta { get; private set; }
    public float Delta => inPhysicsStep ? PhysicsStep : frameDelta;

    public void BeginFrame()
    {
        double reading = clock.Seconds;
        double elapsed = Math.Min(reading - lastReading, LongestFrame);
        lastReading = reading;
        UnscaledDelta = (float)elapsed;
        frameDelta = (float)(elapsed * Scale);
        Now += elapsed * Scale;
        unsimulated += elapsed * Scale;
        Frame++;
    }

    /// <summary>False once the fixed steps have caught up with the frame.</summary>
    public bool BeginPhysicsStep()
    {
        inPhysicsStep = unsimulated >= PhysicsStep;
        if (inPhysicsStep)
            unsimulated -= PhysicsStep;
        return inPhysicsStep;
    }
}
