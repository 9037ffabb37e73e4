namespace Parvane.Engine.Rendering;

/// <summary>The settings of one effect within a <see cref="VolumeProfile"/>.</summary>
[Authored]
public abstract class VolumeSettings
{
    public bool active = true;
}
