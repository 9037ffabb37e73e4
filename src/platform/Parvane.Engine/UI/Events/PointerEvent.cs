using Parvane.Engine.Rendering;

namespace Parvane.Engine.UI;

/// <param name="Position">In pixels.</param>
/// <param name="Delta">Pixels since the last frame; for the wheel, its notches as y.</param>
/// <param name="Camera">The camera through which the pointer came down; null on an overlay canvas.</param>
public readonly record struct PointerEvent(PointerEventType Type, int FingerId, Vector2 Position, Vector2 Delta, Camera? Camera);
