using Parvane.Engine.Assets;

namespace Parvane.Engine.Rendering;

/// <summary>The settings of one effect within a <see cref="VolumeProfile"/>.</summary>
[Authored]
public abstract class VolumeSettings
{
    public bool active = true;
}

public sealed class VolumeProfile : Asset
{
    public List<VolumeSettings> Settings = [];

    public T? Get<T>() where T : VolumeSettings
    {
        foreach (VolumeSettings settings in Settings)
        {
            if (settings is T match)
                return match;
        }

        return null;
    }
}
