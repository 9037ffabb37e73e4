namespace Parvane.Engine.Rendering;

public enum TargetFormat
{
    Color,
    HalfFloat,

    /// <summary>Depth alone, sampled as a number from 0 to 1.</summary>
    Depth,

    /// <summary>Depth alone, sampled by comparison.</summary>
    ShadowMap,
}
