using System.Diagnostics;

namespace Parvane.Benchmarks;

/// <summary>The speed figures of one area. Every subclass is found and run.</summary>
public abstract class Benchmark
{
    // Long enough for the just-in-time compiler to have produced its final code.
    protected static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    public abstract void Run(Report report);

    /// <summary>The middle value, or the upper of the two middle ones.</summary>
    protected static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted[sorted.Length / 2];
    }

    /// <summary>The median time of one call in milliseconds, after warming up.</summary>
    protected static double Milliseconds(Action action, int runs = 101)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < WarmUp;)
            action();

        double[] times = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(times);
        return times[runs / 2];
    }

    /// <summary>The managed bytes that one call allocates on this thread, once its buffers have grown.</summary>
    protected static double Bytes(Action action, int runs = 100)
    {
        for (int i = 0; i < runs; i++)
            action();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < runs; i++)
            action();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / runs;
    }
}
