using Brakmoor.Features.Runtime.Buildings.Part;
using Brakmoor.Features.Runtime.Buildings.Placer;
using Parvane.Engine.Input;
using ScrollView;
using VandrelEngine;

namespace Parvane.Game;

/// <summary>Tunes the placer and the lists from frame to frame, so that each gesture does what it seems to.</summary>
internal sealed class MouseComforts : Script
{
    // Pixels that a press may wander before it is a drag, and within which it takes hold of the preview.
    private const float Slack = 24, GrabReach = 90;
    private const float HoldShownAfterSeconds = 0.15f;

    private static readonly LayerMask Pieces = LayerMask.Of("Building", "Ornaments", "Floor1"), Walls = LayerMask.Of("wallpaper"),
        Ground = LayerMask.Of("Floor"), GroundAndTables = LayerMask.Of("Floor", "Ornaments");

    /// <summary>Fills, within its parent, while a piece is held.</summary>
    public Image HoldBar = null!;

    private Vector2 pressedAt;
    private bool wasEditing;

    private static BuildingPlacer Placer => BuildingPlacer.Instance!;

    private static HomeBuild Home => HomeBuild.Instance!;

    protected override void OnFrame()
    {
        if (Pointer.WentDown)
            pressedAt = Pointer.Position;
        bool onScene = Pointer.IsHeld && !EventSystem.IsOverUi();
        BuildingPart? preview = Placer.GetCurrentPreview;
        AimRay(preview, onScene);

        // The panel freezes the preview, so it keeps away for as long as the finger is leading it.
        if (preview is not null && onScene)
            (Home.durtime, Home.selectobj) = (0, null);

        WatchLongPress(onScene);
        TellScrollingFromChoosing();
        if (Keyboard.WentDown(Key.Escape) && preview is not null)
            Home.VirtualCancelBuildingAction();
    }

    /// <summary>A preview slides over what it can rest on, through all else, and is held by the point at which it was taken.</summary>
    private void AimRay(BuildingPart? preview, bool onScene)
    {
        BuildingPlacer.RaycastSettings ray = Placer.GetRaycastSettings;
        ray.m_LayerMask = preview?.GetGeneralSettings.Type switch
        {
            null => Pieces,
            BuildingPart.GeneralSettings.WallType => Walls,
            BuildingPart.GeneralSettings.OrnamentType => GroundAndTables,
            _ => Ground,
        };

        bool justPickedUp = Home.isEditing && !wasEditing;
        wasEditing = Home.isEditing;
        if (preview is null)
        {
            ray.m_OffsetPosition = Vector3.Zero;
        }
        else if (justPickedUp || (Pointer.WentDown && onScene))
        {
            Vector2 foot = ray.m_Camera!.WorldToScreen(preview.Transform.Position).XY;
            Vector2 middle = ray.m_Camera.WorldToScreen(preview.WorldBounds.Center).XY;
            bool takesHold = justPickedUp || (Home.moveContentUI!.Active && Vector2.Distance(middle, Pointer.Position) < GrabReach);
            ray.m_OffsetPosition = takesHold ? new Vector3(foot - Pointer.Position, 0) : Vector3.Zero;
        }
    }

    private void WatchLongPress(bool onScene)
    {
        // Panning keeps the same piece under the finger, and must not end in picking it up.
        bool wandered = Vector2.Distance(Pointer.Position, pressedAt) > Slack;
        if (!onScene || (wandered && Placer.time <= BuildingPlacer.LongPressSeconds))
            Placer.selectPart = null;

        SceneObject bar = HoldBar.Owner.Parent!;
        bar.Active = Placer is { GetBuildMode: BuildingPlacer.BuildMode.EDIT, selectPart.IsAlive: true, time: > HoldShownAfterSeconds };
        if (!bar.Active)
            return;
        HoldBar.Fill = Placer.time / BuildingPlacer.LongPressSeconds;
        bar.Transform.Position = new Vector3(Pointer.Position + new Vector2(0, 36), 0);
    }

    /// <summary>Letting go of the list after dragging it sideways chooses nothing.</summary>
    private void TellScrollingFromChoosing()
    {
        if (!Pointer.IsHeld)
            return;
        bool scrolls = EventSystem.IsOverUi() && MathF.Abs(Pointer.Position.X - pressedAt.X) > Slack;
        DataInit lists = Home.dataInit!;
        for (int i = 0; i < lists.scrollerItemParent.ShownCells.Count; i++)
            ((ItemCellView)lists.scrollerItemParent.ShownCells[i]).mCheckTime =
                scrolls ? float.PositiveInfinity : lists.itemPrefab.mCheckTime;
    }
}
