using static Brakmoor.Features.Runtime.Buildings.Part.BuildingPart;

namespace Brakmoor.Features.Runtime.Buildings.Placer;

public partial class BuildingPlacer
{
    private const float ScaleStep = 0.2f, LargestGrowable = 3, SmallestShrinkable = 0.5f;

    // The preview takes these anew in every frame, so the buttons only have to change the numbers.
    private Vector3 m_CurrentPreviewRotation;
    private Vector3 m_CurrentPreviewDefaultScale = Vector3.One;

    private Vector3 m_LastAllowedPosition;

    // Of the surface that the preview was last moved on.
    private Vector3? surfaceNormal;

    // The pointer stays where the last touch ended, which may be on a button.
    private bool pointerIsOnUi;

    private bool IsFrozen => obj is { IsAlive: true, Active: true };

    private bool FingerLetsGo => Finger.First is { } touch
        ? pointerIsOnUi || touch.Phase == TouchPhase.Ended
        : pointerIsOnUi && m_RaycastSettings.m_ViewType == RaycastSettings.RaycastType.TOP_DOWN_VIEW;

    public bool HasPreview() => m_CurrentPreview.Exists();

    public BuildingPart? CreatePreview(BuildingPart? buildingPart)
    {
        if (!buildingPart.Exists())
            return null;

        Vector3 position = CastRay(out Hit hit) ? hit.Point : Vector3.Zero;
        BuildingPart preview = buildingPart.Owner.Clone().Require<BuildingPart>();
        preview.ChangeState(StateType.PREVIEW);
        preview.Transform.Position = m_LastAllowedPosition = position;
        m_CurrentPreviewDefaultScale = preview.Transform.LocalScale;
        SelectCallback?.Invoke(preview);
        return m_CurrentPreview = preview;
    }

    /// <summary>Destroys the preview at once. A placed piece that was only marked is released instead.</summary>
    public void CancelPreview()
    {
        if (m_CurrentPreview is not { } preview)
            return;

        (m_CurrentPreview, m_CurrentSocket, surfaceNormal) = (null, null, null);
        if (preview.GetPreviewSettings.m_ResetRotation)
            ResetRot();
        if (preview.State == StateType.PREVIEW)
            preview.Owner.DestroyNow();
        else if (preview is { IsAlive: true, State: StateType.EDIT or StateType.DESTROY })
            preview.ChangeState(StateType.PLACED);
    }

    public void RotatePreview(bool reverse = false)
    {
        if (GetCurrentPreview is { } preview)
            m_CurrentPreviewRotation += preview.GetPreviewSettings.m_RotateAxis * (reverse ? -1 : 1);
    }

    public void ResetRot() => m_CurrentPreviewRotation = Vector3.Zero;

    /// <summary>One step larger. The limit is tested before the step and on x alone, so the last step passes it.</summary>
    public void TestSetA()
    {
        // Ten steps of 0.2 add up to a hair more than 2, which must not cost the last step.
        if (m_CurrentPreviewDefaultScale.X <= LargestGrowable + 1e-4f)
            m_CurrentPreviewDefaultScale += new Vector3(ScaleStep);
    }

    /// <summary>One step smaller, by the same rule as <see cref="TestSetA"/>.</summary>
    public void TestSetD()
    {
        if (m_CurrentPreviewDefaultScale.X >= SmallestShrinkable - 1e-4f)
            m_CurrentPreviewDefaultScale -= new Vector3(ScaleStep);
    }

    private static void ShowWallAlignment(BuildingPart preview, Vector3 normal)
    {
        PreviewSettings settings = preview.GetPreviewSettings;
        static Vector3 Magnitudes(Quaternion rotation) => Vector3.Abs(rotation.AsVector4().AsVector3());
        float difference = Vector3.DistanceSquared(Magnitudes(settings.AlignedWith(normal)), Magnitudes(preview.Transform.Rotation));
        settings.m_PlacingColor = difference < 1e-10f ? Color.Green : Color.Blue;
    }

    private void Move(BuildingPart preview)
    {
        preview.Transform.LocalScale = m_CurrentPreviewDefaultScale;
        if (!TrySnap(preview))
            MoveFreely(preview);
    }

    private void MoveFreely(BuildingPart preview)
    {
        PreviewSettings settings = preview.GetPreviewSettings;
        Transform pose = preview.Transform;
        preview.AttachedBuildingSocket = m_CurrentSocket = null;
        Quaternion rotation = ChosenRotation(settings);
        if (!settings.m_RotateAccordingAngle)
            pose.Rotation = rotation;

        // A frozen preview keeps to its own surface: the pointer is on the panel, perhaps in front of another wall.
        bool follows = CastRay(out Hit hit) && !FingerLetsGo;
        if (follows && (!IsFrozen || surfaceNormal is null))
            surfaceNormal = hit.Normal;
        if (surfaceNormal is not { } normal)
            return;

        if (settings.m_RotateAccordingAngle)
            pose.Rotation = settings.AlignedWith(normal) * rotation;
        else if (preview.GetGeneralSettings.Type == GeneralSettings.WallType)
            ShowWallAlignment(preview, normal);

        if (follows && !IsFrozen)
        {
            pose.Position = settings.PositionFor(hit.Point, normal, pose.Position);
            if (settings.m_CanMovingIfPlaceable && !CheckPlacingCondition())
                pose.Position = m_LastAllowedPosition;
        }

        if (settings.m_ClampRotation)
            pose.Euler = settings.Clamped(pose.Euler);
    }

    private Quaternion ChosenRotation(PreviewSettings settings)
    {
        Quaternion turned = Rotations.Euler(m_CurrentPreviewRotation);
        return settings.m_LockRotation && m_RaycastSettings.Caster is { } caster && m_SelectedBuildingPart is { } template
            ? Rotations.Euler(0, caster.Euler.Y, 0) * template.Transform.LocalRotation * turned
            : turned;
    }

    private void ShowPreviewColor()
    {
        if (GetCurrentPreview is not { GetPreviewSettings: var settings } preview)
            return;
        preview.UpdatePreviewMaterials(m_BuildMode switch
        {
            BuildMode.EDIT => settings.m_EditingColor,
            BuildMode.PLACE when CheckPlacingCondition() => settings.m_PlacingColor,
            _ => settings.m_DestroyingColor,
        });
    }
}
