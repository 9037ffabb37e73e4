/*
 * Lists the areas, pieces, sockets and groups that exist in the scene and raises an event when one
 * comes or goes. The objects register themselves when they wake or are enabled and leave when
 * destroyed; RegisterEarlyComers gathers areas, sockets and groups that woke before the manager.
 * Placement uses the two GetClosest methods to find where a new piece belongs, and
 * CreateBuildingGroup when no group fits.
 */
using Brakmoor.Features.Runtime.Buildings.Area;
using Brakmoor.Features.Runtime.Buildings.Group;
using Brakmoor.Features.Runtime.Buildings.Socket;

namespace Brakmoor.Features.Runtime.Buildings.Manager;

public sealed partial class BuildingManager
{
    private const float GroupReach = 9999999;

    private readonly List<BuildingArea> areas = [];
    private readonly List<BuildingPart> parts = [];
    private readonly List<BuildingSocket> sockets = [];
    private readonly List<BuildingGroup> groups = [];

    public event Action<BuildingArea>? OnRegisterBuildingAreaEvent, OnUnregisterBuildingAreaEvent;

    public event Action<BuildingPart>? OnRegisterBuildingPartEvent, OnUnregisterBuildingPartEvent;

    public event Action<BuildingSocket>? OnRegisterBuildingSocketEvent, OnUnregisterBuildingSocketEvent;

    public event Action<BuildingGroup>? OnRegisterBuildingGroupEvent, OnUnregisterBuildingGroupEvent;

    public IReadOnlyList<BuildingArea> RegisteredBuildingAreas => areas;

    /// <summary>Previews included.</summary>
    public IReadOnlyList<BuildingPart> RegisteredBuildingParts => parts;

    public IReadOnlyList<BuildingSocket> RegisteredBuildingSockets => sockets;

    public IReadOnlyList<BuildingGroup> RegisteredBuildingGroups => groups;

    public void RegisterBuildingArea(BuildingArea area) => Register(areas, area, OnRegisterBuildingAreaEvent);

    public void UnregisterBuildingArea(BuildingArea area) => Unregister(areas, area, OnUnregisterBuildingAreaEvent);

    public void RegisterBuildingSocket(BuildingSocket socket) => Register(sockets, socket, OnRegisterBuildingSocketEvent);

    public void UnregisterBuildingSocket(BuildingSocket socket) => Unregister(sockets, socket, OnUnregisterBuildingSocketEvent);

    public void RegisterBuildingGroup(BuildingGroup group) => Register(groups, group, OnRegisterBuildingGroupEvent);

    public void UnregisterBuildingGroup(BuildingGroup group) => Unregister(groups, group, OnUnregisterBuildingGroupEvent);

    // A flag instead of a search, so that loading a large home takes linear time.
    public void RegisterBuildingPart(BuildingPart part)
    {
        // A piece calls this from OnEnabled, so one that is enabled again must neither be listed
        // twice nor raise the event twice.
        if (part.IsRegistered)
            return;
        part.IsRegistered = true;
        parts.Add(part);
        OnRegisterBuildingPartEvent?.Invoke(part);
    }

    public void UnregisterBuildingPart(BuildingPart part)
    {
        // Cleared so that the piece can register again later. Removal still searches the list, and
        // the event is raised only if the piece was in it.
        part.IsRegistered = false;
        Unregister(parts, part, OnUnregisterBuildingPartEvent);
    }

    public BuildingGroup CreateBuildingGroup()
    {
        // The instance id goes into both the name and the Identifier, which tells groups made in
        // one session apart. The group adds itself to the registry in its OnWake.
        var holder = new SceneObject("Building Group", Owner);
        holder.Name += $" ({holder.InstanceId})";
        return holder.Add<BuildingGroup>(group => group.Identifier = $"{holder.InstanceId}");
    }

    /// <summary>The reach is so long that in practice all pieces share the first group.</summary>
    public BuildingGroup? GetClosestBuildingGroup(BuildingPart buildingPart)
    {
        // Takes the first active group in order of registration, not the nearest: with groups 5
        // and 2 units away, the one registered first wins. Null makes the caller create a group.
        foreach (BuildingGroup group in groups)
        {
            if (group.IsActive && Vector3.Distance(group.Transform.Position, buildingPart.Transform.Position) < GroupReach)
                return group;
        }

        return null;
    }

    /// <summary>The first active area that the piece overlaps.</summary>
    public BuildingArea? GetClosestBuildingArea(BuildingPart buildingPart)
    {
        // Order of registration decides between overlapping areas. IsActive also leaves out areas
        // beyond the radius of interest.
        foreach (BuildingArea area in areas)
        {
            if (area.IsActive && area.Overlaps(buildingPart))
                return area;
        }

        return null;
    }

    /// <summary>
    /// Ignores an item already listed, so an object may both register itself and be found by
    /// RegisterEarlyComers. The event comes after the item is in the list, so handlers can find it
    /// there.
    /// </summary>
    private static void Register<T>(List<T> list, T item, Action<T>? registered)
    {
        if (list.Contains(item))
            return;
        list.Add(item);
        registered?.Invoke(item);
    }

    /// <summary>
    /// The event comes after removal and only for an item that was listed, so a second call is
    /// silent.
    /// </summary>
    private static void Unregister<T>(List<T> list, T item, Action<T>? unregistered)
    {
        if (list.Remove(item))
            unregistered?.Invoke(item);
    }

    /// <summary>Takes in what woke before the manager did.</summary>
    private void RegisterEarlyComers()
    {
        // Some of these may have registered already; Register skips them.
        Stage.FindAll<BuildingArea>().ForEach(RegisterBuildingArea);
        Stage.FindAll<BuildingSocket>().ForEach(RegisterBuildingSocket);
        Stage.FindAll<BuildingGroup>().ForEach(RegisterBuildingGroup);
    }
}
