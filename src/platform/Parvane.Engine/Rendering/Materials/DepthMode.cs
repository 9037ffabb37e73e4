namespace Parvane.Engine.Rendering;

public enum DepthMode
{
    /// <summary>Tests and writes.</summary>
    Write,
    Test,
    Off,
}
