namespace Parvane.Effects;

/// <summary>A band of fog on the horizon: a unit card, stretched across the main camera's view just inside its far plane.</summary>
public sealed class QuadFog : Script
{
    private static readonly ShaderProperty Height = "_Height", Falloff = "_Pow", LowerEdge = "_DefHeight";

    /// <summary>Of the band, in metres.</summary>
    public float height;

    /// <summary>The higher, the sooner the fog thins out upwards.</summary>
    [Kelvo.Nature.Range(0.01f, 4)]
    public float pow;

    /// <summary>The height of the band's lower edge.</summary>
    public float offsetHeight;

    private Camera? camera;
    private Material? material;

    private float CentreHeight => height / 2 + offsetHeight;

    protected override void OnFirstFrame()
    {
        camera = Camera.Main;
        material = Owner.Require<Renderer>().OwnMaterial;
        if (camera is not null)
            Resize(camera, material);
        Transform.Position = Vector3.Up * CentreHeight;
    }

    protected override void OnFrame()
    {
        if (!camera.Exists() || material is null)
            return;
        material.Properties.Set(LowerEdge, offsetHeight);
        Resize(camera, material);
        Place(camera.Transform, camera.Far);
    }

    private void Resize(Camera viewer, Material card)
    {
        float width = 2 * viewer.Far * MathF.Tan(viewer.FieldOfView * Scalar.ToRadians / 2) * viewer.Aspect;
        Transform.LocalScale = new Vector3(width, height + 1, 0);
        card.Properties.Set(Height, height);
        card.Properties.Set(Falloff, pow);
    }

    private void Place(Transform viewer, float far)
    {
        (Vector3 eye, Vector3 forward) = (viewer.Position, viewer.Forward);
        Vector3 ahead = (forward with { Y = 0 }).Normalized;
        if (ahead == Vector3.Zero)
            return;
        Vector3 farPoint = eye + far * forward + viewer.Up * (far * forward.Y - eye.Y);
        float distance = Vector3.Distance(farPoint, eye with { Y = 0 }) - far / 150;
        Transform.Position = (eye with { Y = CentreHeight }) + distance * ahead;
        Transform.Rotation = Rotations.Look(distance * ahead);
    }
}
