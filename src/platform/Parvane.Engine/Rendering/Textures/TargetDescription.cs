namespace Parvane.Engine.Rendering;

/// <param name="DepthBits">As asked for; a camera depth-tests in any case.</param>
/// <param name="Samples">Above 1, edges are anti-aliased.</param>
public readonly record struct TargetDescription(
    int Width, int Height, int DepthBits = 0, TargetFormat Format = TargetFormat.Color, int Samples = 1);
