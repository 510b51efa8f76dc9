namespace Cantoria.Realtime;

/// <summary>An application's packet, with its one-byte tag and the time of the sender's audio when it was sent.</summary>
/// <remarks>The bytes are lent by the member that it came from, who takes them back at the next poll after it is taken.</remarks>
public readonly record struct DataPacket(ArraySegment<byte> Payload, byte Tag, uint Microseconds);
