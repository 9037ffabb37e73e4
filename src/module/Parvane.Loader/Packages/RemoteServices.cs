using Parvane.Packages;

namespace Parvane.Loader;

public sealed class RemoteServices(string _defaultHostServer, string _fallbackHostServer) : IRemoteServices
{
    public string GetMainUrl(string fileName) => $"{_defaultHostServer}/{fileName}";

    public string GetFallbackUrl(string fileName) => $"{_fallbackHostServer}/{fileName}";
}
