namespace Parvane.Engine.Rendering;

/// <summary>Draws a mesh at its object, one material for each sub-mesh. Further materials draw the last sub-mesh again.</summary>
public abstract class Renderer : Component
{
    public bool CastsShadows = true;
    public bool ReceivesShadows = true;

    /// <summary>Within a queue, lower orders are drawn first whatever their distance.</summary>
    public int SortingOrder;

    /// <summary>A second set of 32 layers, by which a render pass may filter.</summary>
    public uint RenderingLayers = 1;

    public bool UsesProbes = true;

    /// <summary>Where the ambient probes are sampled, so that the pieces of one figure match; else the bounds' centre.</summary>
    public Transform? ProbeAnchor;

    private List<Material>? instances;

    /// <summary>The materials as they are drawn. Changing one changes every renderer that shares it.</summary>
    [Authored]
    public Material[] SharedMaterials { get; set; } = [];

    public Material? SharedMaterial
    {
        get => SharedMaterials.Length > 0 ? SharedMaterials[0] : null;
        set => SharedMaterials = value is null ? [] : [value];
    }

    /// <summary>Replaces the shared materials by copies that belong to this renderer and end with it.</summary>
    public Material[] OwnMaterials
    {
        get
        {
            instances ??= [];
            for (int i = 0; i < SharedMaterials.Length; i++)
            {
                if (SharedMaterials[i] is not { } material || instances.Contains(material))
                    continue;

                // The array may be one that the caller gave to other renderers too.
                SharedMaterials = [.. SharedMaterials];
                instances.Add(SharedMaterials[i] = material.Copy());
            }

            return SharedMaterials;
        }
    }

    public Material OwnMaterial => OwnMaterials[0];

    /// <summary>Values that override the materials' for this renderer alone.</summary>
    public PropertyBlock? Block { get; set; }

    /// <summary>In world space.</summary>
    public virtual Bounds Bounds => DrawnMesh?.Bounds.Transformed(Transform.LocalToWorld) ?? new Bounds(Transform.Position, Vector3.Zero);

    /// <summary>Raised for each camera that is about to draw this renderer.</summary>
    public Action<Camera>? AboutToDraw { get; set; }

    /// <summary>What to draw, in the object's space; null for nothing.</summary>
    protected internal abstract Mesh? DrawnMesh { get; }

    /// <summary>What <see cref="RenderPipeline.Prepare"/> draws: one that has nothing to draw yet may stand in its like.</summary>
    internal virtual Mesh? PreparedMesh => DrawnMesh;

    /// <summary>For a skinned mesh, each bone's matrix from the mesh's space to the world.</summary>
    internal virtual ReadOnlySpan<Matrix4x4> Skin => default;

    protected override void OnEnabled() => RenderPipeline.Current.Renderers.Add(this);

    protected override void OnDisabled() => RenderPipeline.Current.Renderers.Remove(this);
}
