using Brakmoor.Features.Runtime.Buildings.Manager;
using Brakmoor.Features.Runtime.Buildings.Part;
using Brakmoor.Features.Runtime.Buildings.Placer;
using Parvane.Engine.Input;
using VandrelEngine;

namespace Parvane.Game;

/// <summary>Says in one line what the player can do next.</summary>
internal sealed class DecorateHints : Script
{
    public Text Label = null!;

    protected override void OnLateFrame() => Label.Value = Hint(HomeBuild.Instance!, BuildingPlacer.Instance!);

    private static string Hint(HomeBuild home, BuildingPlacer placer)
    {
        if (home.isSetWallOrFloor)
        {
            return home.cellViewData?._data?.itemid.Contains("wallpaper") == true
                ? "Point at a wall and let go to paper it"
                : "Point at the floor, the terrace or the lawn and let go to lay it";
        }

        if (placer.GetCurrentPreview is { } preview)
            return PlacingHint(preview, home, placer);
        if (home.shopSettleLogic?.Owner.Active == true)
            return "Buy your new things to save them, or close the list to go on decorating";
        return Pointer.IsHeld && placer.selectPart.Exists()
            ? placer.time > BuildingPlacer.LongPressSeconds ? "Now drag it" : "Keep holding to pick it up"
            : "Drag an item into the room  ·  Hold a piece to move it  ·  Drag to look around  ·  Wheel to zoom";
    }

    private static string PlacingHint(BuildingPart preview, HomeBuild home, BuildingPlacer placer)
    {
        if (!placer.CanPlacing)
        {
            return preview.GetGeneralSettings.Type switch
            {
                BuildingPart.GeneralSettings.WallType => "Drag it to a free spot on a wall  ·  Esc cancels",
                BuildingPart.GeneralSettings.OrnamentType => "Drag it to a free spot on a table, a shelf or the floor  ·  Esc cancels",
                _ when BuildingManager.Instance!.GetClosestBuildingArea(preview)?.Allows(preview) == false => "This belongs in the yard  ·  Esc cancels",
                _ => "Drag it to a free spot on the floor  ·  Esc cancels",
            };
        }

        if (!home.moveContentUI!.Active)
            return "Let go where you like it";
        return home.m_UIAddButton!.IsRunning
            ? "Tick to keep it here, turn it, size it with + and −, or drag it on"
            : "Tick to keep it here, or turn it, cancel, put it away or drag it on";
    }
}
