namespace Brakmoor.Features.Runtime.Buildings.Area;

/// <summary>A box or sphere around its object in which only some pieces may be placed.</summary>
public sealed class BuildingArea : Component
{
    public enum ShapeType
    {
        BOX,
        SPHERE,
    }

    public ShapeType m_Shape;

    /// <summary>In the object's space.</summary>
    public Bounds m_Bounds = new(Vector3.Zero, Vector3.One);

    public float m_Radius = 1;
    public bool m_AllowAnyPart = true;

    /// <summary>The item ids that are allowed when not all are.</summary>
    public List<string> m_AllowedParts = [];

    private readonly List<BuildingPart> parts = [];

    public IReadOnlyList<BuildingPart> RegisteredBuildingParts => parts;

    public bool IsActive => IsRunning && IsOfInterest;

    internal bool IsOfInterest { get; set; } = true;

    public bool Allows(BuildingPart part) => m_AllowAnyPart || m_AllowedParts.Contains(part.GetGeneralSettings.Name);

    public bool Overlaps(BuildingPart part) => m_Shape == ShapeType.BOX
        ? m_Bounds.Transformed(Transform.LocalToWorld).Intersects(part.WorldBounds)
        : Vector3.Distance(Transform.Position, part.Transform.Position) <= m_Radius;

    public void RegisterBuildingPart(BuildingPart part)
    {
        part.AttachedBuildingArea?.UnregisterBuildingPart(part);
        parts.Add(part);
        part.AttachedBuildingArea = this;
    }

    public void UnregisterBuildingPart(BuildingPart part)
    {
        if (parts.Remove(part))
            part.AttachedBuildingArea = null;
    }

    // In a scene that has just been loaded the manager may wake after the area.
    protected override void OnWake() => BuildingManager.Instance?.RegisterBuildingArea(this);

    protected override void OnDestroyed() => BuildingManager.Instance?.UnregisterBuildingArea(this);
}
