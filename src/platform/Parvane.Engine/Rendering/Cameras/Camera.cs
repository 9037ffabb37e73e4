namespace Parvane.Engine.Rendering;

/// <summary>Looks along its object's +z. Screen positions are pixels from the lower left of what it draws into.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView = 45;

    public bool Orthographic;

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    public float OrthographicSize = 5;

    public float Near = 0.1f;
    public float Far = 500;

    /// <summary>Cameras draw in ascending depth.</summary>
    public float Depth;

    /// <summary>Only display 0 is shown; a camera on another draws nothing unless it has a target texture.</summary>
    public int TargetDisplay;

    public LayerMask CullingMask = LayerMask.All;
    public CameraClear Clear;
    public Color Background = Color.Hex(0xEDE7F6);

    /// <summary>Takes the place of the scene's sky for this camera.</summary>
    public Material? Sky;

    public CameraKind Kind;
    public bool AntiAliasing = true;
    public bool RendersShadows = true;

    /// <summary>Skips what lies behind an <see cref="Occluder"/>.</summary>
    public bool OcclusionCulling;

    /// <summary>
    /// Publishes the depth as "_CameraDepthTexture" to the draws after the opaque surfaces and the sky whose passes read
    /// it. It holds what was drawn before the first of them, and none is made while nothing reads it.
    /// </summary>
    public bool WantsDepthTexture;

    /// <summary>Drawn only as part of another camera's <see cref="Stack"/>.</summary>
    public bool IsOverlay;

    /// <summary>Overlay cameras drawn on top of this one's picture, in order.</summary>
    public List<Camera> Stack = [];

    /// <summary>The first running camera whose object is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (Camera camera in RenderPipeline.Current.Cameras)
            {
                if (camera.Owner.Tag == MainTag)
                    return camera;
            }

            return null;
        }
    }

    /// <summary>Null for the screen.</summary>
    public RenderTexture? Target { get; set; }

    public float? AspectOverride { get; set; }
    public Matrix4x4? ViewOverride { get; set; }
    public Matrix4x4? ProjectionOverride { get; set; }

    public Vector2 PixelSize => Target.Exists() ? new Vector2(Target.Width, Target.Height) : App.ScreenSize;

    public float Aspect => AspectOverride ?? PixelSize.X / PixelSize.Y;

    /// <summary>From the world to the camera's space, in which it looks along +z.</summary>
    public Matrix4x4 View => ViewOverride ?? Matrices.Compose(Transform.Position, Transform.Rotation, Vector3.One).Inverted;

    /// <summary>From the camera's space to clip space, whose depth runs from -1 to 1.</summary>
    public Matrix4x4 Projection => ProjectionOverride ?? (Orthographic
        ? Projections.Orthographic(OrthographicSize * Aspect, OrthographicSize, Near, Far)
        : Projections.Perspective(FieldOfView, Aspect, Near, Far));

    /// <summary>
    /// The projection with its near plane replaced by a plane in the camera's space; what lies in front of the normal stays.
    /// </summary>
    public Matrix4x4 ObliqueProjection(Plane clipPlane) => Projections.Oblique(Projection, clipPlane);

    /// <summary>The pixel position, and as z the distance in front of the camera, which is negative behind it.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        Vector3 inView = Vector3.Transform(point, View);
        Vector4 clip = Vector4.Transform(inView, Projection);
        Vector2 unit = clip.W == 0 ? Vector2.Zero : clip.AsVector2() / clip.W;
        return new Vector3((unit + Vector2.One) / 2 * PixelSize, inView.Z);
    }

    /// <summary>The point seen at a pixel, that far in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel, float distance)
    {
        Vector2 unit = pixel / PixelSize * 2 - Vector2.One;
        Matrix4x4 projection = Projection;
        float w = distance * projection.M34 + projection.M44;
        return Vector3.Transform(new Vector3(unit.X * w / projection.M11, unit.Y * w / projection.M22, distance), View.Inverted);
    }

    /// <summary>From the near plane through a pixel.</summary>
    public Ray ScreenRay(Vector2 pixel)
    {
        Vector3 start = ScreenToWorld(pixel, Near);
        return new Ray(start, ScreenToWorld(pixel, Near + 100) - start);
    }

    /// <summary>Draws now, with its stack, even when disabled.</summary>
    public void Render() => RenderPipeline.Current.Render(this);

    protected override void OnEnabled() => RenderPipeline.Current.Cameras.Add(this);

    protected override void OnDisabled() => RenderPipeline.Current.Cameras.Remove(this);
}
