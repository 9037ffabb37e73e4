namespace Parvane.Avatars;

/// <summary>The animations that editing asks for. The names are the keys of <see cref="ConfigAnim"/>.</summary>
public enum ConfigAnimType
{
    CUSTOMFACE_ANIM = 0,
    CUSTOMCLOTH_ANIM = 1,
}
