/*
 * Draws, clears, copies and reads render textures on one GL context, and makes the GL copies of
 * engine objects when they are first needed. SetTarget only notes the target; Clear and Draw bind
 * it through BindTarget, and code that may move the framebuffer binding sets targetIsBound to
 * false so that it is bound again. Draw prepares the program first, then target and state, then
 * lets the mesh upload and draw itself. BeginFrame starts the counts anew and releases orphaned
 * resources after a garbage collection.
 */
using System.Runtime.CompilerServices;
using Parvane.Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Parvane.Engine.Rendering.Texture;

namespace Parvane.Engine.Devices;

/// <summary>The graphics device on OpenGL 3.3 core.</summary>
internal sealed unsafe partial class GlDevice : IGraphicsDevice
{
    // Work is handed on in batches, so that a software renderer fills in one while this thread prepares the next. Each
    // handing over costs the renderer time of its own: batches of 8,000 made frames 0.5 to 1.5 ms shorter than 4,000,
    // and the line-up's 3.7 ms shorter, where 2,000 made them 3 to 5 ms longer and 32,000 gained less. Against 8,000,
    // 10,000 made the home 0.6 to 0.75 ms shorter and the editor, work-bench, line-up and decorating 0.3 to 0.85 ms,
    // leaving the rest as they were, while 16,000 lost again what the overlap gains.
    internal const int BatchTriangles = 10000;

    /// <summary>
    /// Keyed weakly, so an entry does not keep its shader pass alive.
    /// </summary>
    private readonly ConditionalWeakTable<ShaderPass, GlShaderPass> passes = [];
    /// <summary>
    /// Bound by BindTexture where a texture is missing or of the wrong kind; the cube below serves
    /// cube samplers.
    /// </summary>
    private readonly Texture2D white = Texture2D.Paint(1, 1, _ => Color.White);
    private readonly CubeTexture whiteCube = CubeTexture.Paint(1, _ => Color.White);
    private readonly uint skinBuffer;
    private FrameStatistics statistics;
    private RenderTexture? target;
    /// <summary>
    /// Whether the target's framebuffer and viewport are the ones set in GL now.
    /// </summary>
    private bool targetIsBound;
    /// <summary>
    /// The collection count at the last release of orphans, compared at the start of each frame.
    /// </summary>
    private int collectionsSeen;

