using Parvane.Engine.Devices;

namespace Parvane.Engine.Rendering;

/// <summary>
/// For each effect: draws its silhouette, measures the distance to it along rows and then columns at half size, and
/// paints the gradient by that distance. All but the first step cover only the object's part of the screen, and only
/// that part of each target, with the texels round it that the steps' samples reach, is wiped first: the targets are
/// borrowed with whatever they last held, and clearing the whole of one would cost more than the steps.
/// </summary>
/// <remarks>
/// Each step reads what the one before it drew, and a software renderer makes the reader wait until everything that
/// it was given before has been drawn. So the steps that measure run before the camera's shadows and its picture are
/// drawn, when there is little to wait for, and <see cref="Painting"/> paints what they measured after the transparent
/// things. In the home, with the toy train outlined, that made frames 0.3 to 0.6 ms shorter.
/// </remarks>
internal sealed class OutlinePass : RenderPass
{
    private const int SilhouettePass = 0, RowPass = 1, ColumnPass = 2, PaintPass = 3, WipePass = 4;
    private const int GradientSamples = 8;

    // Room for the outline round the object's box, in pixels.
    private const float Margin = 14;

    // How far beyond the area the steps' samples reach, in pixels: the rows look 8 pixels aside and the columns 4 texels
    // of half size, each filtered over one more.
    private const float Reach = 12;

    private static readonly ShaderProperty Area = "_Area", AreaDepth = "_AreaDepth", Source = "_Source", Silhouette = "_Silhouette",
        Colors = "_Colors";

