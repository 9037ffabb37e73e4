using Parvane.Engine.Physics;

namespace Parvane.Game;

/// <summary>Keeps a soft spot on whatever lies under its parent, smaller the higher that is. It shows where a jump will land.</summary>
internal sealed class FootShadow : Script
{
    // Metres. Hovering keeps the spot clear of a rug's pile.
    private const float RayStart = 0.3f, Vanishing = 3, Hover = 0.03f;

    private static readonly LayerMask Ground = ~LayerMask.Of("Avatar");

    protected override void OnLateFrame()
    {
        var down = new Ray(Transform.Parent!.Position + Vector3.Up * RayStart, Vector3.Down);
        float drop = Colliders.CastRay(down, out Hit hit, Vanishing, Ground, triggers: false) ? hit.Distance : Vanishing;
        Transform.Position = down.At(drop - Hover);
        Transform.LocalScale = new Vector3(Scalar.Fraction(Vanishing, RayStart, drop));
    }
}
