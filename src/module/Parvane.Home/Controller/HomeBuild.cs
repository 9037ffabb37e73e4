using Brakmoor.Features.Runtime.Buildings.Placer.InputHandler;
using ScrollView;
using static Brakmoor.Features.Runtime.Buildings.Placer.BuildingPlacer;

namespace VandrelEngine;

/// <summary>
/// The controller of the decorating scene, between the player, the item lists, the placement engine and the game code.
/// Disabled, it needs no UI and still loads layouts, which is all that a scene wants that only shows the home.
/// </summary>
public sealed partial class HomeBuild : Script
{
    private const float TurnSeconds = 0.5f;

    /// <summary>Turn the camera rig by a quarter, one way and the other.</summary>
    public Button? m_rot, m_rot2;

    /// <summary>Opens and closes the decorating view.</summary>
    public Button? m_editor;

    /// <summary>All three start the same save.</summary>
    public Button? m_save, m_saveShop, m_buyShop;

    public MobileInputHandler? m_AndroidInputHandler;
    public SceneObject? WallAndFloor;
    public DataInit? dataInit;

    /// <summary>The root of the decorating UI.</summary>
    public SceneObject? BuildUI;

    public Camera? RayCamera;

    /// <summary>The camera rig.</summary>
    public Transform? canmerParent;

    /// <summary>Opens the decorating view at the start.</summary>
    public bool OpenOperation = true;

    /// <summary>The item cell last picked.</summary>
    [NotAuthored]
    public ItemCellView? cellViewData;

    /// <summary>Asks the game code for an item's model, by config id.</summary>
    public Action<string>? loadModule;

    /// <summary>Raised by the game code, with the config id, when that model is there.</summary>
    public Action<string>? loadModuleSuccess;

    /// <summary>Raised by every save, with the layout in <see cref="homeBuildData"/>.</summary>
    public Action? saveDataToServer;

    /// <summary>Asks the game code to buy the lines; it answers with <see cref="ShopBuyResult"/>.</summary>
    public Action<List<ShopBuyData>>? buyAction;

    public static HomeBuild? Instance { get; private set; }

    /// <summary>The decorating view is open.</summary>
    public bool IsEditor { get; private set; }

    /// <summary>The camera rig is turning.</summary>
    public bool IsRot { get; private set; }

    public ShopSettleLogic? shopSettleLogic { get; private set; }

    private static BuildingPlacer? Placer => BuildingPlacer.Instance;

    /// <summary>Switches the build mode: 1 to placing, 0 to editing and anything else to none.</summary>
    /// <param name="isClearOldBuild">For placing only; a change to another mode always clears the preview.</param>
    public void SetIndex(int index, bool isClearOldBuild = true)
    {
        if (index == 0)
            dataInit?.CancelCurOnSelect();

        BuildMode mode = index switch { 1 => BuildMode.PLACE, 0 => BuildMode.EDIT, _ => BuildMode.NONE };
        if (mode == BuildMode.PLACE)
            Placer?.ChangeBuildMode(mode, isClearOldBuild);
        else if (Placer?.GetBuildMode != mode)
            Placer?.ChangeBuildMode(mode);
    }

    /// <summary>Starts to place or to paint with an item.</summary>
    public void SelectBuilding(string buildingName)
    {
        StopPainting();
        if (buildingName.Contains("chartlet"))
        {
            StartPainting(buildingName, ChartletMask);
        }
        else if (buildingName.Contains("wallpaper"))
        {
            StartPainting(buildingName, WallpaperMask);
        }
        else if (BuildingManager.Instance is { } manager
            && manager.GetBuildingPartByName(Path.GetFileNameWithoutExtension(buildingName)) is { } template)
        {
            Placer?.SelectBuildingPart(template);
            SetIndex(1);
            previewFromShop = manager.isShopInit;
        }
        else
        {
            SetIndex(0);
        }
    }

    protected override void OnWake()
    {
        Instance = this;
        objList.Clear();
    }

