namespace Brakmoor.Features.Runtime.Buildings.Socket;

/// <summary>
/// A place on a piece to which certain others snap. The placer finds it by a trigger on its object, on the layer "Socket".
/// </summary>
public sealed class BuildingSocket : Component
{
    // A piece whose pivot is this near the snapping point sits in the socket.
    private const float SeatRadius = 0.05f;

    /// <summary>Which pieces fit, by item id or by type, and how they then stand in the socket's space.</summary>
    [Authored]
    public sealed class SnappingPoint
    {
        public string? m_Name;
        public string? m_Type;
        public Vector3 m_Position, m_Rotation;
    }

    public List<SnappingPoint> m_SnappingPoints = [];

    public bool IsActive => IsRunning && IsOfInterest;

    internal bool IsOfInterest { get; set; } = true;

    public SnappingPoint? PointFor(BuildingPart part)
    {
        BuildingPart.GeneralSettings settings = part.GetGeneralSettings;
        foreach (SnappingPoint point in m_SnappingPoints)
        {
            if (point.m_Name == settings.Name || (point.m_Type is not null && point.m_Type == settings.Type))
                return point;
        }

        return null;
    }

    /// <summary>Goes by where the pieces stand, since a loaded layout does not say what had snapped to what.</summary>
    public bool IsBusy(SnappingPoint point)
    {
        Vector3 seat = Transform.PointToWorld(point.m_Position);
        IReadOnlyList<BuildingPart> parts = BuildingManager.Instance?.RegisteredBuildingParts ?? [];
        for (int i = 0; i < parts.Count; i++)
        {
            BuildingPart part = parts[i];
            if (part.State != BuildingPart.StateType.PREVIEW && Vector3.Distance(part.Transform.Position, seat) < SeatRadius
                && PointFor(part) is not null)
                return true;
        }

        return false;
    }

    protected override void OnWake() => BuildingManager.Instance?.RegisterBuildingSocket(this);

    protected override void OnDestroyed() => BuildingManager.Instance?.UnregisterBuildingSocket(this);
}
