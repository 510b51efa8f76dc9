using System.Buffers.Binary;
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Cantoria.Realtime;

/// <summary>
/// Issues and checks a relay's tokens. A login token is "ticket.key": the client shows the relay the ticket only, and
/// proves that it holds the key by sealing everything with it.
/// </summary>
public sealed class RelayTokens(TimeProvider time)
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(10);

    const int SignatureSize = HMACSHA256.HashSizeInBytes;

    readonly byte[] secret = RandomNumberGenerator.GetBytes(32);

    public string IssueLoginToken(string member)
    {
        var ticket = Issue("login", member);
        return $"{Base64Url.EncodeToString(ticket)}.{Base64Url.EncodeToString(KeyOf(ticket))}";
    }

    public string IssueRoomToken(string roomUri, string member) => Base64Url.EncodeToString(Issue($"room {roomUri}", member));

    internal static (byte[] Ticket, byte[] Key)? SplitLoginToken(string token) =>
        token.Split('.') is [var ticket, var key] && Base64Url.IsValid(ticket) && Base64Url.IsValid(key)
            ? (Base64Url.DecodeFromChars(ticket), Base64Url.DecodeFromChars(key))
            : null;

    /// <summary>The member whom a ticket names, or null when it is forged or too old.</summary>
    internal string? MemberOf(ReadOnlySpan<byte> ticket) => Read("login", ticket);

    internal byte[] KeyOf(ReadOnlySpan<byte> ticket) => Sign("key", ticket);

    internal bool Admits(string roomToken, string roomUri, string member) =>
        Base64Url.IsValid(roomToken) && Read($"room {roomUri}", Base64Url.DecodeFromChars(roomToken)) == member;

    byte[] Issue(string purpose, string member)
    {
        byte[] claim = [.. new byte[sizeof(long)], .. Encoding.UTF8.GetBytes(member)];
        BinaryPrimitives.WriteInt64LittleEndian(claim, (time.GetUtcNow() + Lifetime).ToUnixTimeSeconds());
        return [.. Sign(purpose, claim), .. claim];
    }

    string? Read(string purpose, ReadOnlySpan<byte> token)
    {
        if (token.Length < SignatureSize + sizeof(long))
            return null;
        var claim = token[SignatureSize..];
        bool holds = CryptographicOperations.FixedTimeEquals(token[..SignatureSize], Sign(purpose, claim))
            && time.GetUtcNow().ToUnixTimeSeconds() <= BinaryPrimitives.ReadInt64LittleEndian(claim);
        return holds ? Encoding.UTF8.GetString(claim[sizeof(long)..]) : null;
    }

    byte[] Sign(string purpose, ReadOnlySpan<byte> data) =>
        HMACSHA256.HashData(HMACSHA256.HashData(secret, Encoding.UTF8.GetBytes(purpose)), data);
}