    protected override void OnFirstFrame()
    {
        FindSceneObjects();
        Placer?.EditorSelectCallback += EditorSelectCallback;
        Placer?.SelectCallback += SelectCallback;
        Placer?.OnChangedBuildModeEvent += OnModeChanged;
        BuildingManager.Required?.OnPlacingBuildingPartEvent += BuildPartSuccess;

        shopSettleLogic = Owner.Find("ShopSettle")?.Get<ShopSettleLogic>();
        if (shopSettleLogic is null)
            EngineLog.Error($"未查找到物体ShopSettle：{Owner} has no such child with a {nameof(ShopSettleLogic)}.");
        shopSettleLogic?.Owner.Active = false;
        canmerParent?.Owner.Active = false;
        m_AndroidInputHandler = Stage.Find<MobileInputHandler>();
        WireButtons();
        Placer?.obj = moveContentUI;
        if (OpenOperation)
            ToggleView();
    }

    protected override void OnFrame()
    {
        EndLostPickUp();
        UpdatePanel();
        if (isSetWallOrFloor && Finger.First is { } touch)
            Paint(touch);
    }

    protected override void OnDestroyed()
    {
        Placer?.OnChangedBuildModeEvent -= OnModeChanged;
        SetIndex(-1);
        Placer?.EditorSelectCallback -= EditorSelectCallback;
        Placer?.SelectCallback -= SelectCallback;
        if (Instance == this)
            Instance = null;
    }

    private void FindSceneObjects()
    {
        WallAndFloor ??= Sibling("WallAndFloor");
        if (canmerParent is null && Sibling("EditorCameraParent") is { Children: [var holder, ..] } rig)
            (canmerParent, RayCamera) = (rig.Transform, holder.Get<Camera>());
        moveContentUI ??= Owner.Find("Content");
        LeftTemp ??= moveContentUI?.Find("LeftTemp")?.Transform;
        if (UICtrl is [] or [null, ..] && LeftTemp is not null)
            UICtrl = [.. LeftTemp.Owner.Children.ToArray().Select(slot => slot.Find("UI")?.Transform)];

        SceneObject? Sibling(string name) => Owner.Parent is { } parent ? parent.Find(name) : Stage.Roots.Find(root => root.Name == name);
    }

    private void WireButtons()
    {
        m_UIValidateButton?.Clicked += VirtualValidateBuildingAction;
        m_UIRotateButton?.Clicked += VirtualRotateBuildingAction;
        m_UICancelButton?.Clicked += VirtualCancelBuildingAction;
        m_UIDeleteButton?.Clicked += VirtualDeleteBuildingAction;
        m_UIAddButton?.Clicked += () => Placer?.TestSetA();
        m_UIReduceButton?.Clicked += () => Placer?.TestSetD();
        m_save?.Clicked += SettleAndSave;
        m_saveShop?.Clicked += SettleAndSave;
        m_buyShop?.Clicked += SettleAndSave;
        m_editor?.Clicked += ToggleView;
        m_rot?.Clicked += () => TurnRig(90);
        m_rot2?.Clicked += () => TurnRig(-90);
    }

    private void ToggleView()
    {
        IsEditor = !IsEditor;
        StopPainting();
        SetIndex(IsEditor ? 0 : -1);
        BuildUI?.Active = IsEditor;
        canmerParent?.Owner.Active = IsEditor;
    }

    private void TurnRig(float degrees)
    {
        if (IsRot || canmerParent is not { } rig)
            return;
        IsRot = true;
        Quaternion from = rig.Rotation;
        _ = new Tween(rig, TurnSeconds, t => rig.Rotation = Rotations.About(Vector3.Up, degrees * InOutCubic(t)) * from)
        {
            Easing = Easing.Linear,
            Completed = () => IsRot = false,
        };

        static float InOutCubic(float t) => t < 0.5f ? 4 * t * t * t : 1 - 4 * MathF.Pow(1 - t, 3);
    }
}
