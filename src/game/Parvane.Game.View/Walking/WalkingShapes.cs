using Brakmoor.Features.Runtime.Buildings.Part;
using Parvane.Engine.Physics;

namespace Parvane.Game;

/// <summary>A piece's one box is right for placing it. To walk round it and see past it, some pieces need better.</summary>
internal static class WalkingShapes
{
    // Metres.
    private const float BackDepth = 0.22f, PoleRadius = 0.15f, BlocksTheView = 1.5f, WallReach = 0.3f;

    private static readonly int Occluders = Layers.Named("HidableOccluder");

    public static void Fit(BuildingPart piece)
    {
        SceneObject owner = piece.Owner;
        if (owner.Get<BoxCollider>() is not { } box)
            return;

        if (piece.GetGeneralSettings.Type == BuildingPart.GeneralSettings.WallType)
            HangOnWall(owner);
        else if (box.Bounds.Size.Y > BlocksTheView && !Prop.IsProp(piece))
            owner.Layer = Occluders;

        switch (piece.GetGeneralSettings.Name)
        {
            case "Home_1_prop_bed_1":
                CutSeat(box, 0.62f);
                break;
            case "Home_1_prop_armchair_3" or "Home_1_prop_sofa_1" or "Home_1_prop_Corner sofa_1" or "Home_1_prop_chair_1":
                CutSeat(box, 0.54f);
                break;
            case "Home_1_prop_bench_1":
                CutSeat(box, 0.47f);
                break;
            case "Home_1_prop_tree_1" or "Home_1_prop_parasol_1":
                LeaveOnlyPole(box);
                break;
        }
    }

    /// <summary>What hangs on a wall becomes part of it, so that the two fade together.</summary>
    private static void HangOnWall(SceneObject piece)
    {
        var backwards = new Ray(piece.Transform.Position + piece.Transform.Forward * WallReach / 2, -piece.Transform.Forward);
        if (Colliders.CastRay(backwards, out Hit wall, WallReach, 1 << Occluders, triggers: false))
            piece.SetParent(wall.Collider.Owner);
    }

    private static void CutSeat(BoxCollider box, float seatHeight)
    {
        (Vector3 centre, Vector3 size) = (box.Center, box.Size);
        box.Owner.Add<BoxCollider>(seat => (seat.Center, seat.Size) = (centre with { Y = seatHeight / 2 }, size with { Y = seatHeight }));
        (box.Center, box.Size) = (centre + Vector3.Back * (size.Z - BackDepth) / 2, size with { Z = BackDepth });
    }

    /// <summary>The box stays as a trigger, by which the crown still fades.</summary>
    private static void LeaveOnlyPole(BoxCollider box)
    {
        box.IsTrigger = true;
        new SceneObject("Pole", box.Owner).Add<CapsuleCollider>(pole =>
            (pole.Center, pole.Radius, pole.Height) = (Vector3.Up * box.Center.Y, PoleRadius, box.Size.Y));
    }
}
