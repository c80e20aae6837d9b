using System.Net.NetworkInformation;
using Quadform.Platform.Core;

namespace Quadform.Platform.Net;

/// <summary>Whether the machine has a network connection at all (a working interface other than loopback).</summary>
public static class Network
{
    /// <summary>Set by tests and tools to pretend a state; null asks the machine. A new world starts with null.</summary>
    public static Reachability? simulated
    {
        get => Ambient.state.simulatedReachability;
        set => Ambient.state.simulatedReachability = value;
    }

    public static Reachability reachability
    {
        get
        {
            if (simulated is { } s) return s;
            try { return NetworkInterface.GetIsNetworkAvailable() ? Reachability.ReachableViaLocalAreaNetwork : Reachability.NotReachable; }
            catch (NetworkInformationException) { return Reachability.NotReachable; }
        }
    }
}
