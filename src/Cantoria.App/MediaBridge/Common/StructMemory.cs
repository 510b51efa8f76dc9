using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Grisk.Fonix;

/// <summary>Room for records of a fixed layout, at an address that holds until it is disposed.</summary>
public sealed class StructMemory<T> : IDisposable where T : unmanaged
{
    GCHandle pin;

    public StructMemory(int num = 1)
    {
        bytes = new byte[Unsafe.SizeOf<T>() * num];
        pin = GCHandle.Alloc(bytes, GCHandleType.Pinned);
    }

    public byte[] bytes { get; }

    public nint ptr => pin.AddrOfPinnedObject();

    public Span<T> Records => MemoryMarshal.Cast<byte, T>(bytes.AsSpan());

    public void Dispose()
    {
        if (pin.IsAllocated)
            pin.Free();
    }
}
