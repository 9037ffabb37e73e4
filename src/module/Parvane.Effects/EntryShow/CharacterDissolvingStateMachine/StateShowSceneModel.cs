namespace Parvane.Effects;

public sealed class StateShowSceneModel(float duration_, float delay_, Color color_, Func<SceneObject?> getResClbk_)
    : ModelState<MeshRenderer>(duration_, delay_, getResClbk_)
{
    private const float NoneClipped = 1.05f;

    // Behind the edge by this many edge widths, noise included, a point shows the lit surface alone.
    private const float WhollyLit = 2.5f + 1;

    private static readonly ShaderProperty idClipEdgeColor = "_ClipEdgeColor", idClipPos = "_ClipPos",
        idClipEdgeThickness = "_ClipEdgeThickness", idMosaicDensity = "_MosaicDensity";

    // Each piece's materials, with the threshold past which the ball holds the whole of it; measured at the first
    // update, once the step that switches the model on has set the ball.
    private readonly List<(Material[] Materials, float Threshold)> dissolving = [];
    private bool isMeasured;

    protected override void Prepare()
    {
        mats.ForEach(material => material.Properties.Set(idClipEdgeColor, color_));
        isMeasured = false;
    }

    protected override void Apply()
    {
        float threshold = float.Lerp(AllClipped, NoneClipped, factor);
        SetAll(idClipThreshold, threshold);
        if (!isMeasured)
        {
            dissolving.Clear();
            foreach (MeshRenderer renderer in renderers)
                dissolving.Add((renderer.OwnMaterials, renderer.OwnMaterials.Length > 0 ? WhollyShownAt(renderer) : float.MaxValue));
            isMeasured = true;
        }

        // A piece that the ball has passed over looks the same without the dissolve, which discards pixels, and so has
        // every pixel of the piece shaded, even where something nearer covers it.
        for (int i = dissolving.Count - 1; i >= 0; i--)
        {
            if (threshold < dissolving[i].Threshold)
                continue;
            foreach (Material material in dissolving[i].Materials)
                material.SetKeyword(WorldKeyword, on: false);
            dissolving.RemoveAt(i);
        }
    }

    protected override void End() => mats.ForEach(material => material.SetKeyword(WorldKeyword, on: false));

    /// <summary>
    /// Where the dissolve is measured from the centre of each cell of the mosaic, which lies within a cell's diagonal of
    /// the point drawn; the box's farthest corner bounds every point of the piece.
    /// </summary>
    private static float WhollyShownAt(MeshRenderer renderer)
    {
        Material material = renderer.OwnMaterials[0];
        Vector4 ball = material.GetVector(idClipPos);
        float density = material.GetFloat(idMosaicDensity), edge = material.GetFloat(idClipEdgeThickness);
        if (ball.W <= 0 || density <= 0)
            return float.MaxValue;

        Bounds box = renderer.Bounds;
        Vector3 centre = new(ball.X, ball.Y, ball.Z), farthest = Vector3.Abs(box.Center - centre) + box.Extents;
        float reach = (farthest.Length() + MathF.Sqrt(3) * 5 / density) * 2 / ball.W;
        return reach + edge * WhollyLit;
    }
}
