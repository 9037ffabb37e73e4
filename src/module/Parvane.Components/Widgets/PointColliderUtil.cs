using Parvane.Engine.Input;

namespace Parvane.Components;

public static class PointColliderUtil
{
    /// <summary>The topmost UI object under the pointer; null when there is none, or no event system to ask.</summary>
    public static SceneObject? OnePointColliderObject() =>
        EventSystem.Current is null ? null : EventSystem.Raycast(Pointer.Position)?.Owner;
}
