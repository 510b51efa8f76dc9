namespace Cantoria.Realtime;

/// <summary>One end of the connection between a member and the relay. Disposing it hangs up.</summary>
public interface ILink : IDisposable
{
    /// <summary>Reliable messages arrive once and in order; the others whole or not at all. Any thread may send.</summary>
    void Send(ReadOnlySpan<byte> message, bool reliable);
}
