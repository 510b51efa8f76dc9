namespace Cantoria.Realtime;

/// <summary>Hears what comes over a link, on whatever thread the link runs.</summary>
public interface ILinkListener
{
    void OnReceived(ReadOnlySpan<byte> message, bool reliable);

    /// <summary>The other end refused the login, hung up or stopped answering.</summary>
    void OnClosed();
}
