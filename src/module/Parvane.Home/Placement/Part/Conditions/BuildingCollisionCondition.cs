namespace Brakmoor.Features.Runtime.Buildings.Part.Conditions;

/// <summary>Keeps a piece out of other things, and in touch with what it must rest against.</summary>
public sealed class BuildingCollisionCondition : BuildingCondition
{
    // Metres beyond the model's box within which things count as touching it.
    private const float ContactReach = 0.03f;

    /// <summary>The layers that are in the way.</summary>
    public LayerMask m_LayerMask = LayerMask.Of("Default");

    /// <summary>Scales the model's box; below 1 a piece may touch its neighbours and what it stands on.</summary>
    public float m_Tolerance = 0.95f;

    /// <summary>Refuses a piece that has another one beneath it, unless that one's type is ignored.</summary>
    public bool m_PreventOverlapping;
    public float m_OverlappingRaycastLength = 1;
    public List<string> m_IgnoreOverlappingTypes = [];

    public bool m_RequiredBuildingPartCollision;
    public bool m_RequireBuildingSurfaces;
    public List<string> m_BuildingSurfaceTags = [];

    public void SetLayerMask(string[] layerNames)
    {
        foreach (string name in layerNames.Where(name => Layers.Named(name) < 0))
            EngineLog.Error($"Layer '{name}' does not exist.");
        m_LayerMask = LayerMask.Of(layerNames);
    }

    public void Set_Tolerance(float num) => m_Tolerance = num;

    public override bool CheckPlacingCondition()
    {
        if ((FirstObstacle() ?? PieceBeneath()) is { } obstacle)
            return m_ShowDebugs && Refuse($"Colliding with object: ({obstacle.Name}).");
        return !(m_RequiredBuildingPartCollision || m_RequireBuildingSurfaces) || HasRequiredContacts();
    }

    private SceneObject? FirstObstacle()
    {
        using var found = ScratchList<Collider>.Rent();
        Overlap(m_Tolerance, 0, m_LayerMask, found.Items);
        return found.Items.Count > 0 ? found.Items[0].Owner : null;
    }

    private SceneObject? PieceBeneath()
    {
        if (!m_PreventOverlapping)
            return null;
        var down = new Ray(Transform.Position + Vector3.Up * ContactReach, Vector3.Down);
        return Colliders.CastRay(down, out Hit hit, m_OverlappingRaycastLength, m_LayerMask, triggers: false)
            && hit.Collider.Owner.GetInParents<BuildingPart>() is { } other && !other.Owner.IsWithin(Owner)
            && !m_IgnoreOverlappingTypes.Contains(other.GetGeneralSettings.Type ?? "")
                ? other.Owner
                : null;
    }

    private bool HasRequiredContacts()
    {
        using var found = ScratchList<Collider>.Rent();
        Overlap(1, ContactReach, LayerMask.All, found.Items);
        (bool piece, bool surface) = (!m_RequiredBuildingPartCollision, !m_RequireBuildingSurfaces);
        foreach (Collider collider in found.Items)
        {
            piece |= collider.Owner.GetInParents<BuildingPart>() is not null;
            surface |= m_BuildingSurfaceTags.Contains(collider.Owner.Tag);
        }

        return piece && surface;
    }

    /// <summary>The solid colliders of others within the model's box, scaled about its centre and then widened.</summary>
    private void Overlap(float scale, float margin, LayerMask layers, List<Collider> found)
    {
        Bounds box = Part.GetModelSettings.m_ModelBounds;
        Vector3 extents = box.Extents * Vector3.Abs(Transform.WorldScale) * scale + new Vector3(margin);
        Colliders.InBox(new Bounds(Transform.PointToWorld(box.Center), extents), Transform.Rotation, found, layers, triggers: false);
        for (int i = found.Count - 1; i >= 0; i--)
        {
            if (found[i].Owner.IsWithin(Owner))
                found.RemoveAt(i);
        }
    }
}
