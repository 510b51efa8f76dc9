namespace Cantoria.Media;

/// <summary>One attempt to download a piece of a stream. The name is only the end of the address, without its ticket.</summary>
public sealed record SegmentRead(string Name, long Bytes, long ContentLength, int StatusCode, int SocketError, StreamFault Fault);
