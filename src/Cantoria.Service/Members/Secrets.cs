using System.Security.Cryptography;
using System.Text;

namespace Cantoria.Service.Members;

/// <summary>
/// Makes ids and tokens, and the hashes that are stored in place of tokens, which are too long to guess. User ids are
/// short, and are hashed with <see cref="UserIdKey"/>.
/// </summary>
public static class Secrets
{
    // People copy the user id by hand, so the look-alikes 0, O, 1, I and l are left out.
    const string IdLetters = "ABCDEFGHJKLMNPQRSTUVWXYZabcdefghijkmnopqrstuvwxyz23456789";

    public static string NewId() => RandomNumberGenerator.GetString(IdLetters, 10);

    public static string NewToken() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
