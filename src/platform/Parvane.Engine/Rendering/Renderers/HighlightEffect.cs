namespace Parvane.Engine.Rendering;

/// <summary>Says whether its object is to be outlined.</summary>
public sealed class HighlightEffect : Component
{
    public bool IsOn = true;
}
