namespace Parvane.Loader;

public enum BuildType
{
    Debug,
    Release,
}
