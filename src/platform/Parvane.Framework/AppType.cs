namespace Parvane.Framework;

public enum AppType
{
    Client,
    Server,
}
