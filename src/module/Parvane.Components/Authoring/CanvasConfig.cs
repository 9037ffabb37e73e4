namespace Parvane.Components;

/// <summary>Names a canvas for the game code.</summary>
public sealed class CanvasConfig : Component
{
    public string? CanvasName;
}
