namespace Cantoria.Realtime;

/// <summary>Reaches a relay over UDP at an endpoint of the form "host:port".</summary>
public sealed class UdpConnector : IRelayConnector
{
    public ILink Connect(string endpoint, string loginToken, ILinkListener listener) =>
        new UdpClientLink(endpoint, loginToken, listener);
}
