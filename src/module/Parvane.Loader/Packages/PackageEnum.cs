namespace Parvane.Loader;

/// <summary>The asset packages; a member's name is the package's.</summary>
public enum PackageEnum
{
    DefaultPackage,
    HomePackage,
}
