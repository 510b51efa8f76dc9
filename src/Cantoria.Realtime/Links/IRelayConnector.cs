namespace Cantoria.Realtime;

/// <summary>The way to a relay.</summary>
public interface IRelayConnector
{
    /// <summary>Starts logging in and returns at once; the listener hears the relay's welcome, or that the link closed.</summary>
    ILink Connect(string endpoint, string loginToken, ILinkListener listener);
}