    public GlDevice(Func<string, nint> findFunction)
    {
        Gl = GL.GetApi(findFunction);
        MostSamples = Gl.GetInteger((GetPName)GLEnum.MaxSamples);
        Gl.Enable(EnableCap.TextureCubeMapSeamless);
        Gl.DepthFunc(DepthFunction.Lequal);
        // These values belong to the context and not to a mesh, so setting them once is enough.
        GlMesh.SetAbsentStreams(Gl);
        skinBuffer = Gl.GenBuffer();
        // Also binds the buffer to the general uniform target, which Draw's uploads write through.
        Gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, skinBuffer);
    }

    public string Name => "OpenGLCore";

    public FrameStatistics Statistics => statistics;

    public int ObjectCount => Resources.Count;

    public int ProgramCount { get; internal set; }

    internal GL Gl { get; }

    internal LiveList<GlResource> Resources { get; } = new();

    internal int MostSamples { get; }

    /// <summary>Null until <see cref="KeepProgramsIn"/>, and where the driver cannot hand its programs out.</summary>
    internal GlProgramCache? ProgramCache { get; private set; }

    public void KeepProgramsIn(string folder) => ProgramCache = GlProgramCache.Open(Gl, folder);

    public void BeginFrame()
    {
        statistics = default;

        // Only a collection makes orphans.
        if (collectionsSeen != GC.CollectionCount(0))
            ReleaseOrphans();
    }

    public void SetTarget(RenderTexture target) => (this.target, targetIsBound) = (target, false);

    public void Clear(Color? color)
    {
        BindTarget().EnsureDepth();
        // A clear obeys the color mask, so after a draw that writes no color the fill would
        // otherwise be lost.
        ApplyState(default(RasterState) with { WritesColor = true });
        if (color is { } fill)
            Gl.ClearColor(fill.R, fill.G, fill.B, fill.A);
        // Without a color only the depth is cleared and the picture stays.
        Gl.Clear(color is null ? ClearBufferMask.DepthBufferBit : ClearBufferMask.DepthBufferBit | ClearBufferMask.ColorBufferBit);
    }

    public void Draw(in DrawCall call)
    {
        GlProgram program = ProgramFor(call);
        // Counts the full list, to skip empty sub-meshes early; the number really drawn comes back
        // from GlMesh.Draw, which may use the coarse list.
        int triangles = call.Mesh.Triangles(call.SubMesh).Length / 3;
        if (!program.IsUsable || triangles == 0)
            return;

        program.Use(call);
        if (!call.Skin.IsEmpty)
        {
            // Asking for new storage on each skinned draw lets the driver leave the old matrices
            // to draws still waiting, instead of stalling. Room is made for the most bones, and
            // then just those given are written.
            Gl.BufferData(BufferTargetARB.UniformBuffer, (nuint)(Mesh.MaxBones * sizeof(Matrix4x4)), null, BufferUsageARB.StreamDraw);
            Gl.BufferSubData(BufferTargetARB.UniformBuffer, 0, call.Skin);
        }

        // Bound this late because BindTexture may resolve or create another target and so move the
        // framebuffer binding.
        BindTarget();
        ApplyState(RasterState.Of(call));
        triangles = (call.Mesh.DeviceCopy as GlMesh ?? new GlMesh(this, call.Mesh)).Draw(call.Mesh, call.SubMesh, call.Coarse);
        // Flushes when the frame's total passes a multiple of the batch size: 9,900 and 200 more
        // make 10,100, so 1 > 0.
        if ((statistics.Triangles + triangles) / BatchTriangles > statistics.Triangles / BatchTriangles)
            Gl.Flush();
        statistics = new FrameStatistics(statistics.Draws + 1, statistics.Triangles + triangles);
    }

    public void Copy(RenderTexture source, RenderTexture destination)
    {
        // Both targets are looked up before copying, since creating one disturbs the framebuffer
        // binding. The destination decides whether depth or color is copied.
        GlTarget from = TargetOf(source), to = TargetOf(destination);
        from.CopyTo(to.Framebuffer, to.IsDepth ? ClearBufferMask.DepthBufferBit : ClearBufferMask.ColorBufferBit);
        (to.IsChanged, targetIsBound) = (true, false);
    }

    public void ReadPixels(RenderTexture source, Span<Pixel> pixels)
    {
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, TargetOf(source).Resolve());
        // Throws when the span is too short, before GL writes to it; anything beyond the picture's
        // size is left as it was.
        Span<Pixel> filled = pixels[..(source.Width * source.Height)];
        Gl.ReadPixels(0, 0, (uint)source.Width, (uint)source.Height, PixelFormat.Rgba, PixelType.UnsignedByte, filled);
        targetIsBound = false;
    }

    public void ReleaseOrphans()
    {
        // Noted before the release, so a collection during it leads to another pass at the next
        // frame.
        collectionsSeen = GC.CollectionCount(0);
        Release(static resource => resource.IsOrphan);
    }

    public void ReleaseAll() => Release(static _ => true);

    internal void CopyToWindow(RenderTexture picture)
    {
        // Framebuffer 0 is the window's own.
        TargetOf(picture).CopyTo(0, ClearBufferMask.ColorBufferBit);
        targetIsBound = false;
    }

    internal void BindTexture(int unit, Texture? texture, bool cube)
    {
        // A cube sampler can't read a flat texture or the reverse, so a mismatch is treated like a
        // missing texture.
        if (!texture.Exists() || texture is CubeTexture != cube)
            texture = cube ? whiteCube : white;

        // Selected before the copy is looked up, since texture binding acts on the active unit;
        // TargetOf puts the unit back if it has to create a target.
        Gl.ActiveTexture(TextureUnit.Texture0 + unit);
        GlTexture copy = texture is RenderTexture drawn
            ? TargetOf(drawn)
            : texture.DeviceCopy as GlImage ?? new GlImage(this, (ImageTexture)texture);
        if (copy is GlTarget { NeedsResolving: true } samples)
        {
            // Samples must be resolved before a shader can read them as a plain texture, and doing
            // so moves the framebuffer binding.
            samples.Resolve();
            targetIsBound = false;
        }

        copy.Bind(texture);
    }

    private GlProgram ProgramFor(in DrawCall call)
    {
        if (!passes.TryGetValue(call.Pass, out GlShaderPass? pass))
            passes.Add(call.Pass, pass = new GlShaderPass(this, call.Pass));
        return pass.VariantFor(call);
    }

    private void Release(Predicate<GlResource> match)
    {
        foreach (GlResource resource in Resources)
        {
            if (match(resource))
                resource.Dispose();
        }

        // Deleting the bound framebuffer makes GL fall back to framebuffer 0, so the target has to
        // be bound again.
        targetIsBound = false;
    }

    private GlTarget TargetOf(RenderTexture texture)
    {
        // A destroyed render texture is refused here, before a new GL copy could be made for it.
        ObjectDisposedException.ThrowIf(!texture.IsAlive, texture);
        if (texture.DeviceCopy is GlTarget known)
            return known;

        // On a unit of its own, so as not to displace a texture of the draw being prepared.
        int unit = Gl.GetInteger(GetPName.ActiveTexture);
        Gl.ActiveTexture(TextureUnit.Texture15);
        var created = new GlTarget(this, texture);
        Gl.ActiveTexture((TextureUnit)unit);
        targetIsBound = false;
        return created;
    }

    private GlTarget BindTarget()
    {
        GlTarget copy = TargetOf(target ?? throw new InvalidOperationException("No render target has been set."));
        if (!targetIsBound)
        {
            Gl.BindFramebuffer(FramebufferTarget.Framebuffer, copy.Framebuffer);
            Gl.Viewport(0, 0, (uint)target.Width, (uint)target.Height);
            targetIsBound = true;
        }

        // Set even when the target was bound already, because each caller is about to write to it.
        copy.IsChanged = true;
        return copy;
    }
}
