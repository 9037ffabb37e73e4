/*
 * Collects placed pieces under OriginalParent and can replace their drawing by merged meshes under
 * BatchedParent. Batch hides the renderers it has merged and remembers them in batched; Unbatch
 * destroys the merged objects and shows those renderers again. Registering or removing a piece
 * unbatches first, so a merged mesh does not outlive a change in its pieces.
 */
namespace Brakmoor.Features.Runtime.Buildings.Group;

/// <summary>A container of placed pieces, which can draw them as one mesh for each material while nobody builds.</summary>
public sealed class BuildingGroup : Component
{
    public string Identifier = "";

    private readonly List<BuildingPart> parts = [];
    private readonly List<MeshRenderer> batched = [];

    public IReadOnlyList<BuildingPart> RegisteredBuildingParts => parts;

    public bool IsBatched { get; private set; }

    public bool IsActive => IsRunning;

    /// <summary>
    /// Made on first use; a child that already has the name is taken over instead of doubled.
    /// </summary>
    public SceneObject OriginalParent => field ??= Container("OriginalParent");

    public SceneObject BatchedParent => field ??= Container("BatchedParent");

    public void RegisterBuildingPart(BuildingPart part)
    {
        // Leaves the old group first. If that is this group, the piece is removed and added again,
        // so it is not listed twice.
        part.AttachedBuildingGroup?.UnregisterBuildingPart(part);
        Unbatch();
        parts.Add(part);
        part.AttachedBuildingGroup = this;
        part.Owner.SetParent(OriginalParent);
    }

    public void UnregisterBuildingPart(BuildingPart part)
    {
        if (!parts.Remove(part))
            return;
        part.AttachedBuildingGroup = null;
        Unbatch();
    }

    /// <summary>Merges the pieces' plain meshes. It lasts until a piece comes or goes.</summary>
    public void Batch()
    {
        // BuildingManager calls this in each late frame while nobody builds, so a repeated call
        // must cost nothing.
        if (IsBatched)
            return;
        IsBatched = true;
        // Only running renderers with one sub-mesh and one material are merged; others go on
        // drawing themselves. Renderers leaves out a piece's ornaments, so they come in through
        // their own registration.
        batched.AddRange(parts.SelectMany(part => part.Renderers).OfType<MeshRenderer>()
            .Where(renderer => renderer is { IsRunning: true, Mesh.SubMeshCount: 1, SharedMaterials.Length: 1 }));
        foreach (IGrouping<Material?, MeshRenderer> alike in batched.GroupBy(renderer => renderer.SharedMaterial))
        {
            // Vertices are put in BatchedParent's space, since the new object hangs under it.
            Mesh mesh = MeshMerger.Merge(alike, BatchedParent.Transform.WorldToLocal);
            new SceneObject("Batch", BatchedParent)
                .Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.SharedMaterial) = (mesh, alike.Key));
        }

        batched.ForEach(static renderer => renderer.Enabled = false);
    }

    public void Unbatch()
    {
        if (!IsBatched)
            return;
        IsBatched = false;
        // Copied first, because destroying a batch changes the children being walked. The merged
        // mesh belongs to the batch and goes with it; the material is shared with the pieces and
        // stays.
        foreach (SceneObject batch in BatchedParent.Children.ToArray())
        {
            batch.Get<MeshRenderer>()?.Mesh?.DestroyNow();
            batch.DestroyNow();
        }

        batched.ForEach(static renderer => renderer.Enabled = true);
        batched.Clear();
    }

    protected override void OnWake()
    {
        _ = (OriginalParent, BatchedParent);
        BuildingManager.Instance?.RegisterBuildingGroup(this);
    }

    protected override void OnDestroyed()
    {
        Unbatch();
        BuildingManager.Instance?.UnregisterBuildingGroup(this);
    }

    private SceneObject Container(string name) => Owner.Find(name) ?? new SceneObject(name, Owner);
}
