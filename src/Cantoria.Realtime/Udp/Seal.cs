using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Cantoria.Realtime;

/// <summary>
/// Encrypts and authenticates one lane of one direction of a connection, and refuses what it has opened before.
/// Each has its own key, so a packet cannot be played back in another.
/// </summary>
sealed class Seal(byte[] tokenKey, byte[] salt, ReadOnlySpan<byte> lane)
{
    public const int Overhead = sizeof(long) + TagSize;

    const int TagSize = 16;
    const int NonceSize = 12;
    const int RememberedNumbers = 128;

    readonly AesGcm cipher = new(HKDF.DeriveKey(HashAlgorithmName.SHA256, tokenKey, 32, salt, lane.ToArray()), TagSize);
    long highest;
    UInt128 seen;

    /// <summary>Writes number, cipher text and tag, which take <see cref="Overhead"/> bytes more than the plain text.</summary>
    public void Close(ReadOnlySpan<byte> plain, Span<byte> packet)
    {
        BinaryPrimitives.WriteInt64LittleEndian(packet, ++highest);
        Span<byte> nonce = stackalloc byte[NonceSize];
        packet[..sizeof(long)].CopyTo(nonce);
        cipher.Encrypt(nonce, plain, packet[sizeof(long)..^TagSize], packet[^TagSize..]);
    }

    public bool TryOpen(ReadOnlySpan<byte> packet, Span<byte> plain, out long number)
    {
        number = BinaryPrimitives.ReadInt64LittleEndian(packet);
        long age = highest - number;
        if (number <= 0 || age >= RememberedNumbers || (age >= 0 && (seen >> (int)age & 1) == 1))
            return false;

        Span<byte> nonce = stackalloc byte[NonceSize];
        packet[..sizeof(long)].CopyTo(nonce);
        try
        {
            cipher.Decrypt(nonce, packet[sizeof(long)..^TagSize], packet[^TagSize..], plain);
        }
        catch (CryptographicException)
        {
            return false;
        }

        if (age < 0)
            (highest, seen, age) = (number, -age < RememberedNumbers ? seen << (int)-age : 0, 0);
        seen |= UInt128.One << (int)age;
        return true;
    }
}
