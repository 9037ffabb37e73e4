namespace Parvane.Effects;

/// <summary>Bobs up and down around the height at which it started.</summary>
public sealed class FloatingObject : Script
{
    /// <summary>In metres.</summary>
    public float amplitude = 0.1f;

    /// <summary>In radians a second.</summary>
    public float frequency = 1;

    private float startHeight;

    protected override void OnFirstFrame() => startHeight = Transform.Position.Y;

    protected override void OnFrame() =>
        Transform.Position = Transform.Position with { Y = startHeight + amplitude * MathF.Sin(Time.Now * frequency) };
}
