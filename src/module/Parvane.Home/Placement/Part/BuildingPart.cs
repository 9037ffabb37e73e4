/*
 * Runs one piece of furniture through its states and keeps its links to carrier, ornaments, group,
 * area and manager. OnEnabled registers it with the manager; ChangeState then sets physics,
 * colliders, sockets, listed objects and the indicator to suit the state, and tells listeners.
 * StandOn and StepOff tie a piece to its carrier and free it, always changing parent and
 * childparts together. OnDestroyed undoes the links. Components are looked up on first use and
 * cached.
 */
using Brakmoor.Features.Runtime.Buildings.Area;
using Brakmoor.Features.Runtime.Buildings.Group;
using Brakmoor.Features.Runtime.Buildings.Part.Conditions;
using Brakmoor.Features.Runtime.Buildings.Socket;

namespace Brakmoor.Features.Runtime.Buildings.Part;

/// <summary>A piece of furniture: a template, a preview or a placed piece.</summary>
public partial class BuildingPart : Script
{
    public enum StateType
    {
        NONE,
        PREVIEW,
        DESTROY,
        EDIT,
        PLACED,
        QUEUE,
    }

    /// <summary>The piece that this ornament stands on.</summary>
    [NotAuthored]
    public BuildingPart? parent;

    /// <summary>The ornaments that stand on this piece.</summary>
    public readonly List<BuildingPart> childparts = [];

    [Authored]
    private GeneralSettings m_GeneralSettings = new();

    [Authored]
    private ModelSettings m_ModelSettings = new();

    [Authored]
    private PreviewSettings m_PreviewSettings = new();

    /// <summary>
    /// A new piece counts as placed, so ChangeState(PLACED) on it stops at the comparison: no
    /// switches run and no event is raised.
    /// </summary>
    private StateType m_State = StateType.PLACED;

    /// <summary>Free texts for the game code.</summary>
    public List<string> m_Properties = [];

    /// <summary>
    /// These caches are filled on first use and not refreshed, so a component added to the piece
    /// afterwards is not reached.
    /// </summary>
    private List<BuildingSocket>? m_Sockets;
    private List<Collider>? m_Colliders;
    private List<RigidBody>? m_Rigidbodies;
    private List<Renderer>? m_Renderers;
    private List<BuildingCondition>? m_Conditions;
    private SceneObject? m_InstancedIndicatorObject;

    public event Action<StateType>? OnChangedStateEvent;

    public GeneralSettings GetGeneralSettings => m_GeneralSettings;

    public ModelSettings GetModelSettings => m_ModelSettings;

    public PreviewSettings GetPreviewSettings => m_PreviewSettings;

    public StateType State => m_State;

    public BuildingArea? AttachedBuildingArea { get; internal set; }

    public BuildingGroup? AttachedBuildingGroup { get; internal set; }

    public BuildingSocket? AttachedBuildingSocket { get; internal set; }

    /// <summary>The upright box around the model in the world.</summary>
    public Bounds WorldBounds => m_ModelSettings.m_ModelBounds.Transformed(Transform.LocalToWorld);

    /// <summary>The piece's own renderers, without those of its ornaments.</summary>
    public IReadOnlyList<Renderer> Renderers => m_Renderers ??= Gather<Renderer>();

    /// <summary>
    /// Written by the manager's registry, which reads it instead of searching its list of pieces.
    /// </summary>
    internal bool IsRegistered { get; set; }

    private List<BuildingCondition> Conditions => m_Conditions ??= Owner.GetAll<BuildingCondition>();

    /// <summary>
    /// Example: from PLACED to PREVIEW the indicator appears, bodies become kinematic, colliders
    /// and sockets go off and the listed objects are hidden. QUEUE hides those objects too, but
    /// keeps colliders and sockets on.
    /// </summary>
    public virtual void ChangeState(StateType state)
    {
        // Before the comparison, so that the indicator is put right even when the state stays the
        // same.
        ShowIndicator(state == StateType.PREVIEW);
        if (state == m_State)
            return;

        m_State = state;
        // NONE leaves bodies, colliders and sockets as the last state set them.
        if (state != StateType.NONE)
        {
            EnableRigidBodies(state == StateType.PLACED);
            EnableColliders(state != StateType.PREVIEW);
            EnableSockets(state is StateType.PLACED or StateType.QUEUE);
        }

        // All states but PREVIEW and QUEUE count as real here, NONE included. Empty entries in the
        // two lists are skipped.
        bool isReal = state is not (StateType.PREVIEW or StateType.QUEUE);
        foreach (SceneObject listed in m_PreviewSettings.m_DisableObjects)
            listed?.Active = isReal;
        foreach (Component listed in m_PreviewSettings.m_DisableBehaviours)
            listed?.Enabled = isReal;
        OnChangedStateEvent?.Invoke(state);
    }

    public virtual void ChangeModel(int modelIndex)
    {
        List<SceneObject> models = m_ModelSettings.m_Models;
        // An index outside the list changes nothing, so the current model stays: with 3 models, 0
        // to 2 are accepted. With no models, every index is refused.
        if (modelIndex < 0 || modelIndex >= models.Count)
            return;
        m_ModelSettings.m_ModelIndex = modelIndex;
        for (int i = 0; i < models.Count; i++)
            models[i].Active = i == modelIndex;
    }

