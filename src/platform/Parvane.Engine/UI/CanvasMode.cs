namespace Parvane.Engine.UI;

public enum CanvasMode
{
    /// <summary>An ordinary object of the scene, one UI unit to one local unit.</summary>
    World,

    /// <summary>Fills the view of <see cref="Canvas.Camera"/>.</summary>
    Camera,

    /// <summary>Drawn over all cameras; its world space is the screen's pixels.</summary>
    Overlay,
}
