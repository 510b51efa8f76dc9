using System.Security.Cryptography;
using System.Text;

namespace Cantoria.Service.Members;

/// <summary>
/// The service's own key for the hashes of user ids. A user id is short enough to be guessed against a stolen database,
/// so the hash is keyed with a secret that lives beside the database, not in it, and only the service's user may read.
/// </summary>
public sealed class UserIdKey
{
    public const string FileName = "user-id.key";

    const int KeySize = 32;
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    static readonly byte[] CheckText = "user id key"u8.ToArray();

    readonly Database database;
    readonly string path;
    byte[]? key;

    public UserIdKey(Database database, ServiceOptions options) =>
        (this.database, path) = (database, Path.Combine(options.DataFolder, FileName));

    byte[] Key => key ?? throw new InvalidOperationException("The key has not been read yet.");

    /// <summary>The hash that is stored in place of a user id, and looked up by.</summary>
    public byte[] Hash(string userId) => HMACSHA256.HashData(Key, SHA256.HashData(Encoding.UTF8.GetBytes(userId)));

    /// <summary>
    /// Reads the key, or makes it on the first start, and keys the plain hashes that older versions stored. Since a
    /// keyed hash can be made from a plain one, nobody's user id stops working.
    /// </summary>
    /// <exception cref="ServiceStartException">The key is missing or is not the one that the database was keyed with.</exception>
    public void Open()
    {
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        var check = db.QuerySingleOrDefault<byte[]>("SELECT check_hash FROM user_id_key", transaction: transaction);
        key = check is null && !File.Exists(path) ? Create() : Read();
        byte[] expected = HMACSHA256.HashData(Key, CheckText);
        if (check is null)
        {
            var plain = db.Query<byte[]>("SELECT user_id_hash FROM members", transaction: transaction).ToList();
            foreach (var hash in plain)
            {
                db.Execute(
                    "UPDATE members SET user_id_hash = @keyed WHERE user_id_hash = @hash",
                    new { keyed = HMACSHA256.HashData(Key, hash), hash },
                    transaction);
            }
            db.Execute("INSERT INTO user_id_key VALUES (@expected)", new { expected }, transaction);
        }
        else if (!CryptographicOperations.FixedTimeEquals(check, expected))
        {
            throw new ServiceStartException(
                $"{path} is not the key that the members' user ids were stored with. Put the right one back.");
        }
        transaction.Commit();
    }

    /// <summary>Written aside and then moved into place, so that a kill never leaves half a key.</summary>
    byte[] Create()
    {
        byte[] made = RandomNumberGenerator.GetBytes(KeySize);
        string draft = path + ".new";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        File.Delete(draft);
        using (var file = new FileStream(draft, options))
        {
            file.Write(made);
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, path);
        return made;
    }

    byte[] Read()
    {
        if (!File.Exists(path))
            throw new ServiceStartException($"{path} is missing, and without it no member can log in. Put it back.");
        if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & ~OwnerOnly) != 0)
            File.SetUnixFileMode(path, OwnerOnly);
        byte[] read = File.ReadAllBytes(path);
        return read.Length == KeySize
            ? read
            : throw new ServiceStartException($"{path} is damaged, and without it no member can log in. Put it back.");
    }
}
