namespace Parvane.Engine.Rendering;

public sealed partial class RenderPipeline
{
    private static readonly ShaderProperty ViewMatrix = "_View", ProjectionMatrix = "_Projection", ViewProjection = "_ViewProjection",
        InverseViewProjection = "_InverseViewProjection", CameraPosition = "_CameraPosition", TargetSize = "_TargetSize",
        DepthRange = "_DepthRange", SceneTime = "_Time", DepthTexture = DepthTextureName;

    internal const string DepthTextureName = "_CameraDepthTexture";

    private readonly RenderContext context;
    private readonly List<RenderPass> passes = [];
    private RenderTexture? screenBuffer;
    private bool screenIsDrawn;
    private int renders;
    private int nextPass;

    // The camera's depth texture, and whether a pass that reads it is still to come: then it has yet to be copied.
    private RenderTexture? depthTexture;
    private bool owesDepthTexture;

    /// <summary>A number that differs for each camera's drawing, during which nothing moves; 0 in between.</summary>
    internal int ActiveRender { get; private set; }

    internal void Render(Camera camera)
    {
        if (ActiveRender != 0)
            throw new InvalidOperationException("A camera cannot be rendered from inside a render pass.");

        LoadFeatures();
        Notify(CameraBeginning, camera);
        RenderTexture? target = camera.Target.Exists() ? camera.Target : null;
        RenderTexture buffer = BufferFor(camera, target);
        Draw(camera, buffer, target is null && !screenIsDrawn && camera.Clear == CameraClear.DepthOnly ? CameraClear.Color : camera.Clear);
        screenIsDrawn |= target is null;
        Notify(CameraEnded, camera);

        foreach (Camera overlay in camera.Stack)
        {
            if (overlay is not { IsRunning: true })
                continue;

            // An overlay camera takes its shape from the picture that it is drawn onto.
            RenderTexture? own = overlay.Target;
            overlay.Target = target;
            Notify(CameraBeginning, overlay);
            Draw(overlay, buffer, CameraClear.DepthOnly);
            Notify(CameraEnded, overlay);
            overlay.Target = own;
        }

        if (target is not null && buffer != target)
        {
            Device.Copy(buffer, target);
            buffer.Return();
        }
    }

    private static void Notify(Action<Camera>? listeners, Camera camera)
    {
        foreach (Action<Camera> listener in Delegate.EnumerateInvocationList(listeners))
            Guard.Run(camera, listener);
    }

    /// <summary>The screen's cameras share one buffer, whose anti-aliasing the first of them decides.</summary>
    private RenderTexture BufferFor(Camera camera, RenderTexture? target)
    {
        int samples = camera.AntiAliasing ? Samples : 1;
        if (target is null && screenIsDrawn)
            return screenBuffer!;
        if (target is null)
            return Fit(ref screenBuffer, new TargetDescription(App.ScreenWidth, App.ScreenHeight, 24, Samples: samples));

        bool direct = samples <= target.Description.Samples || camera.Clear == CameraClear.DepthOnly;
        return direct ? target : RenderTexture.Rent(target.Description with { Samples = samples });
    }

    private void Draw(Camera camera, RenderTexture buffer, CameraClear clear)
    {
        (context.Camera, context.ColorTarget, ActiveRender) = (camera, buffer, ++renders);
        try
        {
            Cull(camera);
            GatherPasses(camera);
            Globals.Set(SceneTime, Time.Now);
            SetView(camera.View, camera.Projection, new Vector2(buffer.Width, buffer.Height));
            context.Measure(camera.Projection, camera.View.Inverted.Translation, buffer.Height);
            Globals.Set(DepthRange, new Vector2(camera.Near, camera.Far));
            RunPassesBefore(PipelineEvent.BeforeShadows + 1);

            // The shadows are drawn from the sun's view.
            SetUpLighting(camera);
            SetView(camera.View, camera.Projection, new Vector2(buffer.Width, buffer.Height));
            Device.SetTarget(buffer);
            Material? sky = clear == CameraClear.Sky && (camera.Sky ?? Lighting.Sky) is { IsAlive: true } own ? own : null;
            Device.Clear(clear switch
            {
                CameraClear.DepthOnly => null,
                _ when SkyCoversBackground(sky) => null,
                CameraClear.Sky when Lighting.SkyEndsAtHorizon => Lighting.FogColor,
                _ => camera.Background,
            });

            RunPassesBefore(PipelineEvent.AfterOpaques);
            context.DrawVisible(ShaderPass.Forward, DrawFilter.Opaque);
            RunPassesBefore(PipelineEvent.AfterSky);
            if (sky is not null)
                DrawFullScreen(sky, sky.Shader.Passes[0], null);
            owesDepthTexture = camera.WantsDepthTexture;
            RunPassesBefore(PipelineEvent.AfterTransparents);
            context.DrawVisible(ShaderPass.Forward, DrawFilter.Transparent);
            RunPassesBefore((PipelineEvent)int.MaxValue);
        }
        finally
        {
            depthTexture?.Return();
            (depthTexture, owesDepthTexture) = (null, false);
            Globals.Set(DepthTexture, (Texture?)null);
            context.Visible.Clear();
            casters.Clear();
            passes.Clear();
            (context.Camera, ActiveRender) = (null!, 0);
        }
    }

