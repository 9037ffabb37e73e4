namespace Parvane.Loader;

/// <summary>The addresses of one deployment.</summary>
public sealed record DevelopmentEnvironment(string RouterHttpHost, string CDNServer, string SocketHostIP, string GiftHttp);
