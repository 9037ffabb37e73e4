namespace Parvane.Components;

public enum MoveDirct
{
    Horizontal = 0,
    Vertical = 1,

    /// <summary>Draws the curve itself: time along x, the value along y.</summary>
    Both = 2,
}