    private readonly LiveList<HighlightEffect> effects;
    private readonly Material material = new("Parvane/Outline");
    private readonly Mesh square = new() { Positions = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)] };
    private readonly PropertyBlock block = new();

    // The area and the texels round it that the steps read.
    private readonly PropertyBlock wiped = new();

    // What this camera's measuring left for its painting, one for each effect that shows.
    private readonly List<Measured> measured = [];

    public OutlinePass(LiveList<HighlightEffect> effects)
    {
        this.effects = effects;
        square.SetTriangles([0, 1, 2, 0, 2, 3]);
        Event = PipelineEvent.BeforeShadows;
        Painting = new Painter(this) { Event = PipelineEvent.AfterTransparents };
    }

    /// <summary>Paints what this pass measured, later in the same camera's rendering.</summary>
    public RenderPass Painting { get; }

    public override void Execute(RenderContext context)
    {
        // Left by a camera whose painting failed.
        ReturnMeasured();
        foreach (HighlightEffect effect in effects)
        {
            using var scratch = ScratchList<Renderer>.Rent();
            List<Renderer> renderers = effect.Owner.GetAllInChildren(scratch.Items);
            Bounds? bounds = null;
            for (int i = renderers.Count - 1; i >= 0; i--)
            {
                if (renderers[i].IsRunning && context.Camera.CullingMask.Contains(renderers[i].Owner.Layer))
                    bounds = bounds?.Including(renderers[i].Bounds) ?? renderers[i].Bounds;
                else
                    renderers.RemoveAt(i);
            }

            if (bounds is { } box && new Frustum(context.Camera.View * context.Camera.Projection).Touches(box))
            {
                (Vector4 area, float depth) = SetArea(context, box);
                (RenderTexture silhouette, RenderTexture nearness) = Measure(context, renderers);
                measured.Add(new Measured(effect.Outline, area, depth, silhouette, nearness));
            }
        }
    }

    /// <summary>
    /// Takes every step once into small targets, with a renderer of each kind that may be outlined, so that the
    /// driver has built their code before the first object is.
    /// </summary>
    public void Prepare(IGraphicsDevice device, IReadOnlyList<Renderer> renderers, RenderTexture screen)
    {
        // Not a power of two, as a screen's size is not: a software driver builds other code to sample such a texture.
        const int Size = 6;
        (RenderTexture silhouette, RenderTexture alongRows, RenderTexture nearness) =
            (RenderTexture.Rent(Size, Size), RenderTexture.Rent(Size, Size), RenderTexture.Rent(Size, Size));
        Matrix4x4 identity = Matrix4x4.Identity;
        block.Set(Area, new Vector4(-1, -1, 1, 1));
        block.Set(AreaDepth, 0f);
        try
        {
            // The silhouette last, as it is drawn into next.
            foreach (RenderTexture target in (RenderTexture[])[alongRows, nearness, silhouette])
            {
                device.SetTarget(target);
                device.Draw(new DrawCall(square, 0, in identity, material, material.Shader.Passes[WipePass]) { Block = block });
            }

            ShaderPass outline = material.Shader.Passes[SilhouettePass];
            foreach (bool skinned in new[] { false, true })
            {
                Renderer? like = renderers.FirstOrDefault(renderer =>
                    renderer.IsAlive && renderer.DrawnMesh is { IsAlive: true, SubMeshCount: > 0 } && renderer.Skin.IsEmpty != skinned);
                if (like is { DrawnMesh: { } mesh })
                    device.Draw(new DrawCall(mesh, 0, in like.Transform.LocalToWorld, material, outline) { Skin = like.Skin });
            }

            Cover(device, silhouette, alongRows, RowPass);
            Cover(device, alongRows, nearness, ColumnPass);
            block.Set(Silhouette, silhouette);
            Cover(device, nearness, screen, PaintPass);
        }
        finally
        {
            silhouette.Return();
            alongRows.Return();
            nearness.Return();
        }

        void Cover(IGraphicsDevice device, RenderTexture source, RenderTexture target, int step)
        {
            block.Set(Source, source);
            device.SetTarget(target);
            device.Draw(new DrawCall(square, 0, in identity, material, material.Shader.Passes[step]) { Block = block });
        }
    }

    /// <summary>The area lies at the depth of the box's nearest corner, so that what stands in front hides the outline.</summary>
    private (Vector4 Area, float Depth) SetArea(RenderContext context, Bounds box)
    {
        Matrix4x4 toClip = context.Camera.View * context.Camera.Projection;
        Vector3 min = Vector3.One, max = -Vector3.One;
        for (int corner = 0; corner < 8; corner++)
        {
            Vector4 clip = Vector4.Transform(box.Min + box.Size * new Vector3(corner & 1, corner >> 1 & 1, corner >> 2), toClip);
            bool isBehind = clip.W <= 0;
            min = Vector3.Min(min, isBehind ? -Vector3.One : clip.AsVector3() / clip.W);
            max = Vector3.Max(max, isBehind ? Vector3.One : clip.AsVector3() / clip.W);
        }

        Vector2 pixel = new Vector2(2) / new Vector2(context.ColorTarget.Width, context.ColorTarget.Height);
        (Vector2 from, Vector2 to) = (Vector2.Max(min.XY - pixel * Margin, -Vector2.One), Vector2.Min(max.XY + pixel * Margin, Vector2.One));
        (Vector4 area, float depth) = (new Vector4(from.X, from.Y, to.X, to.Y), MathF.Max(min.Z, -0.999f));
        block.Set(Area, area);
        block.Set(AreaDepth, depth);
        (from, to) = (Vector2.Max(from - pixel * Reach, -Vector2.One), Vector2.Min(to + pixel * Reach, Vector2.One));
        wiped.Set(Area, new Vector4(from.X, from.Y, to.X, to.Y));
        wiped.Set(AreaDepth, 0f);
        return (area, depth);
    }

    private void SetColors(Gradient gradient)
    {
        Span<Vector4> colors = stackalloc Vector4[GradientSamples];
        for (int i = 0; i < colors.Length; i++)
            colors[i] = gradient.At(i / (colors.Length - 1f)).ToVector();
        block.Set(Colors, colors);
    }

    /// <summary>Draws the silhouette and the nearness to it, each into a borrowed target, and hands both on.</summary>
    private (RenderTexture Silhouette, RenderTexture Nearness) Measure(RenderContext context, List<Renderer> renderers)
    {
        (int width, int height) = (context.ColorTarget.Width, context.ColorTarget.Height);
        RenderTexture silhouette = Begin(context, width, height);
        foreach (Renderer renderer in renderers)
            context.Draw(renderer, material, SilhouettePass);

        RenderTexture alongRows = Begin(context, (width + 1) / 2, (height + 1) / 2);
        Cover(context, silhouette, RowPass);
        RenderTexture nearness = Begin(context, alongRows.Width, alongRows.Height);
        Cover(context, alongRows, ColumnPass);
        alongRows.Return();
        return (silhouette, nearness);
    }

    private void Paint(RenderContext context)
    {
        foreach (Measured done in measured)
        {
            block.Set(Area, done.Area);
            block.Set(AreaDepth, done.Depth);
            block.Set(Silhouette, done.Silhouette);
            SetColors(done.Outline);
            Cover(context, done.Nearness, PaintPass);
        }

        ReturnMeasured();
    }

    private void ReturnMeasured()
    {
        foreach (Measured done in measured)
        {
            done.Silhouette.Return();
            done.Nearness.Return();
        }

        measured.Clear();
    }

    private RenderTexture Begin(RenderContext context, int width, int height)
    {
        RenderTexture target = RenderTexture.Rent(width, height);
        context.SetTarget(target);
        context.Draw(square, Matrix4x4.Identity, material, WipePass, wiped);
        return target;
    }

    private void Cover(RenderContext context, RenderTexture source, int pass)
    {
        block.Set(Source, source);
        context.Draw(square, Matrix4x4.Identity, material, pass, block);
    }

    private readonly record struct Measured(Gradient Outline, Vector4 Area, float Depth, RenderTexture Silhouette, RenderTexture Nearness);

    private sealed class Painter(OutlinePass measuring) : RenderPass
    {
        public override void Execute(RenderContext context) => measuring.Paint(context);
    }
}
