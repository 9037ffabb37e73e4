namespace Parvane.Engine.UI;

/// <summary>
/// Where a <see cref="ScrollList"/> takes its cells from, and gives them back to when they scroll out, in place of keeping
/// spares of its own. A list uses the one on its own object.
/// </summary>
public interface IScrollListItemSource
{
    /// <summary>An active cell, or null when there is none to give; the list then clones its template.</summary>
    SceneObject? Take();

    void Return(SceneObject cell);
}
