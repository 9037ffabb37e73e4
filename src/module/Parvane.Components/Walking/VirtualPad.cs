/*
 * Gives concrete pads their shared arithmetic: LocalPoint converts a pointer to container space,
 * or zero when that fails, AtMostUnit caps the length and AsOutput applies inversion and scale.
 */
namespace Parvane.Components;

/// <summary>An area of the screen that turns a finger's movement into a vector.</summary>
public abstract class VirtualPad : UiComponent, IPointerHandler
{
    public UiRect containerRect = null!;
    public float magnitudeMultiplier = 1;
    public bool invertXOutputValue, invertYOutputValue;

    bool IPointerHandler.TakesDrags => true;

    public abstract void OnPointer(PointerEvent pointer);

    /// <summary>
    /// Shorter vectors keep their length, so (3, 4) becomes (0.6, 0.8) but (0.3, 0.4) stays.
    /// </summary>
    protected static Vector2 AtMostUnit(Vector2 vector) => vector.LengthSquared() > 1 ? Vector2.Normalize(vector) : vector;

    protected Vector2 LocalPoint(PointerEvent pointer) =>
        containerRect.TryFromScreen(pointer.Position, pointer.Camera, out Vector2 local) ? local : Vector2.Zero;

    protected Vector2 AsOutput(Vector2 vector) =>
        vector * new Vector2(invertXOutputValue ? -1 : 1, invertYOutputValue ? -1 : 1) * magnitudeMultiplier;
}
