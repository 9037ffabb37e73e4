/*
 * Seats the preview in a socket near the finger, or reports false so that Move lets it move freely
 * instead. TrySnap takes the choice of ClosestSocket, or keeps m_CurrentSocket while the panel is
 * active or the finger lets go, and tries the socket's pose against the placing conditions.
 * ClosestSocket finds colliders by ray or by sphere, and FreeSocket rejects those whose socket is
 * inactive, unfit, off angle, busy or hidden.
 */
using Brakmoor.Features.Runtime.Buildings.Part.Conditions;
using Brakmoor.Features.Runtime.Buildings.Socket;

namespace Brakmoor.Features.Runtime.Buildings.Placer;

public partial class BuildingPlacer
{
    // Metres around the point under the finger within which a socket's trigger attracts the preview.
    private const float SnapReach = 0.25f;

    /// <summary>Leaves the preview where it was unless it is placeable in the socket.</summary>
    private bool TrySnap(BuildingPart preview)
    {
        if (preview.Owner.Get<BuildingBasicsCondition>() is { m_IgnoreSocket: true })
            return false;

        // Reaching for a button must neither pull the preview out of its socket nor into one.
        BuildingSocket? socket = IsFrozen || FingerLetsGo ? m_CurrentSocket : ClosestSocket(preview);
        if (!socket.Exists() || socket.PointFor(preview) is not { } point)
            return false;

        Transform pose = preview.Transform;
        (Vector3 position, Quaternion rotation) = (pose.Position, pose.Rotation);
        Vector3 turn = preview.GetPreviewSettings.m_CanRotateOnSocket ? m_CurrentPreviewRotation : Vector3.Zero;
        pose.Position = socket.Transform.PointToWorld(point.m_Position);
        pose.Rotation = socket.Transform.Rotation * Rotations.Euler(point.m_Rotation + turn);
        // Must precede the check, because BuildingBasicsCondition reads the attached socket and
        // would otherwise refuse a piece that requires one.
        preview.AttachedBuildingSocket = m_CurrentSocket = socket;
        if (CheckPlacingCondition())
            return true;
        (pose.Position, pose.Rotation) = (position, rotation);
        // Only the pose is restored here; MoveFreely, which Move calls next, clears both socket
        // references.
        return false;
    }

    private BuildingSocket? ClosestSocket(BuildingPart preview)
    {
        if (BuildingManager.Instance is not { RegisteredBuildingSockets.Count: > 0 })
            return null;
        if (m_SnappingSettings.m_Type == SnappingSettings.DetectionType.RAYCAST)
        {
            bool found = m_RaycastSettings.Cast(m_SnappingSettings.m_LayerMask, triggers: true, out Hit direct);
            return found ? FreeSocket(direct.Collider, preview) : null;
        }

        if (!CastRay(out Hit hit))
            return null;

        using var near = ScratchList<Collider>.Rent();
        Colliders.InSphere(hit.Point, SnapReach, near.Items, m_SnappingSettings.m_LayerMask);
        (BuildingSocket? closest, float least) = (null, float.PositiveInfinity);
        foreach (Collider collider in near.Items)
        {
            float distance = Vector3.Distance(collider.Transform.Position, hit.Point);
            // The distance test comes first, so FreeSocket and its sight ray run only for a
            // collider nearer than the best so far. With free sockets at 0.2 and then 0.1 the
            // second wins; on a tie the earlier one stays.
            if (distance < least && FreeSocket(collider, preview) is { } socket)
                (closest, least) = (socket, distance);
        }

        return closest;
    }

    private BuildingSocket? FreeSocket(Collider trigger, BuildingPart preview)
    {
        if (trigger.Owner.Get<BuildingSocket>() is not { IsActive: true } socket || socket.PointFor(preview) is not { } point)
            return null;
        Ray look = m_RaycastSettings.GetRay();
        Vector3 way = socket.Transform.Position - look.Origin;
        // The angle is taken at the ray's origin: with the default limit of 35, a socket 2 ahead
        // and 1 aside is about 27 degrees off and passes, while one 2 aside is 45 off and fails.
        return way.AngleTo(look.Direction) <= m_SnappingSettings.m_MaxAngle && !socket.IsBusy(point) && InSight(socket, look.Origin, way)
            ? socket
            : null;
    }

    /// <summary>Neither the socket's own piece hides it, nor the surface that it lies on.</summary>
    private bool InSight(BuildingSocket socket, Vector3 eye, Vector3 way) =>
        m_RaycastSettings.m_Through
        || !Colliders.CastRay(new Ray(eye, way), out Hit hit, way.Length() - SnapReach, m_RaycastSettings.m_LayerMask, triggers: false)
        || hit.Collider.Owner.IsWithin(socket.Owner.GetInParents<BuildingPart>()?.Owner ?? socket.Owner);
}