    /// <summary>Shows a state's colour on the outline; the materials themselves never change.</summary>
    public void UpdatePreviewMaterials(Color color) => Highlighter.Current.SetSelectOutLineColor(color);

    /// <summary>
    /// True for a piece without conditions; otherwise the first condition that refuses ends the
    /// check.
    /// </summary>
    public bool CheckPlacingCondition() => Conditions.TrueForAll(static condition => condition.CheckPlacingCondition());

    public bool CheckDestroyCondition() => Conditions.TrueForAll(static condition => condition.CheckDestroyCondition());

    public bool CheckEditingCondition() => Conditions.TrueForAll(static condition => condition.CheckEditingCondition());

    // The three switches reach the ornaments too: the ray must not hit the vase on the table that it is moving.
    public void EnableRigidBodies(bool on)
    {
        // Gather leaves out the ornaments' bodies, so the recursion below is what reaches them. A
        // kinematic body is not moved by the physics.
        foreach (RigidBody body in m_Rigidbodies ??= Gather<RigidBody>())
            body.IsKinematic = !on;
        foreach (BuildingPart ornament in childparts)
            ornament.EnableRigidBodies(on);
    }

    public void EnableColliders(bool on)
    {
        foreach (Collider collider in m_Colliders ??= Gather<Collider>())
            collider.Enabled = on;
        foreach (BuildingPart ornament in childparts)
            ornament.EnableColliders(on);
    }

    public void EnableSockets(bool on)
    {
        foreach (BuildingSocket socket in m_Sockets ??= Gather<BuildingSocket>())
            socket.Enabled = on;
        foreach (BuildingPart ornament in childparts)
            ornament.EnableSockets(on);
    }

    /// <summary>Becomes an ornament of another piece, without moving.</summary>
    internal void StandOn(BuildingPart carrier)
    {
        // The carrier must not itself stand on this piece, even through others, or the switches
        // above would recurse without end. An earlier carrier is not left here; call StepOff first
        // if there is one.
        parent = carrier;
        carrier.childparts.Add(this);
        Owner.SetParent(carrier.Owner);
    }

    /// <summary>Ceases to be an ornament, without moving, so that its scale no longer depends on its carrier's.</summary>
    internal void StepOff()
    {
        if (parent is null)
            return;
        parent.childparts.Remove(this);
        parent = null;
        // Back under the group's container, where RegisterBuildingPart had put it; a piece without
        // a group gets no parent.
        Owner.SetParent(AttachedBuildingGroup?.OriginalParent);
    }

    protected override void OnEnabled()
    {
        // Required logs a missing manager once, not for each piece. Without one the piece goes to
        // NONE, which leaves its physics alone.
        if (BuildingManager.Required is { } manager)
            manager.RegisterBuildingPart(this);
        else
            ChangeState(StateType.NONE);
    }

    protected override void OnFrame()
    {
        // The pattern's "or" binds before the "&&", so both states need the key press. Logs
        // whether the piece came from the shop and is not paid for yet.
        if (m_State is StateType.PLACED or StateType.PREVIEW && Keyboard.WentDown(Key.Space))
            EngineLog.Error($"{m_GeneralSettings.IsShopInit}_________________");
    }

    protected override void OnDestroyed()
    {
        // On quitting, the carrier, group and manager are going too, so nothing is unlinked.
        if (App.IsQuitting)
            return;
        parent?.childparts.Remove(this);
        AttachedBuildingArea?.UnregisterBuildingPart(this);
        // Also unbatches the group, so that the merged mesh stops showing this piece.
        AttachedBuildingGroup?.UnregisterBuildingPart(this);
        BuildingManager.Instance?.UnregisterBuildingPart(this);
    }

    /// <summary>
    /// A component belongs to the nearest BuildingPart above it. One on a vase that stands on this
    /// table has the vase as its nearest, so it is left out. Inactive objects count, so hidden
    /// models are switched as well.
    /// </summary>
    private List<T> Gather<T>() where T : Component =>
        Owner.GetAllInChildren<T>(includeInactive: true).FindAll(found => found.Owner.GetInParents<BuildingPart>() == this);

    private void ShowIndicator(bool shown)
    {
        // Built at the first preview and only if the settings turn it on and name an object; later
        // calls just show or hide the same clone.
        if (shown && m_InstancedIndicatorObject is null
            && m_PreviewSettings is { m_Indicator: true, m_IndicatorSettings: { m_Object: { } template } look })
        {
            m_InstancedIndicatorObject = template.Clone(Owner);
            m_InstancedIndicatorObject.Transform.SetLocal(
                look.m_OffsetPosition, Rotations.Euler(look.m_OffsetRotation), look.m_OffsetScale);
            // Tints OwnMaterial, not SharedMaterial, which other renderers may use.
            foreach (Renderer renderer in m_InstancedIndicatorObject.GetAllInChildren<Renderer>())
                renderer.OwnMaterial.Color = look.m_Color;
        }

        m_InstancedIndicatorObject?.Active = shown;
    }
}
