namespace Parvane.Engine.Rendering;

public enum CameraClear
{
    /// <summary>The sky where there is one, else the background colour.</summary>
    Sky,
    Color,

    /// <summary>Draws over what earlier cameras drew.</summary>
    DepthOnly,
}
