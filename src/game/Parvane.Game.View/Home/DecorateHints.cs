/*
 * Works out the hint anew on each late frame from the state of HomeBuild, BuildingPlacer and
 * DataInit, and keeps only the last refusal between frames. A press on a list item that cannot be
 * taken sets that refusal, which outranks the running hint until its time is up. The same pass
 * shows or hides the Turn and GiveUp buttons and fades the list items that are used up.
 */
using Brakmoor.Features.Runtime.Buildings.Manager;
using Brakmoor.Features.Runtime.Buildings.Part;
using Brakmoor.Features.Runtime.Buildings.Placer;
using Parvane.Engine.Input;
using ScrollView;
using VandrelEngine;

namespace Parvane.Game;

/// <summary>Says in one line what the player can do next, or why an item cannot be taken.</summary>
internal sealed class DecorateHints : Script
{
    private const float RefusalSeconds = 2.5f;

    private static readonly Color UsedUp = Color.White with { A = 0.4f };

    public Text Label = null!;

    /// <summary>Offered for a preview that does not fit where it was left.</summary>
    public Button Turn = null!, GiveUp = null!;

    /// <summary>
    /// Replaced on every press, so pressing something without an objection sets null and ends an
    /// earlier message early.
    /// </summary>
    private string? refusal;
    private float refusalEnd;

    /// <summary>
    /// Turn and GiveUp must be set by now, which DecorateController does in the callback it passes
    /// to Add.
    /// </summary>
    protected override void OnWake()
    {
        Turn.Clicked = HomeBuild.Instance!.VirtualRotateBuildingAction;
        GiveUp.Clicked = HomeBuild.Instance.VirtualCancelBuildingAction;
    }

    protected override void OnLateFrame()
    {
        (HomeBuild home, BuildingPlacer placer, DataInit lists) =
            (HomeBuild.Instance!, BuildingPlacer.Instance!, HomeBuild.Instance!.dataInit!);
        if (Pointer.WentDown)
            (refusal, refusalEnd) =
                (WhyNot(EventSystem.Raycast(Pointer.Position)?.Owner.GetInParents<ItemCellView>(), lists), Time.Now + RefusalSeconds);
        string hint = refusal is not null && Time.Now < refusalEnd ? refusal : Hint(home, placer);
        if (hint != Label.Value)
            Log.Debug($"Hint: {hint}");
        Label.Value = hint;

        bool isLeading = Pointer.IsHeld && !EventSystem.IsOverUi();
        // Hidden while the finger leads the preview or the panel is open, so the buttons appear
        // only once a misfit has been let go.
        Turn.Owner.Active = GiveUp.Owner.Active = placer.HasPreview() && !isLeading && !home.moveContentUI!.Active && !placer.CanPlacing;
        for (int i = 0; i < lists.scrollerItemParent.ShownCells.Count; i++)
        {
            var cell = (ItemCellView)lists.scrollerItemParent.ShownCells[i];
            cell.itemImg.Color = IsUsedUp(cell, lists) ? UsedUp : Color.White;
        }
    }

    /// <summary>
    /// Shop items never count as used up, even with none owned.
    /// </summary>
    private static bool IsUsedUp(ItemCellView? cell, DataInit lists) =>
        cell?._data is { optionType: OptionType.warehouse } item && lists.GetNum(item.itemid) <= 0;

    /// <summary>
    /// The first match wins, so an item that is neither for sale nor downloaded is reported as not
    /// for sale. A press off the list gives a null cell, which matches no pattern and yields null.
    /// </summary>
    private static string? WhyNot(ItemCellView? pressed, DataInit lists) => pressed?._data switch
    {
        { optionType: OptionType.shop, canBuy: false } => "This one is not for sale",
        { loadModule: false } => "This one has not been downloaded yet",
        _ => IsUsedUp(pressed, lists) ? "All of yours are in use. Look under Shop for more" : null,
    };

    /// <summary>
    /// Ordered by precedence: laying a texture, then a preview, then the open settlement list, then
    /// a held piece. The general advice is left for when none of these applies.
    /// </summary>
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
            // The yard message needs an area that refuses the piece. With no closest area the
            // comparison is null == false, which is false, so the floor message is given.
            return preview.GetGeneralSettings.Type switch
            {
                BuildingPart.GeneralSettings.WallType => "Drag it to a free spot on a wall",
                BuildingPart.GeneralSettings.OrnamentType => "Drag it to a free spot on a table, a shelf or the floor",
                _ when BuildingManager.Instance!.GetClosestBuildingArea(preview)?.Allows(preview) == false => "This belongs in the yard",
                _ => "Drag it to a free spot on the floor",
            };
        }

        if (!home.moveContentUI!.Active)
            return "Let go where you like it";
        return home.m_UIAddButton!.IsRunning
            ? "Tick to keep it here, turn it, size it with + and −, or drag it on"
            : "Tick to keep it here, or turn it, cancel, put it away or drag it on";
    }
}
