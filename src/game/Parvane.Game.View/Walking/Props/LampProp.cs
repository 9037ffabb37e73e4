/*
 * A prop whose tap toggles a light of its own, cloned from the fittings, and whose hint follows
 * that light's state.
 */
using Brakmoor.Features.Runtime.Buildings.Part;

namespace Parvane.Game;

internal sealed class LampProp : Prop
{
    // The share of a lamp's height at which its bulb sits.
    private const float BulbHeight = 0.85f;

    private SceneObject light = null!;

    public override string Hint => light.Active ? "Tap the lamp to switch it off" : "Tap the lamp to switch it on";

    public static Prop Fit(BuildingPart piece, SceneObject fittings)
    {
        // Measured up from the piece's origin: a lamp 2 metres tall is lit at 1.7.
        Vector3 bulb = piece.Transform.Position + Vector3.Up * piece.WorldBounds.Size.Y * BulbHeight;
        SceneObject light = fittings.Find("Lamplight")!.Clone(bulb, Quaternion.Identity);
        // Every lamp starts switched off.
        light.Active = false;
        return piece.Owner.Add<LampProp>(lamp => lamp.light = light);
    }

    public override void Tap(Vector3 player) => light.Active = !light.Active;
}
