using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Grisk.Skorva;

/// <summary>
/// The records in which the scoring engine hands data over. They are stored and sent as they lie in memory
/// (little-endian, naturally aligned), so the order and types of their fields must not change.
/// </summary>
public static partial class SkorvaStruct
{
    public static int SizeOf<T>() where T : unmanaged => Unsafe.SizeOf<T>();

    public static byte[] ToBytes<T>(in T record) where T : unmanaged =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in record)).ToArray();

    /// <summary>Reads a record from the start of the bytes; false when there are too few.</summary>
    public static bool TryFromBytes<T>(ReadOnlySpan<byte> bytes, out T record) where T : unmanaged =>
        MemoryMarshal.TryRead(bytes, out record);

    [InlineArray(SkorvaConstant.SCORE_REFERENCE_MAX_NOTE_NUM)]
    public struct PerNote { int first; }

    [InlineArray(SkorvaConstant.SCORE_REFERENCE_MAX_PAGE_NUM)]
    public struct PerPage { int first; }

    [InlineArray(SkorvaConstant.SCORE_REFERENCE_MAX_AREA_NUM)]
    public struct PerArea<T> { T first; }

    [InlineArray(SkorvaConstant.NUM_SCORING_CHAPTER_POINTS)]
    public struct PerSection { int first; }
}
