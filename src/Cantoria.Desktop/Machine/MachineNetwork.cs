using System.Net.NetworkInformation;
using TolvSmph;

namespace Cantoria.Desktop;

/// <summary>A service on this machine is always in reach; any other needs a network.</summary>
sealed class MachineNetwork(Uri service) : INetwork
{
    public INetwork.Reach Reachability =>
        service.IsLoopback || NetworkInterface.GetIsNetworkAvailable() ? INetwork.Reach.LocalArea : INetwork.Reach.None;
}
