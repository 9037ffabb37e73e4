namespace Kelvo.SceneEffect;

/// <summary>A bar in the world, drawn on a unit card by a shader that needs the card's size to keep the ends round.</summary>
public sealed class ProgressBar : Script
{
    private static readonly ShaderProperty ScaleName = "_Scale", PercentageName = "_Percentage";

    private readonly PropertyBlock block = new();
    private Renderer? renderer;
    private Vector3 sentScale;

    // From the beginning, so that a bar that is still empty has been told its size too.
    private bool dirty = true;

    /// <summary>How full it is, from 0 to 1.</summary>
    public float Percentage
    {
        get;
        set
        {
            dirty |= field != Scalar.Saturate(value);
            field = Scalar.Saturate(value);
        }
    }

    protected override void OnFirstFrame() => (renderer, sentScale) = (Owner.Require<Renderer>(), Transform.WorldScale);

    protected override void OnFrame()
    {
        Vector3 scale = Transform.WorldScale;
        if (!dirty && Vector3.DistanceSquared(scale, sentScale) < 1e-10f)
            return;
        (dirty, sentScale) = (false, scale);
        block.Set(ScaleName, scale);
        block.Set(PercentageName, Percentage);
        renderer?.Block = block;
    }
}
