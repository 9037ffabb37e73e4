using System.Net.NetworkInformation;

namespace Parvane.Engine.Devices;

/// <summary>Whether the machine has a network. Asking the system is slow, so the answer is renewed when it reports a change.</summary>
public static class SystemNetwork
{
    static SystemNetwork()
    {
        Renew();
        NetworkChange.NetworkAddressChanged += (_, _) => Renew();
    }

    public static Reachability Reachability { get; private set; }

    // Loopback counts: the game's server may well be on this machine.
    private static void Renew() =>
        Reachability = NetworkInterface.GetAllNetworkInterfaces().Any(IsUp) ? Reachability.LocalNetwork : Reachability.None;

    private static bool IsUp(NetworkInterface network) => network.OperationalStatus is OperationalStatus.Up or OperationalStatus.Unknown;
}
