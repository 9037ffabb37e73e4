namespace Parvane.Engine.Rendering;

/// <summary>One version of an object, drawn up to a distance from the camera in metres.</summary>
[Authored]
public sealed class DetailLevel
{
    public Renderer[] Renderers = [];
    public float Distance = float.MaxValue;
}
