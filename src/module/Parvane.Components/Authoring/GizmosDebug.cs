namespace Parvane.Components;

/// <summary>Holds a path for the authoring tools to draw.</summary>
public sealed class GizmosDebug : Component
{
    public List<Vector3>? Path;

    public static GizmosDebug? Instance { get; private set; }

    protected override void OnWake() => Instance = this;
}
