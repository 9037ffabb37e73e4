namespace Parvane.Engine.Timing;

public interface IClock
{
    /// <summary>Seconds since the process started; never runs backwards.</summary>
    double Seconds { get; }

    DateTime UtcNow { get; }
}
