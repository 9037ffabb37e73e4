using Parvane.Engine.Devices;

namespace Parvane.Engine.Rendering;

/// <summary>One camera's rendering in progress, as a <see cref="RenderPass"/> sees it.</summary>
public sealed class RenderContext
{
    // Where a triangle spans fewer pixels than this, its corners' light between them matches every pixel's own.
    private const float DistantTriangle = 14;

    // Where a triangle spans fewer pixels than this, coarse triangles over the same vertices, whose surface lies within
    // about two pixels of its own, show the same shape.
    private const float CoarseTriangle = 14;

    private readonly RenderPipeline pipeline;

    // Pixels that a metre spans: at a metre's distance through a perspective, or anywhere through a parallel view.
    private float pixelsPerMetre;
    private bool perspective;
    private Vector3 eye;

    internal RenderContext(RenderPipeline pipeline) => this.pipeline = pipeline;

    public Camera Camera { get; internal set; } = null!;

    /// <summary>The picture so far. It can be the source of a blit.</summary>
    public RenderTexture ColorTarget { get; internal set; } = null!;

    internal DrawList Visible { get; } = new();

    internal bool HasShadows { get; set; }

    /// <summary>Takes the size of things on screen from the view about to be drawn.</summary>
    internal void Measure(in Matrix4x4 projection, Vector3 eyePosition, int pixelHeight) =>
        (pixelsPerMetre, perspective, eye) = (MathF.Abs(projection.M22) * pixelHeight / 2, projection.M44 == 0, eyePosition);

    /// <summary>Sends the following draws to another texture; <see cref="ColorTarget"/> leads back.</summary>
    public void SetTarget(RenderTexture target) => pipeline.Device.SetTarget(target);

    /// <summary>Runs the commands and makes the camera's colour target current again.</summary>
    public void Execute(CommandBuffer commands)
    {
        commands.Execute();
        SetTarget(ColorTarget);
    }

    /// <summary>Draws the passes with that tag of the visible renderers that pass the filter, in the camera's order.</summary>
    public void DrawVisible(string passTag, DrawFilter filter)
    {
        for (int i = 0; i < Visible.Count; i++)
        {
            Visible.FetchAhead(i);
            ref readonly DrawItem item = ref Visible[i];
            if (item.Queue > filter.QueueMax)
                break;

            ref readonly Sighting seen = ref Visible.Sighting(item.Seen);
            if (item.Queue < filter.QueueMin || !filter.Layers.Contains(seen.Layer) || (seen.RenderingLayers & filter.RenderingLayers) == 0)
                continue;

            foreach (ShaderPass pass in item.Material.Shader.Passes)
            {
                if (pass.Tag == passTag)
                    Draw(seen, item.SubMesh, item.Material, pass);
            }
        }
    }

    /// <summary>Draws the whole of a renderer with another material, visible or not.</summary>
    public void Draw(Renderer renderer, Material material, int pass = 0)
    {
        if (renderer.DrawnMesh is not { IsAlive: true } mesh)
            return;

        ShaderPass chosen = material.Shader.Passes[pass];
        var seen = new Sighting(renderer, mesh, renderer.Bounds);
        for (int subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
            Draw(seen, subMesh, material, chosen);
    }

    public void Draw(Mesh mesh, in Matrix4x4 toWorld, Material material, int pass = 0, PropertyBlock? block = null) =>
        pipeline.Draw(mesh, 0, toWorld, material, pass, block);

    private void Draw(in Sighting seen, int subMesh, Material material, ShaderPass pass)
    {
        float size = pass.HasDistantVariant ? TriangleSizeOnScreen(seen, subMesh) : float.MaxValue;
        bool coarse = size < CoarseTriangle;
        if (coarse && !seen.Mesh.IsCoarsened)
            seen.Mesh.Coarsen();
        pipeline.PublishDepthTextureFor(pass);
        pipeline.Device.Draw(new DrawCall(seen.Mesh, subMesh, in seen.ToWorld, material, pass)
        {
            Block = seen.Block,
            Skin = seen.Skin,
            ProbeLight = seen.UsesProbes && pipeline.Probes.Count > 0 ? ProbeLight(seen) : default,
            ReceivesShadows = HasShadows && seen.ReceivesShadows && pipeline.Lighting.ShadowedLayers.Contains(seen.Layer),
            Distant = size < DistantTriangle,
            Coarse = coarse,
            InvertCulling = pipeline.InvertCulling,
        });
    }

    /// <summary>How many pixels across the sub-mesh's triangles are where most of it shows.</summary>
    private float TriangleSizeOnScreen(in Sighting seen, int subMesh)
    {
        // Meshes are drawn at the scale of their renderer's box; for skins, the box that their bones make.
        float meshSize = seen.Mesh.Bounds.Size.Length();
        float scale = meshSize > 0 ? seen.Bounds.Size.Length() / meshSize : 1;
        float distance = perspective ? Vector3.Distance(seen.Bounds.Center, eye) : 1;
        return seen.Mesh.TriangleSize(subMesh) * scale * pixelsPerMetre / distance;
    }

    private Vector3 ProbeLight(in Sighting seen)
    {
        Vector3 point = seen.Renderer.ProbeAnchor is { IsAlive: true } anchor ? anchor.Position : seen.Bounds.Center;
        Vector3 light = default;
        foreach (AmbientProbe probe in pipeline.Probes)
            light += probe.LightAt(point);
        return light;
    }
}
