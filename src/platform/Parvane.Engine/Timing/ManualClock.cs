namespace Parvane.Engine.Timing;

/// <summary>A clock that moves only when told to.</summary>
public sealed class ManualClock : IClock
{
    public double Seconds { get; private set; }

    public DateTime UtcNow { get; set; } = new(2026, 6, 1, 12, 5, 0, DateTimeKind.Utc);

    public void Advance(double seconds)
    {
        Seconds += seconds;
        UtcNow = UtcNow.AddSeconds(seconds);
    }
}
