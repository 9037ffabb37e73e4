namespace Parvane.Components;

/// <summary>Keeps a world-space UI object upright and turned to the main camera.</summary>
public sealed class UILookCamera : Script
{
    private Camera? camera;

    protected override void OnWake() => camera = Camera.Main;

    // In a freshly loaded scene the camera may wake after this.
    protected override void OnFirstFrame() => camera ??= Camera.Main;

    protected override void OnLateFrame()
    {
        if (!camera.Exists())
            return;

        // UI is read from its -z side, hence the half turn.
        Vector3 toCamera = camera.Transform.Position - Transform.Position;
        Transform.Euler = new Vector3(0, MathF.Atan2(toCamera.X, toCamera.Z) * Scalar.ToDegrees + 180, 0);
    }
}
