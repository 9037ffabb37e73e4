using Brakmoor.Features.Runtime.Buildings.Manager;
using Brakmoor.Features.Runtime.Buildings.Part;
using Parvane.Engine.Rendering;

namespace Parvane.Game;

/// <summary>Hides the walls that stand between the camera and the room, with all that hangs on them.</summary>
internal sealed class Cutaway : Script
{
    // A wall that is seen nearly edge on would only be a sliver in the way.
    private const float LeastDistance = 0.4f;
    private const float HangingDistance = 0.1f;

    private static readonly int PaintableLayer = Layers.Named("wallpaper");

    /// <summary>Its children are the walls, each facing into the room.</summary>
    public SceneObject Walls = null!;

    /// <summary>The first that is running counts.</summary>
    public Camera[] Cameras = [];

    protected override void OnLateFrame()
    {
        if (Array.Find(Cameras, static camera => camera.IsRunning) is not { } viewer)
            return;

        foreach (SceneObject wall in Walls.Children)
        {
            // Off its layer a wall is neither painted nor hung on, but it is still in the furniture's way.
            bool shown = DistanceFrom(wall, viewer.Transform) > LeastDistance;
            (wall.Require<Renderer>().Enabled, wall.Layer) = (shown, shown ? PaintableLayer : Layers.Default);
        }

        IReadOnlyList<BuildingPart> pieces = BuildingManager.Instance!.RegisteredBuildingParts;
        for (int i = 0; i < pieces.Count; i++)
            Show(pieces[i], !HangsOnHiddenWall(pieces[i]));
    }

    /// <summary>Like its wall, a hidden piece goes to the default layer: it cannot be picked up or stood on, but is in the way.</summary>
    private static void Show(BuildingPart piece, bool shown)
    {
        if (shown == (piece.Owner.Layer != Layers.Default))
            return;
        BuildingPart template = BuildingManager.Instance!.GetBuildingPartByName(piece.GetGeneralSettings.Name)!;
        piece.Owner.Layer = shown ? template.Owner.Layer : Layers.Default;
        foreach (Renderer renderer in piece.Renderers)
            renderer.Enabled = shown;
    }

    private static float DistanceFrom(SceneObject wall, Transform thing) =>
        Vector3.Dot(thing.Position - wall.Transform.Position, wall.Transform.Forward);

    private bool HangsOnHiddenWall(BuildingPart piece)
    {
        if (piece.parent is { } carrier)
            return HangsOnHiddenWall(carrier);
        if (piece is not { GetGeneralSettings.Type: BuildingPart.GeneralSettings.WallType, State: BuildingPart.StateType.PLACED })
            return false;

        foreach (SceneObject wall in Walls.Children)
        {
            if (wall.Layer != PaintableLayer && DistanceFrom(wall, piece.Transform) < HangingDistance)
                return true;
        }

        return false;
    }
}
