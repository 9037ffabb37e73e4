using Brakmoor.Features.Runtime.Buildings.Area;
using Brakmoor.Features.Runtime.Buildings.Group;
using Brakmoor.Features.Runtime.Buildings.Socket;

namespace Brakmoor.Features.Runtime.Buildings.Manager;

/// <summary>Holds a scene's piece templates and everything built from them, and says where each new piece came from.</summary>
public sealed partial class BuildingManager : Script
{
    // An ornament looks for its carrier from this far above its pivot, this far down.
    private const float StackRayLift = 1, StackRayLength = 10;

    private static readonly LayerMask Carriers = LayerMask.Of("Ornaments");
    private static bool absenceReported;

    [Authored]
    private List<BuildingPart?> m_BuildingPartReferences = [];

    [Authored]
    private List<string> m_BuildingTypes = [];

    /// <summary>When positive, areas and sockets farther than this from the main camera take no part in building.</summary>
    public float m_AreaOfInterestRadius;

    /// <summary>Merges each group's meshes while the placer is idle. Pieces that move by themselves would then stand still.</summary>
    public bool m_Batching;

    /// <summary>Raised with the item id of each piece that is placed from the warehouse.</summary>
    public Action<string>? initAC;

    /// <summary>Raised with the item id of each piece that goes back to the warehouse.</summary>
    public Action<string>? AddAC;

    /// <summary>The lists are in shop mode, so <see cref="isShopInit"/> outlasts a placement.</summary>
    [NotAuthored]
    public bool isShop;

    /// <summary>The next piece comes from the shop.</summary>
    [NotAuthored]
    public bool isShopInit;

    public event Action<BuildingPart>? OnPlacingBuildingPartEvent, OnDestroyingBuildingPartEvent;

    public static BuildingManager? Instance { get; private set; }

    public List<BuildingPart?> BuildingPartReferences => m_BuildingPartReferences;

    public List<string> BuildingTypes => m_BuildingTypes;

    /// <summary>As <see cref="Instance"/>, for callers that can do nothing without it; its absence is logged once.</summary>
    internal static BuildingManager? Required
    {
        get
        {
            if (Instance is null && !absenceReported)
                EngineLog.Error("The scene has no BuildingManager, so nothing can be built.");
            absenceReported = Instance is null;
            return Instance;
        }
    }

    public BuildingPart? GetBuildingPartByName(string? name) => Template(static settings => settings.Name, name);

    public BuildingPart? GetBuildingPartByIdentifier(string? identifier) => Template(static settings => settings.Identifier, identifier);

    public BuildingPart? GetBuildingPartByCategory(string? type) => Template(static settings => settings.Type, type);

    /// <summary>Places a clone of a template in world space. An ornament then joins the piece that it stands on.</summary>
    public BuildingPart? PlaceBuildingPart(
        BuildingPart? buildingPart, Vector3 position, Vector3 rotation, Vector3 scale, string GUID, long guidLong,
        bool createNewGroup = true)
    {
        if (!buildingPart.Exists())
            return null;

        BuildingPart part = Identified(buildingPart.Owner.Clone(position, Rotations.Euler(rotation)), GUID, guidLong);
        EngineLog.Info($"实例化物体：{part.GetGeneralSettings.Name}GUID--------{GUID}GUIDLong--------{guidLong}");
        if (isShopInit)
        {
            EngineLog.Error("商店实例化");
            (part.GetGeneralSettings.IsShopInit, isShopInit) = (true, isShop);
        }
        else
        {
            TakeFromWarehouse(part);
        }

        part.Transform.LocalScale = scale;
        part.ChangeState(BuildingPart.StateType.PLACED);
        GetClosestBuildingArea(part)?.RegisterBuildingPart(part);
        if (createNewGroup)
            JoinGroup(part);
        if (part.GetGeneralSettings.Type == BuildingPart.GeneralSettings.OrnamentType)
            Stack(part);
        OnPlacingBuildingPartEvent?.Invoke(part);
        return part;
    }

