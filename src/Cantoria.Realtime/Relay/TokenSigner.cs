using System.Buffers.Binary;
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Cantoria.Realtime;

/// <summary>Makes tokens that name a member for one purpose and a limited time. They end with the process.</summary>
public sealed class TokenSigner(TimeProvider time, TimeSpan lifetime)
{
    const int SignatureSize = HMACSHA256.HashSizeInBytes;

    readonly byte[] secret = RandomNumberGenerator.GetBytes(32);

    public string Issue(string purpose, string member)
    {
        byte[] claim = [.. new byte[sizeof(long)], .. Encoding.UTF8.GetBytes(member)];
        BinaryPrimitives.WriteInt64LittleEndian(claim, (time.GetUtcNow() + lifetime).ToUnixTimeSeconds());
        return Base64Url.EncodeToString([.. Sign(purpose, claim), .. claim]);
    }

    /// <summary>The member whom a token names, or null when it is forged, too old or for another purpose.</summary>
    public string? Read(string purpose, string token) => ReadClaim(purpose, token)?.Member;

    /// <summary>The member whom a token names and when it stops holding, or null as for <see cref="Read"/>.</summary>
    public (string Member, DateTimeOffset Expires)? ReadClaim(string purpose, string token)
    {
        if (!Base64Url.IsValid(token, out int size) || size < SignatureSize + sizeof(long))
            return null;
        ReadOnlySpan<byte> bytes = Base64Url.DecodeFromChars(token), claim = bytes[SignatureSize..];
        long expires = BinaryPrimitives.ReadInt64LittleEndian(claim);
        bool holds = CryptographicOperations.FixedTimeEquals(bytes[..SignatureSize], Sign(purpose, claim))
            && time.GetUtcNow().ToUnixTimeSeconds() <= expires;
        return holds ? (Encoding.UTF8.GetString(claim[sizeof(long)..]), DateTimeOffset.FromUnixTimeSeconds(expires)) : null;
    }

    internal byte[] Sign(string purpose, ReadOnlySpan<byte> data) =>
        HMACSHA256.HashData(HMACSHA256.HashData(secret, Encoding.UTF8.GetBytes(purpose)), data);
}
