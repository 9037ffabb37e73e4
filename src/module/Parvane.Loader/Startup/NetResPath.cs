namespace Parvane.Loader;

/// <summary>The CDN's resource folders.</summary>
public enum NetResPath
{
    PHOTO,
    AUDIO,
    VIDEO,
    AVATAR,
    Icon3D,
}
