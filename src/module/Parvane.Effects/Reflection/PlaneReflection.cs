namespace Parvane.Effects;

/// <summary>Makes its object a mirror: a second camera draws the main camera's view, reflected in a plane, for its material.</summary>
public sealed partial class PlaneReflection : Script
{
    private const string Keyword = "_PLANE_REFLECTION";

    private static readonly ShaderProperty ReflectionTexture = "_PlaneReflectionTex";

    /// <summary>The plane; without one, this object's own transform.</summary>
    public Transform? planeTrans;

    /// <summary>In the plane's space.</summary>
    public Vector3 localNormal;

    /// <summary>Which of the renderer's materials shows the reflection.</summary>
    public int matIdx;

    /// <summary>
    /// The reflection is drawn only while the viewer is in this box of the plane's space. The size counts from its centre.
    /// </summary>
    public Vector3 effectiveAreaSize, effectiveAreaCenter;

    public LayerMask _reflectionLayers = 1;
    public int _textureSize = 256;

    /// <summary>Metres above the plane at which things are cut off, which hides the seam where they meet it.</summary>
    public float _clipPlaneOffset = 0.07f;

    public bool _hdr = true, _stencil, _hideCameraGameobject = true, _allowMSAA;

    /// <summary>Despite its name, it lets the reflection use occlusion culling when the viewer does; scenes are authored to that.</summary>
    public bool _disableOcclusionCulling = true;

    public CameraClear _clearFlags = CameraClear.Color;

    /// <summary>Gives the reflection the probe's cube map as its sky.</summary>
    public bool useSkybox = true;
    public ReflectionProbe? _reflectionProbe;

    private MeshRenderer? surface;
    private Camera? viewer, mirrorCamera;
    private RenderTexture? texture;
    private Material? skybox;
    private Bounds effectiveArea;

    private Transform Plane => planeTrans ?? Transform;

    protected override void OnEnabled()
    {
        if (!_reflectionProbe.Exists())
        {
            EngineLog.Error($"{this} has no reflection probe.");
            Enabled = false;
            return;
        }

        _reflectionProbe.Enabled = useSkybox;
        if (useSkybox)
            CreateSkybox(_reflectionProbe);
        RenderPipeline.Current.CameraBeginning += BeforeCamera;
        RenderPipeline.Current.CameraEnded += AfterCamera;
    }

    protected override void OnDisabled()
    {
        RenderPipeline.Current.CameraBeginning -= BeforeCamera;
        RenderPipeline.Current.CameraEnded -= AfterCamera;
        skybox?.DestroyNow();
        skybox = null;

        // Left running, it would go on drawing a view that nothing mirrors any more.
        mirrorCamera?.Enabled = false;
    }

    protected override void OnFirstFrame()
    {
        (viewer, surface) = (Camera.Main, Owner.Get<MeshRenderer>());
        if (viewer is not null && surface is not null)
        {
            CreateReflectionObjects(surface);
            return;
        }

        EngineLog.Warning(viewer is null ? "Planar reflections are disabled: no camera was found." : "Reflection: No MeshRenderer Found!");
        Enabled = false;
    }

    protected override void OnDestroyed()
    {
        mirrorCamera?.Owner.Destroy();
        texture?.Destroy();
    }

    private void CreateSkybox(ReflectionProbe probe)
    {
        skybox = new Material("Skybox/Cubemap");
        if (probe.RefreshesByScript)
            probe.Render();
        skybox.Properties.Set("_Tex", probe.Baked);
        mirrorCamera?.Sky = skybox;
    }

    private Camera CreateReflectionObjects(MeshRenderer shownOn)
    {
        if (!texture.Exists() || texture.Width != _textureSize)
            CreateTexture(shownOn.OwnMaterials[matIdx]);
        if (!mirrorCamera.Exists())
            mirrorCamera = CreateCamera();
        mirrorCamera.Target = texture;
        if (effectiveArea.Size.X == 0)
            effectiveArea = new Bounds(effectiveAreaCenter, effectiveAreaSize);
        return mirrorCamera;
    }

    private void CreateTexture(Material material)
    {
        texture?.DestroyNow();
        var description =
            new TargetDescription(_textureSize, _textureSize, _stencil ? 24 : 16, _hdr ? TargetFormat.HalfFloat : TargetFormat.Color);
        texture = new RenderTexture(description) { Name = $"__WaterReflection{InstanceId}" };
        material.Properties.Set(ReflectionTexture, texture);
        material.SetKeyword(Keyword);
    }

    private Camera CreateCamera()
    {
        var holder = new SceneObject("Plane Refl Cam") { IsHidden = _hideCameraGameobject };
        holder.Transform.SetLocal(Transform.Position, Transform.Rotation, Vector3.One);
        return holder.Add<Camera>(camera =>
        {
            (camera.Kind, camera.CullingMask, camera.Sky) = (CameraKind.Reflection, _reflectionLayers, skybox);

            // Ahead of the viewer, whose picture holds this one.
            camera.Depth = (viewer?.Depth ?? 0) - 1;
        });
    }
}
