namespace VandrelEngine;

public sealed partial class HomeBuild
{
    /// <summary>An ornament that stood on a picked-up piece, in its carrier's space.</summary>
    public sealed record ChildData(
        string name, Vector3 localpos, Vector3 localrot, Vector3 localScal, bool isShopInit, string guid, long guidLong)
    {
        /// <summary>What stood on it in turn.</summary>
        public List<ChildData> children { get; init; } = [];
    }

    private readonly List<ChildData> childsdata = [];

    // The picked-up piece as it stood, in the world.
    private string lastName = "", lastGUID = "";
    private Vector3 lastPos, lastRot, lastScal = Vector3.One;
    private long lastGUIDLong;
    private BuildingPart? pickedUp;

    // Merely pressing an item cell changes the manager's flags, so the preview's own origin is kept here.
    private bool previewFromShop;

    /// <summary>A picked-up piece is being moved.</summary>
    public bool isEditing { get; private set; }

    /// <summary>The piece that a picked-up one became when it was placed again.</summary>
    public BuildingPart? NowBuildingPart { get; private set; }

    /// <summary>Answers a new preview.</summary>
    public void SelectCallback(BuildingPart part)
    {
        Placer?.ResetRot();
        if (canmerParent is not null)
            part.Transform.Position = canmerParent.Position;
        Highlighter.Current.Select(part.Owner);
    }

    /// <summary>Answers a long press: the piece and all that stands on it go back to stock until they are placed again.</summary>
    public void EditorSelectCallback(BuildingPart part)
    {
        if (Placer is not { CanEditing: true })
        {
            Placer?.CancelPreview();
            return;
        }

        BuildingPart.GeneralSettings settings = part.GetGeneralSettings;
        EngineLog.Info($"{settings.IsShopInit}_______");
        previewFromShop = settings.IsShopInit;
        BuildingManager.Instance?.isShopInit = settings.IsShopInit;
        AddItemNum(settings.Name, part);
        part.StepOff();

        (lastName, lastPos, lastRot, lastScal) = (settings.Name, part.Transform.Position, part.Transform.Euler, part.Transform.LocalScale);
        EngineLog.Info($"当先选择的：{settings.guid}");
        (lastGUID, lastGUIDLong, pickedUp, NowBuildingPart) = (settings.guid, settings.GuidLong, part, null);
        childsdata.AddRange(part.childparts.Select(TakeAlong));
        VirtualEditBuildingAction();
        Highlighter.Current.Select(part.Owner);
    }

    public void BuildPartSuccess(BuildingPart part)
    {
        if (isEditing)
            NowBuildingPart = part;
    }

    public void VirtualEditBuildingAction()
    {
        m_AndroidInputHandler?.HandleBuildModes();
        isEditing = true;
        SetIndex(1, isClearOldBuild: false);
    }

    public void VirtualValidateBuildingAction()
    {
        durtime = 0;
        if (Placer is not { GetCurrentPreview.GetGeneralSettings: { } settings } placer)
            return;
        using (new ShopOrigin(previewFromShop))
        {
            if (!placer.PlacingBuildingPart(GetGUID(settings.guid), GetGUIDLong(settings.GuidLong)))
                return;
        }

        // As after any placement, a single piece from the shop uses the flag up.
        BuildingManager.Instance?.isShopInit &= BuildingManager.Instance.isShop;
        EndLostPickUp();
        SetIndex(0);
    }

    public void VirtualRotateBuildingAction() => m_AndroidInputHandler?.RotatePreview();

    /// <summary>Drops a new preview, or puts a picked-up piece back where it stood.</summary>
    public void VirtualCancelBuildingAction()
    {
        durtime = 0;
        m_AndroidInputHandler?.CancelBuildMode();
        SetIndex(0);
    }

    /// <summary>The piece stays in stock, where the pick-up put it. One that may not be destroyed is put back.</summary>
    public void VirtualDeleteBuildingAction()
    {
        durtime = 0;
        if (Placer?.DestroyBuildingPart() == true)
            ForgetPickUp();
        SetIndex(0);
    }

    /// <summary>Places an item's template: in a carrier's space, or in the world with the origin that the manager's flag gives.</summary>
    /// <returns>Null when the item has no template.</returns>
    public BuildingPart? CreatBuildAtPos(
        string resid, Vector3 pos, Vector3 rot, Vector3 scal, string GUID, long guidLong,
        BuildingPart? buildingPartParent = null, bool isShopInit = false)
    {
        if (BuildingManager.Required is not { } manager)
            return null;
        BuildingPart? template = manager.GetBuildingPartByName(resid);
        return buildingPartParent.Exists()
            ? manager.PlaceChildBuildingPart(template, buildingPartParent, pos, rot, scal, GUID, guidLong, isShopInit)
            : manager.PlaceBuildingPart(template, pos, rot, scal, GUID, guidLong, true);
    }

    private void OnModeChanged(BuildingPlacer.BuildMode mode) => EndLostPickUp();

    /// <summary>
    /// Every pick-up but a deleted one ends here, once its object is gone for whatever reason. Unless the piece has been
    /// placed anew it is put back where it stood, and its ornaments are put back on it.
    /// </summary>
    private void EndLostPickUp()
    {
        if (!isEditing || pickedUp.Exists() || !Owner.ActiveInHierarchy
            || BuildingManager.Instance is not { Owner.ActiveInHierarchy: true })
            return;

        isEditing = false;
        BuildingPart? piece = NowBuildingPart;
        if (piece is null)
        {
            using var origin = new ShopOrigin(previewFromShop);
            piece = CreatBuildAtPos(lastName, lastPos, lastRot, lastScal, GetGUID(lastGUID), GetGUIDLong(lastGUIDLong));
        }

        PutBack(childsdata, piece);
        ForgetPickUp();
    }

    private void ForgetPickUp()
    {
        (isEditing, lastName, pickedUp) = (false, "", null);
        childsdata.Clear();
    }

    private ChildData TakeAlong(BuildingPart ornament)
    {
        (BuildingPart.GeneralSettings settings, Transform pose) = (ornament.GetGeneralSettings, ornament.Transform);
        AddItemNum(settings.Name, ornament);
        return new ChildData(
            settings.Name, pose.LocalPosition, pose.LocalEuler, pose.LocalScale, settings.IsShopInit, settings.guid, settings.GuidLong)
        {
            children = ornament.childparts.ConvertAll(TakeAlong),
        };
    }

    private void PutBack(List<ChildData> ornaments, BuildingPart? carrier)
    {
        if (carrier is null)
            return;
        foreach (ChildData child in ornaments)
        {
            (string guid, long guidLong) = (GetGUID(child.guid), GetGUIDLong(child.guidLong));
            PutBack(child.children,
                CreatBuildAtPos(child.name, child.localpos, child.localrot, child.localScal, guid, guidLong, carrier, child.isShopInit));
        }
    }

    /// <summary>Returns a piece to stock, unless it is unpaid and so never came from there.</summary>
    /// <remarks>An item that the catalogue no longer lists has no count to raise, but its return is still announced.</remarks>
    private void AddItemNum(string nam, BuildingPart part)
    {
        if (part.GetGeneralSettings.IsShopInit)
            return;
        dataInit?.RecordOf(nam)?.dataNum += 1;
        BuildingManager.Instance?.AddAC?.Invoke(nam);
        EngineLog.Info("添加————————");
    }
}
