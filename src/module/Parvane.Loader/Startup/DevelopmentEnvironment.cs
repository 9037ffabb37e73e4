namespace Parvane.Loader;

public enum DevelopmentType
{
    Sandbox,
    Production,
    LocalServer,
}

/// <summary>The CDN's resource folders.</summary>
public enum NetResPath
{
    PHOTO,
    AUDIO,
    VIDEO,
    AVATAR,
    Icon3D,
}

/// <summary>The addresses of one deployment.</summary>
public sealed record DevelopmentEnvironment(string RouterHttpHost, string CDNServer, string SocketHostIP, string GiftHttp);
