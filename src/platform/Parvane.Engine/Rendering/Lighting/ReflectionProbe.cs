namespace Parvane.Engine.Rendering;

/// <summary>Photographs its surroundings into a cube map.</summary>
public sealed class ReflectionProbe : Component
{
    /// <summary>Otherwise <see cref="Baked"/> is authored with the scene and stays as it is.</summary>
    public bool RefreshesByScript = true;

    /// <summary>The side of a face, in pixels.</summary>
    public int Resolution = 64;

    public LayerMask CullingMask = LayerMask.All;
    public CubeTexture? Baked;

    private CubeTexture? rendered;

    /// <summary>Renders the six faces now. Later calls redraw the same <see cref="Baked"/>, so materials that hold it follow.</summary>
    public void Render()
    {
        Baked = rendered ??= new CubeTexture(Resolution) { Name = Owner.Name, Mipmaps = false };
        int size = rendered.Width;
        RenderTexture film = RenderTexture.Rent(size, size);
        Camera camera = new SceneObject("Probe Camera").Add<Camera>(camera => camera.Enabled = false);
        (camera.FieldOfView, camera.Kind, camera.CullingMask, camera.Target) = (90, CameraKind.Reflection, CullingMask, film);
        for (int face = 0; face < 6; face++)
        {
            // A cube map's rows count downwards, a picture's upwards.
            (Vector3 forward, _, Vector3 down) = CubeTexture.Axes(face);
            camera.Transform.SetLocal(Transform.Position, Rotations.Look(forward, -down), Vector3.One);
            camera.Render();
            ReadOnlySpan<Pixel> picture = film.ReadBack().Pixels;
            for (int row = 0; row < size; row++)
                picture.Slice(row * size, size).CopyTo(rendered.Edit()[(((face + 1) * size - 1 - row) * size)..]);
        }

        camera.Owner.DestroyNow();
        film.Return();
    }

    protected override void OnDestroyed() => rendered?.DestroyNow();
}
