namespace Parvane.Framework;

/// <summary>Positive ids that never repeat within a process nor, since they start from the time, across runs.</summary>
public sealed class IdGenerator
{
    // A million ids for each millisecond that passes before the next run.
    private long last = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() << 20;

    private IdGenerator()
    {
    }

    public static IdGenerator Instance { get; } = new();

    public long GenerateId() => Interlocked.Increment(ref last);
}
