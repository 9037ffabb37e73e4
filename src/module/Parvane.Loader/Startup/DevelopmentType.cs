namespace Parvane.Loader;

public enum DevelopmentType
{
    Sandbox,
    Production,
    LocalServer,
}
