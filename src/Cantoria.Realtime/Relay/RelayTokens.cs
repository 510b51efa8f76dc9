using System.Buffers.Text;
using System.Text;

namespace Cantoria.Realtime;

/// <summary>
/// Issues and checks a relay's tokens. A login token is "ticket.key": the client shows the relay the ticket only, and
/// proves that it holds the key by sealing everything with it.
/// </summary>
public sealed class RelayTokens(TimeProvider time)
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(10);

    readonly TokenSigner signer = new(time, Lifetime);

    public string IssueLoginToken(string member)
    {
        string ticket = signer.Issue("login", member);
        return $"{ticket}.{Base64Url.EncodeToString(KeyOf(Encoding.ASCII.GetBytes(ticket)))}";
    }

    public string IssueRoomToken(string roomUri, string member) => signer.Issue($"room {roomUri}", member);

    internal static (byte[] Ticket, byte[] Key)? SplitLoginToken(string token) =>
        token.Split('.') is [var ticket, var key] && Base64Url.IsValid(key)
            ? (Encoding.ASCII.GetBytes(ticket), Base64Url.DecodeFromChars(key))
            : null;

    internal TimeProvider Time => time;

    internal string? MemberOf(ReadOnlySpan<byte> ticket) => LoginOf(ticket)?.Member;

    /// <summary>The member whom a ticket names, and when it runs out.</summary>
    internal (string Member, DateTimeOffset Expires)? LoginOf(ReadOnlySpan<byte> ticket) =>
        signer.ReadClaim("login", Encoding.ASCII.GetString(ticket));

    internal byte[] KeyOf(ReadOnlySpan<byte> ticket) => signer.Sign("key", ticket);

    internal bool Admits(string roomToken, string roomUri, string member) => signer.Read($"room {roomUri}", roomToken) == member;
}
