/*
 * Passes on-screen button presses to the placer found by the base class: one handler acts by the
 * placer's current build mode, the others turn the preview or leave the mode.
 */
namespace Brakmoor.Features.Runtime.Buildings.Placer.InputHandler;

/// <summary>The placer's actions for on-screen buttons.</summary>
public sealed class MobileInputHandler : BaseInputHandler
{
    /// <summary>Carries out the current mode's action.</summary>
    public void HandleBuildModes()
    {
        // Without a placer the value is null and matches no case, so the press does nothing.
        switch (Placer?.GetBuildMode)
        {
            case BuildingPlacer.BuildMode.PLACE:
                Placer.PlacingBuildingPart(PieceIds.NewGuid(), PieceIds.NewLong());
                break;
            case BuildingPlacer.BuildMode.EDIT:
                Placer.EditingBuildingPart();
                break;
            case BuildingPlacer.BuildMode.DESTROY:
                Placer.DestroyBuildingPart();
                break;
        }
    }

    public void RotatePreview() => Placer?.RotatePreview(reverse: false);

    public void CancelBuildMode() => Placer?.ChangeBuildMode(BuildingPlacer.BuildMode.NONE);
}
