namespace Parvane.Packages;

/// <summary>Knows which package files ship inside the application.</summary>
public interface IBuiltInQuery
{
    bool Contains(string packageName, string fileName, string checksum);
}
