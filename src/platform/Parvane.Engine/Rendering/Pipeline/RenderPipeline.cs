/*
 * Runs each frame: Render draws the running cameras in rank order, copies their shared buffer into
 * Screen, or clears Screen to black when none drew to it, then raises DrawingOverlay to draw on
 * top. Draw and Blit issue single draws within that frame, both ending at the device. Lights,
 * renderers and cameras wait in live lists, and Globals carries the lighting values that are set
 * before drawing. Features join through AddFeature or, once, through LoadFeatures.
 */
using Parvane.Engine.Assets;
using Parvane.Engine.Devices;

namespace Parvane.Engine.Rendering;

/// <summary>Draws the frame: the cameras in depth order, then whatever overlays the screen.</summary>
public sealed partial class RenderPipeline : EngineSystem
{
    /// <summary>
    /// Prepare rents its colour target with this count too, as a driver builds code for each kind
    /// of target.
    /// </summary>
    private const int Samples = 4;

    private static readonly ShaderProperty BlitTexture = "_BlitTexture";

    private readonly List<RendererFeature> features = [];
    private readonly List<Camera> ordered = [];
    private readonly PropertyBlock blitBlock = new();
    private readonly Material copyMaterial = new("Parvane/Copy");
    /// <summary>
    /// One triangle covers the whole view from -1 to 1: its long edge, from (-1, 3) to (3, -1),
    /// passes exactly through the corner (1, 1).
    /// </summary>
    private readonly Mesh screenTriangle = new() { Positions = [new(-1, -1, 0), new(-1, 3, 0), new(3, -1, 0)] };
    private RenderTexture? screen;
    private bool featuresLoaded;

    public RenderPipeline()
    {
        context = new RenderContext(this);
        screenTriangle.SetTriangles([0, 1, 2]);
    }

    /// <summary>Before a camera is culled and drawn; its settings may still be changed.</summary>
    public event Action<Camera>? CameraBeginning;

    public event Action<Camera>? CameraEnded;

    /// <summary>After all cameras, with the screen as the target and its pixels as the world, for <see cref="Draw"/>.</summary>
    public event Action? DrawingOverlay;

    public static RenderPipeline Current => EngineRuntime.Current.Pipeline;

    public IGraphicsDevice Device { get; } = EngineRuntime.Current.Options.Graphics;

    /// <summary>Swaps front and back faces, as a mirrored view needs.</summary>
    public bool InvertCulling { get; set; }

    /// <summary>The picture of the last frame, at the window's size.</summary>
    public RenderTexture Screen => Fit(ref screen, new TargetDescription(App.ScreenWidth, App.ScreenHeight));

    internal SceneLighting Lighting { get; set; } = new();
    internal PropertyBlock Globals { get; } = new();
    internal HashSet<string> GlobalKeywords { get; } = [];
    internal TemporaryTextures Temporaries { get; } = new();
    internal LiveList<Camera> Cameras { get; } = new();
    /// <summary>
    /// Renderers add themselves when enabled and leave when disabled.
    /// </summary>
    internal LiveList<Renderer> Renderers { get; } = new();
    internal LiveList<Light> Lights { get; } = new();
    internal LiveList<AmbientProbe> Probes { get; } = new();
    internal LiveList<Occluder> Occluders { get; } = new();

    internal LiveList<Volume> Volumes { get; } = new();

    public void AddFeature(RendererFeature feature)
    {
        // Create comes first, so a feature that throws here never joins the list.
        feature.Create();
        features.Add(feature);
    }

    /// <summary>Draws one sub-mesh into the current target with the current view.</summary>
    public void Draw(Mesh mesh, int subMesh, in Matrix4x4 toWorld, Material material, int pass = 0, PropertyBlock? block = null)
    {
        ShaderPass chosen = material.Shader.Passes[pass];
        PublishDepthTextureFor(chosen);
        Device.Draw(new DrawCall(mesh, subMesh, in toWorld, material, chosen)
        {
            Block = block,
            InvertCulling = InvertCulling,
        });
    }

