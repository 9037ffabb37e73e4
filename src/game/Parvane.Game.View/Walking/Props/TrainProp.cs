/*
 * Hangs the piece's train on the carriage of a cloned track, whose curves carry it round. A tap
 * flips the curves, and each late frame turns the train along the circle.
 */
using Brakmoor.Features.Runtime.Buildings.Part;
using Parvane.Components;

namespace Parvane.Game;

/// <summary>Runs round its track until it is tapped.</summary>
internal sealed class TrainProp : Prop
{
    private List<CurveMono> swings = [];
    private Transform train = null!;

    public override string Hint => swings[0].isMove ? "Tap the train to stop it" : "Tap the train to start it";

    public static Prop Fit(BuildingPart piece, SceneObject fittings)
    {
        SceneObject track = fittings.Find("Round track")!.Clone(piece.Owner), train = piece.Owner.Find("Train")!;
        // The parent comes first, so that the zero position is the carriage's origin.
        train.SetParent(track.FindDescendant("Carriage"));
        train.Transform.LocalPosition = Vector3.Zero;
        List<CurveMono> swings = track.GetAllInChildren<CurveMono>();
        swings.ForEach(swing => swing.isMove = true);
        return piece.Owner.Add<TrainProp>(prop => (prop.swings, prop.train) = (swings, train.Transform));
    }

    /// <summary>
    /// Fit starts all curves together, so they flip in step and Hint can read just the first.
    /// </summary>
    public override void Tap(Vector3 player) => swings.ForEach(swing => swing.isMove = !swing.isMove);

    // The curves only move the train; it faces along the circle.
    protected override void OnLateFrame() =>
        train.Rotation = Rotations.Look(Vector3.Cross(Vector3.Up, train.Position - Transform.Position));
}
