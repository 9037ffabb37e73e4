/*
 * Keeps effect settings in a list and looks them up by type: the first match wins, derived types
 * included, whether active or not.
 */
using Parvane.Engine.Assets;

namespace Parvane.Engine.Rendering;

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