    public override void Dispose()
    {
        features.ForEach(feature => Guard.Run(feature, static feature => feature.Dispose()));
        Device.ReleaseAll();
    }

    internal void Blit(Texture? source, RenderTexture destination, Material? material, int pass)
    {
        material ??= copyMaterial;
        blitBlock.Set(BlitTexture, source);
        Device.SetTarget(destination);
        DrawFullScreen(material, material.Shader.Passes[pass], blitBlock);
        // The block is shared by all blits; clearing it keeps it from holding on to the source.
        blitBlock.Clear();
    }

    protected internal override void Render()
    {
        Device.BeginFrame();
        Temporaries.DropIdle();
        screenIsDrawn = false;
        foreach (Camera camera in OrderCameras())
        {
            // A camera switched off by one drawn earlier is skipped here, as the list was made
            // before the loop.
            if (camera.IsRunning && !camera.IsOverlay && (camera.Target.Exists() || camera.TargetDisplay == 0))
                Guard.Run(camera, this, static (camera, pipeline) => pipeline.Render(camera));
        }

        // OrderCameras only inserts, so without this the next frame would draw each camera twice.
        ordered.Clear();
        if (!screenIsDrawn)
            Graphics.Clear(Screen, Color.Black);
        else
            Device.Copy(screenBuffer!, Screen);

        Device.SetTarget(Screen);
        Vector2 half = App.ScreenSize / 2;
        // Maps pixels to the view: on a 1920 by 1080 screen, (0, 0) moves to (-960, -540) and
        // lands on the corner (-1, -1).
        SetView(Matrix4x4.CreateTranslation(-half.X, -half.Y, 0), Projections.Orthographic(half.X, half.Y, -10000, 10000), App.ScreenSize);
        DrawingOverlay?.Invoke();
    }

    /// <summary>
    /// Reuses the texture while its description matches. Otherwise the old one is destroyed at
    /// once, so fetch it anew rather than keep it across a resize.
    /// </summary>
    private static RenderTexture Fit(ref RenderTexture? texture, TargetDescription description)
    {
        if (texture?.Description != description)
        {
            texture?.DestroyNow();
            texture = new RenderTexture(description);
        }

        return texture;
    }

    /// <summary>
    /// Draws into whatever target is current, so set that first.
    /// </summary>
    private void DrawFullScreen(Material material, ShaderPass pass, PropertyBlock? block)
    {
        Matrix4x4 identity = Matrix4x4.Identity;
        PublishDepthTextureFor(pass);
        Device.Draw(new DrawCall(screenTriangle, 0, in identity, material, pass) { Block = block });
    }

    /// <summary>
    /// Fills the shared list, which must be empty on entry. Only a strictly higher rank is passed
    /// over, so equal cameras keep their order; at depth 0, a camera with a texture (false)
    /// precedes one without (true).
    /// </summary>
    private List<Camera> OrderCameras()
    {
        // At equal depth a camera that fills a texture goes first, since the others may show that texture.
        static (float, bool) Rank(Camera camera) => (camera.Depth, camera.Target is null);

        foreach (Camera camera in Cameras)
        {
            int place = ordered.Count;
            while (place > 0 && Rank(ordered[place - 1]).CompareTo(Rank(camera)) > 0)
                place--;
            ordered.Insert(place, camera);
        }

        return ordered;
    }

    private void LoadFeatures()
    {
        if (featuresLoaded)
            return;

        // Set before loading, so a feature whose Create leads back here does not load them all
        // again; a failed load is not retried either.
        featuresLoaded = true;
        foreach (RendererFeature feature in BuiltInResources.Load<RendererAsset>(RendererAsset.ResourceName)?.Features ?? [])
            AddFeature(feature);
    }
}
