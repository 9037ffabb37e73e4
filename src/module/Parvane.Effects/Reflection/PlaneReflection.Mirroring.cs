/*
 * Prepares the mirror camera whenever the pipeline begins a camera. BeforeCamera makes sure that
 * the camera and its texture exist, and enables the camera only while the viewer is in the
 * effective area. When the mirror camera itself is about to draw, it also takes over the viewer's
 * settings and gets a reflected view and projection. AfterCamera then restores the culling for the
 * cameras that follow.
 */
namespace Parvane.Effects;

public sealed partial class PlaneReflection
{
    private void BeforeCamera(Camera camera)
    {
        if (!viewer.Exists() || !surface.Exists())
            return;
        Camera mirror = CreateReflectionObjects(surface);
        mirror.Enabled = effectiveArea.Contains(Plane.PointToLocal(viewer.Transform.Position));
        if (camera != mirror)
            return;

        // Also when the viewer has just left the area: this drawing is under way, and its picture stays on the surface.
        CopySettings(viewer, mirror);
        Mirror(viewer, mirror);
        // A reflection reverses the winding of triangles, so without this their front faces would
        // be culled.
        RenderPipeline.Current.InvertCulling = true;
    }

    private void AfterCamera(Camera camera)
    {
        if (camera == mirrorCamera)
            RenderPipeline.Current.InvertCulling = false;
    }

    private void CopySettings(Camera from, Camera to)
    {
        (to.Background, to.Clear, to.Near, to.Far) = (Color.Clear, _clearFlags, from.Near, from.Far);
        (to.Orthographic, to.OrthographicSize, to.FieldOfView) = (from.Orthographic, from.OrthographicSize, from.FieldOfView);
        (to.AspectOverride, to.AntiAliasing) = (from.Aspect, _allowMSAA);
        to.OcclusionCulling = _disableOcclusionCulling && from.OcclusionCulling;
    }

    private void Mirror(Camera from, Camera to)
    {
        Vector3 normal = (Plane.Rotation * localNormal).Normalized, point = Plane.Position + normal * _clipPlaneOffset;
        var reflection = Matrix4x4.CreateReflection(new Plane(normal, -Vector3.Dot(normal, point)));
        // Vectors multiply from the left, so the world is reflected first and then seen through
        // the viewer's view.
        Matrix4x4 view = reflection * from.View;
        to.ViewOverride = view;

        // The near plane lies in the mirror, so that nothing behind the glass is seen.
        Vector3 clipNormal = Vector3.TransformNormal(normal, view).Normalized;
        // The clip plane is given in the mirror camera's view space, so both its normal and its
        // point pass through the reflected view.
        to.ProjectionOverride = from.ObliqueProjection(new Plane(clipNormal, -Vector3.Dot(Vector3.Transform(point, view), clipNormal)));

        Vector3 euler = from.Transform.Euler;
        to.Transform.Position = Vector3.Transform(from.Transform.Position, reflection);
        to.Transform.Euler = euler with { X = -euler.X };
    }
}
