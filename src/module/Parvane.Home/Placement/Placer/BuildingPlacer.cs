using Brakmoor.Features.Runtime.Buildings.Placer.InputHandler;
using Brakmoor.Features.Runtime.Buildings.Socket;
using static Brakmoor.Features.Runtime.Buildings.Part.BuildingPart;

namespace Brakmoor.Features.Runtime.Buildings.Placer;

/// <summary>Owns the build mode and the preview, and places, picks up and destroys pieces.</summary>
public partial class BuildingPlacer : Script
{
    /// <summary>A finger must have been down for longer than this many seconds to pick a piece up.</summary>
    public const float LongPressSeconds = 1;

    public enum BuildMode
    {
        NONE,
        PLACE,
        DESTROY,
        EDIT,
    }

    /// <summary>Raised with the placed piece that a long press picked up.</summary>
    public Action<BuildingPart>? EditorSelectCallback;

    /// <summary>Raised with every new preview.</summary>
    public Action<BuildingPart>? SelectCallback;

    /// <summary>The floating panel. While it is active the preview stays where it is.</summary>
    public SceneObject? obj;

    private BuildMode m_LastBuildMode, m_BuildMode;
    private BaseInputHandler? m_InputHandler;

    [Authored]
    private RaycastSettings m_RaycastSettings = new();

    [Authored]
    private SnappingSettings m_SnappingSettings = new();

    [Authored]
    private AudioSettings m_AudioSettings = new();

    private BuildingPart? m_SelectedBuildingPart, m_LastPreview, m_CurrentPreview;
    private BuildingSocket? m_CurrentSocket;

    /// <summary>Seconds since the touch that may pick up a piece began.</summary>
    [NotAuthored]
    public float time;

    /// <summary>The placed piece that was under the finger when that touch began.</summary>
    [NotAuthored]
    public BuildingPart? selectPart;

    public event Action<BuildMode>? OnChangedBuildModeEvent;

    public event Action<BuildingPart?>? OnChangedBuildingPartEvent;

    public static BuildingPlacer? Instance { get; private set; }

    public BuildMode GetBuildMode => m_BuildMode;

    public BuildMode LastBuildMode => m_LastBuildMode;

    public BuildingPart? GetSelectedBuildingPart => m_SelectedBuildingPart;

    public BuildingPart? GetCurrentPreview => m_CurrentPreview.Exists() ? m_CurrentPreview : null;

    public BuildingSocket? GetCurrentSocket => m_CurrentSocket;

    public RaycastSettings GetRaycastSettings => m_RaycastSettings;

    public SnappingSettings GetSnappingSettings => m_SnappingSettings;

    public AudioSettings GetAudioSettings => m_AudioSettings;

    public BaseInputHandler? GetInputHandler => m_InputHandler ??= Owner.Get<BaseInputHandler>();

    public bool CanPlacing => CheckPlacingCondition();

    public bool CanDestroy => CheckDestroyCondition();

    public bool CanEditing => CheckEditingCondition();

    public void ChangeBuildMode(BuildMode mode, bool clearPreview = true)
    {
        if (clearPreview)
            CancelPreview();
        (m_LastBuildMode, m_BuildMode) = (m_BuildMode, mode);
        OnChangedBuildModeEvent?.Invoke(mode);
    }

    /// <summary>Selects the template of a piece, which may itself be a template or a placed piece.</summary>
    public void SelectBuildingPart(BuildingPart? part)
    {
        if (!part.Exists() || BuildingManager.Required is not { } manager)
            return;
        m_SelectedBuildingPart = manager.GetBuildingPartByIdentifier(part.GetGeneralSettings.Identifier);
        OnChangedBuildingPartEvent?.Invoke(m_SelectedBuildingPart);
    }

    /// <summary>Puts a new clone of the selected template where the preview stands, and clears the preview.</summary>
    public virtual bool PlacingBuildingPart(string GUID, long guidLong)
    {
        if (GetCurrentPreview?.Transform is not { } pose || !CheckPlacingCondition())
            return false;
        BuildingPart? placed =
            BuildingManager.Required?.PlaceBuildingPart(
                m_SelectedBuildingPart, pose.Position, pose.Euler, pose.LocalScale, GUID, guidLong, true);
        if (placed is null)
            return false;

        placed.AttachedBuildingSocket = m_CurrentSocket;
        if (m_LastBuildMode == BuildMode.EDIT)
            ChangeBuildMode(BuildMode.EDIT);
        else
            CancelPreview();
        m_AudioSettings.PlayOneOf(m_AudioSettings.m_PlacingClips);
        return true;
    }

