/*
 * Adds a monotonic stopwatch reading to the process's age at construction, so later wall-clock
 * changes leave Seconds alone.
 */
using System.Diagnostics;

namespace Parvane.Engine.Timing;

public sealed class SystemClock : IClock
{
    private readonly long created = Stopwatch.GetTimestamp();
    private readonly double processAge = Math.Max(0, (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds);

    public double Seconds => processAge + Stopwatch.GetElapsedTime(created).TotalSeconds;

    public DateTime UtcNow => DateTime.UtcNow;
}
