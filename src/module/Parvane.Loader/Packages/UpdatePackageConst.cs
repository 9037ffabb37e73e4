namespace Parvane.Loader;

/// <summary>The ids under which downloaders are stored.</summary>
public static class UpdatePackageConst
{
    public const int all = 0;
    public const int defaultPackage = 2;
    public const int homePackage = 3;
}