    /// <summary>Places a clone of a template as an ornament, in its carrier's space. The manager's shop flags play no part.</summary>
    public BuildingPart? PlaceChildBuildingPart(
        BuildingPart? buildingPart, BuildingPart buildingPartParent, Vector3 localpos, Vector3 localrot, Vector3 localscal,
        string GUID, long guidLong, bool isShopInit)
    {
        if (!buildingPart.Exists())
            return null;

        BuildingPart part = Identified(buildingPart.Owner.Clone(buildingPartParent.Owner), GUID, guidLong);
        string name = part.GetGeneralSettings.Name;
        EngineLog.Info($"实例化子物体：{name}GUID_____{GUID}{name}GUIDLong_____{guidLong}");
        part.GetGeneralSettings.IsShopInit = isShopInit;
        if (!isShopInit)
            TakeFromWarehouse(part);

        part.ChangeState(BuildingPart.StateType.PLACED);
        JoinGroup(part);
        part.StandOn(buildingPartParent);

        // Last, because the way through the group and back would round the numbers.
        part.Transform.SetLocal(localpos, Rotations.Euler(localrot), localscal);
        OnPlacingBuildingPartEvent?.Invoke(part);
        return part;
    }

    /// <summary>Destroys a piece with its ornaments at once, so that a save in the same frame does not see them.</summary>
    public void DestroyBuildingPart(BuildingPart? buildingPart)
    {
        if (!buildingPart.Exists())
            return;
        OnDestroyingBuildingPartEvent?.Invoke(buildingPart);
        buildingPart.Owner.DestroyNow();
    }

    protected override void OnWake()
    {
        Instance = this;
        RegisterEarlyComers();
    }

    protected override void OnLateFrame()
    {
        if (m_AreaOfInterestRadius > 0 && Camera.Main is { } camera)
            NarrowInterestTo(camera.Transform.Position);
        if (!m_Batching)
            return;
        foreach (BuildingGroup group in groups)
        {
            if (BuildingPlacer.Instance is null or { GetBuildMode: BuildingPlacer.BuildMode.NONE })
                group.Batch();
            else
                group.Unbatch();
        }
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    private static BuildingPart Identified(SceneObject clone, string guid, long guidLong)
    {
        BuildingPart part = clone.Require<BuildingPart>();
        (part.GetGeneralSettings.guid, part.GetGeneralSettings.GuidLong) = (guid, guidLong);
        return part;
    }

    private static void Stack(BuildingPart ornament)
    {
        var down = new Ray(ornament.Transform.Position + Vector3.Up * StackRayLift, Vector3.Down);
        if (!Colliders.CastRay(down, out Hit hit, StackRayLength, Carriers))
            return;
        EngineLog.Info(hit.Collider.Owner.Name);
        if (hit.Collider.Owner.GetInParents<BuildingPart>() is { } carrier && carrier != ornament)
            ornament.StandOn(carrier);
    }

    private void TakeFromWarehouse(BuildingPart part)
    {
        EngineLog.Error("仓库实例化");
        initAC?.Invoke(part.GetGeneralSettings.Name);
    }

    private void JoinGroup(BuildingPart part) => (GetClosestBuildingGroup(part) ?? CreateBuildingGroup()).RegisterBuildingPart(part);

    private BuildingPart? Template(Func<BuildingPart.GeneralSettings, string?> keyOf, string? key)
    {
        foreach (BuildingPart? template in m_BuildingPartReferences)
        {
            if (template.Exists() && keyOf(template.GetGeneralSettings) == key)
                return template;
        }

        return null;
    }

    private void NarrowInterestTo(Vector3 centre)
    {
        foreach (BuildingArea area in areas)
            area.IsOfInterest = Vector3.Distance(area.Transform.Position, centre) <= m_AreaOfInterestRadius;
        foreach (BuildingSocket socket in sockets)
            socket.IsOfInterest = Vector3.Distance(socket.Transform.Position, centre) <= m_AreaOfInterestRadius;
    }
}
