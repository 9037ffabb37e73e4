namespace Parvane.Game;

/// <summary>Keeps the soles on the ground. The clips place the hips for shins of the modelled length, which a slider changes.</summary>
internal sealed class Footing : Script
{
    private Transform hips = null!, calf = null!, foot = null!;
    private Vector3 posed, lifted;

    protected override void OnWake() => (hips, calf, foot) = (Bone("Bip001"), Bone("Bip001 L Calf"), Bone("Bip001 L Foot"));

    protected override void OnLateFrame()
    {
        // A resting animator does not pose the hips anew, and the lift must not add up.
        if (hips.LocalPosition != lifted)
            posed = hips.LocalPosition;
        hips.LocalPosition = lifted = posed + Vector3.Up * ((calf.LocalScale.X - 1) * foot.LocalPosition.Length());
    }

    private Transform Bone(string name) => Owner.FindDescendant(name)!.Transform;
}
