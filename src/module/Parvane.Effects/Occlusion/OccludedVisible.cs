using Parvane.Engine.Physics;
using static Parvane.Effects.FadeInOutEffect;

namespace Parvane.Effects;

/// <summary>
/// Keeps a target in sight: stretches its object, a thin trigger box, from the target to the main camera, and fades
/// whatever on the layer "HidableOccluder" gets into it.
/// </summary>
public sealed class OccludedVisible : Script, ITriggerListener
{
    private const float BoxWidth = 0.5f, BoxHeight = 0.1f, lowestTransparent = 0.7f;

    private static readonly ShaderProperty ClipVisible = "_ClipVisible", StippleThreshold = "_StippleThreshold";

    // Ordered-dither thresholds; each line is a column to the shader.
    private static readonly Matrix4x4 Stipple = new Matrix4x4(
        1, 9, 3, 11,
        13, 5, 15, 7,
        4, 12, 2, 10,
        16, 8, 14, 6) * (1f / 16);

    public Transform? followed;
    public LayerMask includeLayers;

    private readonly Dictionary<Renderer, OccluderData> dicOccluderData = [];
    private readonly Stack<OccluderData> recycled = [];
    private readonly Queue<Renderer> toRemove = [];
    private Collider? box;
    private Camera? camera;

    /// <summary>
    /// Draws once, where nothing shows, whatever may fade as it looks stippled: a look is built when first drawn, and
    /// the first wall that came into the line of sight would stall that frame by some 20 ms. Call once the occluders
    /// are in place, while the scene loads.
    /// </summary>
    public void PrepareFades()
    {
        LayerMask layers = includeLayers == LayerMask.None ? LayerMask.Of("HidableOccluder") : includeLayers;
        HashSet<Renderer> fading = [];
        foreach (Collider collider in Stage.FindAll<Collider>(includeInactive: true))
        {
            if (layers.Contains(collider.Owner.Layer))
                fading.UnionWith(collider.Owner.GetAllInChildren<Renderer>(includeInactive: true));
        }

        Graphics.Prepare(fading, FadeInOutEffect.StippleKeyword);
    }

    void ITriggerListener.OnTrigger(ContactPhase phase, Collider other)
    {
        if (phase == ContactPhase.Enter)
        {
            using var renderers = ScratchList<Renderer>.Rent();
            foreach (Renderer renderer in other.Owner.GetAllInChildren(renderers.Items))
                RecordOf(renderer).Want(other, FadeState.Fadeout);
        }
        else if (phase == ContactPhase.Exit)
        {
            // By the records rather than the collider's tree, which may have lost or hidden a renderer meanwhile.
            foreach (OccluderData record in dicOccluderData.Values)
            {
                if (record.dicFState.ContainsKey(other))
                    record.Want(other, FadeState.Fadein);
            }
        }
    }

    protected override void OnEnabled()
    {
        box ??= Owner.Get<Collider>() ?? Owner.Add<BoxCollider>(added => added.IsTrigger = true);
        if (box.IncludeLayers == LayerMask.None)
        {
            includeLayers = LayerMask.Of("HidableOccluder");
            (box.IncludeLayers, box.ExcludeLayers) = (includeLayers, ~includeLayers);
        }

        box.Enabled = true;
        if (Owner.Get<RigidBody>() is null)
            Owner.Add<RigidBody>(body => body.UsesGravity = false);
    }

    protected override void OnDisabled() => box?.Enabled = false;

    protected override void OnPhysicsStep()
    {
        if (!followed.Exists() || !camera.Exists() || box is not { IsRunning: true })
            return;

        Vector3 sight = camera.Transform.Position - followed.Position;
        (Transform.Position, Transform.Rotation) = (followed.Position + sight / 2, Rotations.Look(sight));
        Transform.LocalScale = new Vector3(BoxWidth, BoxHeight, sight.Length());
    }

    protected override void OnFrame()
    {
        if (!followed.Exists())
            return;

        if (!camera.Exists())
            camera = Camera.Main;
        RemoveQueued();
        foreach ((Renderer renderer, OccluderData record) in dicOccluderData)
        {
            if (renderer.IsAlive)
                record.fdioEffect.UpdateVisible();
            else
                toRemove.Enqueue(renderer);
        }
    }

    private OccluderData RecordOf(Renderer renderer)
    {
        (renderer.Block ??= new PropertyBlock()).Set(StippleThreshold, Stipple);
        if (dicOccluderData.TryGetValue(renderer, out OccluderData? record))
            return record;

        if (!recycled.TryPop(out record))
            record = new OccluderData(new FadeInOutEffect(ClipVisible, lowestTransparent, OnFadeFinished));
        record.rd = renderer;
        SetOccluding(renderer, false);
        return dicOccluderData[renderer] = record;
    }

    /// <summary>Something that lets the target be seen through it hides nothing behind it until it stands whole again.</summary>
    private static void SetOccluding(Renderer renderer, bool on)
    {
        using var occluders = ScratchList<Occluder>.Rent();
        foreach (Occluder occluder in renderer.Owner.GetAllInChildren(occluders.Items, includeInactive: true))
            occluder.Enabled = on;
    }

    // The records are being walked when a fade ends, so the removal waits for the next frame.
    private void OnFadeFinished(Renderer renderer, bool fadedIn)
    {
        if (fadedIn)
            toRemove.Enqueue(renderer);
    }

    private void RemoveQueued()
    {
        while (toRemove.TryDequeue(out Renderer? renderer))
        {
            if (!dicOccluderData.TryGetValue(renderer, out OccluderData? record) || (renderer.IsAlive && !record.Settle()))
                continue;

            dicOccluderData.Remove(renderer);
            if (renderer.IsAlive)
                SetOccluding(renderer, true);
            record.Clear();
            recycled.Push(record);
        }
    }
}