    public virtual bool DestroyBuildingPart()
    {
        if (!CheckDestroyCondition() || BuildingManager.Required is not { } manager)
            return false;
        manager.DestroyBuildingPart(m_CurrentPreview);
        m_AudioSettings.PlayOneOf(m_AudioSettings.m_DestroyClips);
        return true;
    }

    /// <summary>Turns the piece that was picked up into the preview itself.</summary>
    public virtual bool EditingBuildingPart()
    {
        if (GetCurrentPreview is not { } piece || !CheckEditingCondition())
            return false;

        SelectBuildingPart(piece);
        if (!piece.GetPreviewSettings.m_RotateAccordingAngle)
            m_CurrentPreviewRotation = piece.Transform.Euler;
        m_CurrentPreviewDefaultScale = piece.Transform.LocalScale;
        m_LastAllowedPosition = piece.Transform.Position;
        piece.ChangeState(StateType.PREVIEW);
        ChangeBuildMode(BuildMode.PLACE, clearPreview: false);
        m_AudioSettings.PlayOneOf(m_AudioSettings.m_EditingClips);
        return true;
    }

    public bool CheckPlacingCondition()
    {
        if (PreviewInReach() is not { } preview || !preview.CheckPlacingCondition())
            return false;
        m_LastAllowedPosition = preview.Transform.Position;
        return true;
    }

    public bool CheckDestroyCondition() => PreviewInReach()?.CheckDestroyCondition() ?? false;

    public bool CheckEditingCondition() => PreviewInReach()?.CheckEditingCondition() ?? false;

    /// <summary>The piece under the ray.</summary>
    public BuildingPart? GetTargetBuildingPart() => CastRay(out Hit hit) ? hit.Collider.Owner.GetInParents<BuildingPart>() : null;

    protected override void OnWake() => Instance = this;

    protected override void OnFirstFrame()
    {
        m_SnappingSettings.m_LayerMask |= LayerMask.Of("Socket");
        if (BuildingManager.Required is { BuildingPartReferences: [var first, ..] })
            SelectBuildingPart(first);
        if (EventSystem.Current is null)
            EngineLog.Error("The scene has no EventSystem, so touches on the UI reach the pieces behind it.");
    }

    protected override void OnFrame()
    {
        if (!m_RaycastSettings.m_Camera.Exists())
            m_RaycastSettings.m_Camera = Camera.Main;
        if (Finger.First is not null)
            pointerIsOnUi = Finger.IsOverUi;

        switch (m_BuildMode)
        {
            case BuildMode.PLACE when GetCurrentPreview is { } preview:
                Move(preview);
                break;
            case BuildMode.PLACE:
                CreatePreview(m_SelectedBuildingPart);
                break;
            case BuildMode.DESTROY:
                Mark(GetTargetBuildingPart(), StateType.DESTROY);
                break;
            case BuildMode.EDIT:
                WatchForLongPress();
                break;
        }

        if (m_BuildMode != BuildMode.NONE)
            ShowPreviewColor();
    }

    protected override void OnDisabled() => ChangeBuildMode(BuildMode.NONE);

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    private bool CastRay(out Hit hit) => m_RaycastSettings.Cast(m_RaycastSettings.m_LayerMask, triggers: false, out hit);

    private BuildingPart? PreviewInReach() =>
        GetCurrentPreview is { } preview && m_RaycastSettings is { m_MaxDistance: not 0, Caster: { } caster }
        && Vector3.Distance(caster.Position, preview.Transform.Position) > m_RaycastSettings.m_Distance
            ? null
            : GetCurrentPreview;

    // A finger that only rests picks nothing up: it has to move over the piece once the time has passed.
    private void WatchForLongPress()
    {
        TouchPhase? phase = Finger.IsOverUi ? null : Finger.First?.Phase;
        if (phase == TouchPhase.Began)
        {
            (time, selectPart) = (0, GetTargetBuildingPart());
        }
        else if (phase == TouchPhase.Moved && time > LongPressSeconds && selectPart is { } piece && GetTargetBuildingPart() == piece)
        {
            Mark(piece, StateType.EDIT);
            EditorSelectCallback?.Invoke(piece);
        }

        time += Time.Delta;
    }

    /// <summary>Makes a placed piece, or none, the one that is acted on, and releases the one before it.</summary>
    private void Mark(BuildingPart? piece, StateType state)
    {
        if (m_LastPreview.Exists() && m_LastPreview != piece)
            m_LastPreview.ChangeState(StateType.PLACED);
        m_CurrentPreview = m_LastPreview = piece;
        piece?.ChangeState(state);
    }
}
