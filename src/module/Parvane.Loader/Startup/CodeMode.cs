namespace Parvane.Loader;

public enum CodeMode
{
    Client = 1,
    Server = 2,
    ClientServer = 3,
}
