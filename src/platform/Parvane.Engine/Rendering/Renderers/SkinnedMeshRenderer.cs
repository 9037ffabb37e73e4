namespace Parvane.Engine.Rendering;

/// <summary>A mesh that follows bones, on the graphics card, and blend shapes, on the processor whenever a weight changes.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public const float FullWeight = 100;

    public Mesh? Mesh;

    /// <summary>One for each of the mesh's bind poses. The vertices of a missing or destroyed bone stay with the object.</summary>
    public Transform?[] Bones = [];

    /// <summary>The top of the skeleton that <see cref="Bones"/> belong to.</summary>
    public Transform? RootBone;

    [Authored]
    private float[] shapeWeights = [];

    private Mesh? shaped;
    private (Mesh? Source, int Version) shapedFrom;
    private bool weightsChanged;
    private Matrix4x4[] skin = [];
    private Bounds skinBounds;
    private int posedAt = -1;

    public override Bounds Bounds => Pose() ? skinBounds : base.Bounds;

    protected internal override Mesh? DrawnMesh => shapeWeights.ContainsAnyExcept(0f) && Mesh is not null ? Shaped(Mesh) : Mesh;

    internal override ReadOnlySpan<Matrix4x4> Skin => Pose() ? skin : default;

    public float GetShapeWeight(int shape) => shape < shapeWeights.Length ? shapeWeights[shape] : 0;

    /// <param name="weight">0 to <see cref="FullWeight"/>.</param>
    public void SetShapeWeight(int shape, float weight)
    {
        if (weight == GetShapeWeight(shape))
            return;

        if (shape >= shapeWeights.Length)
            Array.Resize(ref shapeWeights, shape + 1);
        shapeWeights[shape] = weight;
        weightsChanged = true;
    }

    /// <summary>Writes the mesh as it is shaped and posed now, in the object's space, into <paramref name="result"/>.</summary>
    public void Bake(Mesh result)
    {
        if (DrawnMesh is not { } source)
            return;

        result.CopySurfaceOf(source);
        if (!Pose())
            return;

        Vector3[] positions = [.. source.Positions], normals = [.. source.Normals];
        Vector4[] tangents = [.. source.Tangents];
        Matrix4x4 toLocal = Transform.WorldToLocal;
        for (int i = 0; i < positions.Length; i++)
        {
            BoneWeight w = source.BoneWeights[i];
            Matrix4x4 blend =
                (skin[w.Bone0] * w.Weights.X + skin[w.Bone1] * w.Weights.Y + skin[w.Bone2] * w.Weights.Z + skin[w.Bone3] * w.Weights.W)
                * toLocal;
            positions[i] = Vector3.Transform(positions[i], blend);
            if (i < normals.Length)
                normals[i] = Vector3.TransformNormal(normals[i], blend).Normalized;
            if (i < tangents.Length)
                tangents[i] = new Vector4(Vector3.TransformNormal(tangents[i].AsVector3(), blend).Normalized, tangents[i].W);
        }

        result.Positions = positions;
        result.Normals = normals;
        result.Tangents = tangents;
    }

    protected override void OnDestroyed() => shaped?.DestroyNow();

    /// <summary>Brings the bone matrices up to date, once for all passes of a camera. False for a mesh without a skin.</summary>
    private bool Pose()
    {
        if (Mesh is not { BindPoses.Length: > 0, BoneReaches: [.., var last] reaches } mesh)
            return false;

        int render = EngineRuntime.IsRunning ? RenderPipeline.Current.ActiveRender : 0;
        if (render != 0 && render == posedAt)
            return true;

        posedAt = render;
        if (skin.Length != last.Bone + 1)
            skin = new Matrix4x4[last.Bone + 1];

        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach ((int index, Bounds reach) in reaches)
        {
            skin[index] = index < Bones.Length && index < mesh.BindPoses.Length && Bones[index] is { IsAlive: true } bone
                ? mesh.BindPoses[index] * bone.LocalToWorld
                : Transform.LocalToWorld;
            Bounds posed = reach.Transformed(skin[index]);
            (min, max) = (Vector3.MinNative(min, posed.Min), Vector3.MaxNative(max, posed.Max));
        }

        skinBounds = Bounds.Between(min, max);
        return true;
    }

    /// <summary>A clip changes the weights every frame, so the shaped mesh is rewritten in place.</summary>
    private Mesh Shaped(Mesh source)
    {
        if (shaped is null || shapedFrom != (source, source.Version))
        {
            shaped?.DestroyNow();
            (shaped, shapedFrom, weightsChanged) = (source.Copy(), (source, source.Version), true);
        }

        if (weightsChanged)
            shaped.BlendFrom(source, shapeWeights, FullWeight);
        weightsChanged = false;
        return shaped;
    }
}
