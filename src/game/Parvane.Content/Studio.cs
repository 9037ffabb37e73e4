/*
 * Turns a template into an icon picture by rendering a clone of it in a temporary scene.
 * Photograph lets the shot prepare the clone, frames it through Aim, renders it into a film
 * texture and reads that back. Scene and film are then destroyed, and Straighten corrects the
 * pixels in place.
 */
namespace Parvane.Content;

/// <summary>Photographs templates in even light, for icons.</summary>
public sealed class Studio
{
    private const float FieldOfView = 18;
    private const float Margin = 1.08f;

    public Texture2D Photograph(SceneObject template, Shot? shot = null)
    {
        shot ??= new Shot();
        var set = new SceneObject("Studio");
        SceneObject subject = template.Clone(set);
        shot.Prepare?.Invoke(subject);

        var film = new RenderTexture(shot.Width, shot.Height);
        Camera camera = new SceneObject("Camera", set).Add<Camera>();
        (camera.FieldOfView, camera.Clear, camera.Background, camera.Target, camera.RendersShadows) =
            (FieldOfView, CameraClear.Color, shot.Background, film, false);
        // Measured after Prepare, so its changes count in the framing. A given Frame replaces the
        // measuring.
        Aim(camera, shot, shot.Frame is { } frame ? Corners(frame) : Points(subject));
        // Yaw is subtracted here as in Aim, so light and camera keep 30 degrees between them at
        // any yaw.
        SceneKit.Sun(set, new Vector3(35, 150 - shot.Yaw, 0));
        camera.Render();

        Texture2D picture = film.ReadBack();
        set.DestroyNow();
        film.DestroyNow();
        Straighten(picture.Edit());
        return picture;
    }

    private static void Aim(Camera camera, Shot shot, Vector3[] points)
    {
        Quaternion facing = Rotations.Euler(shot.Pitch, 180 - shot.Yaw, 0);
        // Undoing the camera's rotation makes X and Y the width and height as the camera sees
        // them.
        Bounds seen = Bounds.Around(Array.ConvertAll(points, point => facing.Inverted * point));
        float halfHeight = MathF.Max(seen.Extents.Y, seen.Extents.X / camera.Aspect) * Margin;
        // With half height 2.16, distance is 2.16 / tan 9° = 13.6, plus half the depth extent.
        float distance = halfHeight / MathF.Tan(FieldOfView * Scalar.ToRadians / 2) + seen.Extents.Z * 0.5f;
        camera.Transform.SetLocal(facing * (seen.Center + Vector3.Back * distance), facing, Vector3.One);
        (camera.Near, camera.Far) = (distance / 10, distance * 10);
    }

    /// <summary>
    /// The bits of i pick min or max per axis: 5 gives (1, 0, 1).
    /// </summary>
    private static Vector3[] Corners(Bounds box) =>
        [.. Enumerable.Range(0, 8).Select(i => box.Min + box.Size * new Vector3(i & 1, i >> 1 & 1, i >> 2))];

    private static Vector3[] Points(SceneObject subject) =>
    [
        .. subject.GetAllInChildren<Renderer>()
            .Where(renderer => renderer.Enabled)
            .SelectMany(renderer => renderer is MeshRenderer { Mesh: { } mesh }
                ? Array.ConvertAll(mesh.Positions.ToArray(), renderer.Transform.PointToWorld)
                : Corners(renderer.Bounds)),
    ];

    // Anti-aliased edges come out multiplied by their coverage; picture files hold straight alpha.
    private static void Straighten(Span<Pixel> pixels)
    {
        foreach (ref Pixel pixel in pixels)
            pixel = pixel.A == 0 ? Palette.Stone with { A = 0 } : ((Color)pixel).Scaled(255f / pixel.A);
    }
}