    private void Cull(Camera camera)
    {
        Matrix4x4 view = camera.View;
        var frustum = new Frustum(view * camera.Projection);
        bool gathersCasters = camera.RendersShadows && Sun is { ShadowStrength: > 0 };
        foreach (Renderer renderer in Renderers)
        {
            if (!camera.CullingMask.Contains(renderer.Owner.Layer) || renderer.DrawnMesh is not { IsAlive: true, SubMeshCount: > 0 } mesh)
                continue;

            Bounds bounds = renderer.Bounds;
            if (gathersCasters && renderer.CastsShadows)
                casters.Add((renderer, renderer.Transform, mesh, bounds));
            if (!frustum.Touches(bounds) || (camera.OcclusionCulling && IsOccluded(bounds, camera.Transform.Position)))
                continue;

            if (renderer.AboutToDraw is { } listener)
                Guard.Run(camera, listener);

            int seen = context.Visible.See(new Sighting(renderer, mesh, bounds));
            float distance = Vector3.Transform(bounds.Center, view).Z;
            bool shadowed = gathersCasters && renderer.ReceivesShadows && Lighting.ShadowedLayers.Contains(renderer.Owner.Layer);
            Material[] materials = renderer.SharedMaterials;
            for (int i = 0; i < materials.Length; i++)
            {
                int subMesh = Math.Min(i, mesh.SubMeshCount - 1);
                if (materials[i] is { IsAlive: true } material)
                {
                    var item = new DrawItem(seen, subMesh, material, material.Queue);
                    context.Visible.Add(item, renderer.SortingOrder, distance, shadowed && material.Shader.LooksUpShadows);
                }
            }
        }

        context.Visible.Sort();
    }

    private bool IsOccluded(in Bounds bounds, Vector3 eye)
    {
        foreach (Occluder occluder in Occluders)
        {
            if (occluder.Hides(bounds, eye))
                return true;
        }

        return false;
    }

    private void GatherPasses(Camera camera)
    {
        foreach (RendererFeature feature in features)
            Guard.Run(feature, (camera, passes), static (feature, with) => feature.AddPasses(with.camera, with.passes));

        // Stable, so that passes at one event keep the order of their features.
        for (int i = 1; i < passes.Count; i++)
        {
            for (int j = i; j > 0 && passes[j - 1].Event > passes[j].Event; j--)
                (passes[j - 1], passes[j]) = (passes[j], passes[j - 1]);
        }

        nextPass = 0;
    }

    /// <summary>
    /// Whether the sky will be drawn over every sample that the opaque draws leave at the far plane, before anything
    /// else sees them: a colour cleared there first would never be seen, and clearing it costs as much as drawing a
    /// screen of the simplest surface. A sky that ends at the horizon leaves the ground to the colour, one that blends
    /// shows it through, and a pass between the clearing and the sky may read or blend over the picture.
    /// </summary>
    private bool SkyCoversBackground(Material? sky) =>
        sky is not null && !Lighting.SkyEndsAtHorizon && sky.Shader.Passes[0].Blend == BlendMode.Off
        && (nextPass == passes.Count || passes[nextPass].Event >= PipelineEvent.AfterSky);

    private void RunPassesBefore(PipelineEvent moment)
    {
        while (nextPass < passes.Count && passes[nextPass].Event < moment)
        {
            Guard.Run(passes[nextPass++], context, static (pass, context) =>
            {
                pass.Configure(context.ColorTarget.Description);
                pass.Execute(context);
            });
            Device.SetTarget(context.ColorTarget);
        }
    }

    /// <summary>
    /// Copies the camera's depth just before the first draw that reads it. The copy must wait until the renderer has
    /// finished everything drawn before it, while the main thread has nothing to hand it; the later it comes, the more
    /// of the frame the renderer has been given by then. A camera whose draws never read it makes none.
    /// </summary>
    internal void PublishDepthTextureFor(ShaderPass pass)
    {
        if (!owesDepthTexture || !pass.ReadsDepthTexture)
            return;

        owesDepthTexture = false;
        RenderTexture buffer = context.ColorTarget;
        depthTexture = RenderTexture.Rent(new TargetDescription(buffer.Width, buffer.Height, 24, TargetFormat.Depth));
        depthTexture.Filter = TextureFilter.Point;
        Device.Copy(buffer, depthTexture);
        Globals.Set(DepthTexture, depthTexture);
    }

    private void SetView(in Matrix4x4 view, in Matrix4x4 projection, Vector2 size)
    {
        Matrix4x4 both = view * projection;
        Globals.Set(ViewMatrix, view);
        Globals.Set(ProjectionMatrix, projection);
        Globals.Set(ViewProjection, both);
        Globals.Set(InverseViewProjection, both.Inverted);
        Globals.Set(CameraPosition, view.Inverted.Translation);
        Globals.Set(TargetSize, size);
    }
}
