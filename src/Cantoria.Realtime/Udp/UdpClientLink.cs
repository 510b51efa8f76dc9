/*
 * Connects to a relay on a background task: it splits the login token, resolves the endpoint and
 * opens the socket, and a failure in one of these steps reaches the listener as OnClosed. The gate
 * keeps connecting and disposal from overlapping.
 */
using System.Net;
using System.Net.Sockets;

namespace Cantoria.Realtime;

/// <summary>The member's end of a UDP connection. Nothing here makes the caller wait for the network.</summary>
sealed class UdpClientLink : ILink
{
    readonly Lock gate = new();
    readonly ILinkListener listener;
    volatile ClientSocket? socket;
    bool isDisposed;

    public UdpClientLink(string endpoint, string loginToken, ILinkListener listener)
    {
        this.listener = listener;
        _ = Task.Run(async () =>
        {
            if (RelayTokens.SplitLoginToken(loginToken) is not var (ticket, key)
                || await ResolveAsync(endpoint) is not { } relay
                || !TryConnect(relay, ticket, key))
                listener.OnClosed();
        });
    }

    /// <summary>
    /// Until the background task has set the socket, and again after disposal, messages are dropped
    /// silently.
    /// </summary>
    public void Send(ReadOnlySpan<byte> message, bool reliable) => socket?.Send(message, reliable);

    public void Dispose()
    {
        lock (gate)
        {
            socket?.Dispose();
            (socket, isDisposed) = (null, true);
        }
    }

    static async Task<IPEndPoint?> ResolveAsync(string endpoint)
    {
        // The scheme only lets Uri split host from port. With no port given, Port is -1 and the
        // endpoint is refused.
        if (!Uri.TryCreate("udp://" + endpoint, UriKind.Absolute, out var uri) || uri.Port <= 0)
            return null;
        try
        {
            var addresses = await Dns.GetHostAddressesAsync(uri.IdnHost);
            // InterNetwork (2) sorts before InterNetworkV6 (23), so IPv4 is preferred.
            return addresses.MinBy(address => address.AddressFamily) is { } best ? new IPEndPoint(best, uri.Port) : null;
        }
        catch (Exception failure) when (failure is SocketException or ArgumentException)
        {
            return null;
        }
    }

    bool TryConnect(IPEndPoint relay, byte[] ticket, byte[] key)
    {
        // Disposal before this point counts as success, so no socket is opened and OnClosed is not
        // raised.
        lock (gate)
            return isDisposed || (socket = new ClientSocket(relay, listener)).Connect(ticket, key);
    }
}
