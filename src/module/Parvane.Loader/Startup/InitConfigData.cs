namespace Parvane.Loader;

/// <summary>The start-up configuration file. An empty text leaves the built-in value.</summary>
public sealed class InitConfigData
{
    public DevelopmentType developmentType;
    public bool showDebugger;
    public string? CDNServer;
    public string? RouterHttpHost;

    /// <summary>A decimal integer.</summary>
    public string? LogLevels;

    public string? SocketHostIP;

    public override string ToString() =>
        $"developmentType:{developmentType}\r\nshowDebugger:{showDebugger}\r\nCDNServer:{CDNServer}\r\nLogLevels:{LogLevels}\r\n"
        + $"SocketHostIP:{SocketHostIP}\r\nRouterHttpHost:{RouterHttpHost}\r\n";
}
