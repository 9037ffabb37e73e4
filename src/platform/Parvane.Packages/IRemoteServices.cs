namespace Parvane.Packages;

/// <summary>The addresses of a package's files.</summary>
public interface IRemoteServices
{
    string GetMainUrl(string fileName);

    string GetFallbackUrl(string fileName);
}
