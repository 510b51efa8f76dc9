namespace Cantoria.Realtime;

/// <summary>An application's packet, with its one-byte tag and the time of the sender's audio when it was sent.</summary>
public sealed record DataPacket(byte[] Payload, byte Tag, uint Microseconds);
