using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Cantoria.Service.Streaming;

/// <summary>
/// What the holder of a streaming token gets in a movie's address: leave to fetch one song for a few hours. The token itself
/// stays out of addresses, which end up in logs.
/// </summary>
sealed class StreamTickets(TimeProvider time)
{
    static readonly TimeSpan Lifetime = TimeSpan.FromHours(6);

    readonly byte[] key = RandomNumberGenerator.GetBytes(32);

    public string Issue(ulong contentsId) => Sign(contentsId, (time.GetUtcNow() + Lifetime).ToUnixTimeSeconds());

    public bool Admits(string ticket, ulong contentsId) =>
        long.TryParse(ticket.Split('.')[0], out var expiry)
        && expiry > time.GetUtcNow().ToUnixTimeSeconds()
        && CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(ticket), Encoding.UTF8.GetBytes(Sign(contentsId, expiry)));

    string Sign(ulong contentsId, long expiry) =>
        $"{expiry}.{Base64Url.EncodeToString(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes($"{contentsId}/{expiry}")))}";
}
