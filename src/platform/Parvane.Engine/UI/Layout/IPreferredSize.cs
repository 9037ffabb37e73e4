namespace Parvane.Engine.UI;

/// <summary>A text or layout that knows how much room it would like.</summary>
public interface IPreferredSize
{
    Vector2 PreferredSize { get; }
}
