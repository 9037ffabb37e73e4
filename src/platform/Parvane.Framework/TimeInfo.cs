namespace Parvane.Framework;

/// <summary>The framework's clock, in Unix milliseconds.</summary>
public sealed class TimeInfo : WorldSingleton<TimeInfo>
{
    /// <summary>The time when this frame began.</summary>
    public long FrameTime { get; private set; }

    public void Update() => FrameTime = (long)(Time.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    protected override void Awake() => Update();
}
