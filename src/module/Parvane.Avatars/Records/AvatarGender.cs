namespace Parvane.Avatars;

/// <summary>Records keep these codes as plain integers. Wherever gender decides, everything but male counts as female.</summary>
public enum AvatarGender
{
    All = 0,
    Male = 1,
    Female = 2,
}
