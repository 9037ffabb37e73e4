namespace Parvane.Engine.Rendering;

/// <summary>A box inside something solid. Cameras with occlusion culling skip the renderers that it hides completely.</summary>
public sealed class Occluder : Component
{
    /// <summary>In the object's space.</summary>
    public Bounds Box = new(Vector3.Zero, new Vector3(0.5f));

    /// <summary>The space that a box hides is convex, so it holds the whole of another box when it holds its corners.</summary>
    internal bool Hides(in Bounds bounds, Vector3 eye)
    {
        Matrix4x4 toLocal = Transform.WorldToLocal;
        Vector3 from = Vector3.Transform(eye, toLocal);
        for (int corner = 0; corner < 8; corner++)
        {
            Vector3 to = Vector3.Transform(bounds.Min + bounds.Size * new Vector3(corner & 1, corner >> 1 & 1, corner >> 2), toLocal);
            Vector3 a = (Box.Min - from) / (to - from), b = (Box.Max - from) / (to - from);
            Vector3 entries = Vector3.Min(a, b), exits = Vector3.Max(a, b);
            float entry = MathF.Max(entries.X, MathF.Max(entries.Y, entries.Z)), exit = MathF.Min(exits.X, MathF.Min(exits.Y, exits.Z));
            if (!(entry > 0 && entry <= exit && exit < 1))
                return false;
        }

        return true;
    }

    protected override void OnEnabled() => RenderPipeline.Current.Occluders.Add(this);

    protected override void OnDisabled() => RenderPipeline.Current.Occluders.Remove(this);
}
