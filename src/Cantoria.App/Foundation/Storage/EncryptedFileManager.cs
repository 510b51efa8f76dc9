/*
 * Turns a record into JSON, encrypts it in memory and writes it in one atomic step; loading goes
 * the same way back. Setup must succeed first, as it derives the key without which Save and Load
 * refuse to work. Load keeps the reason for a failure in lastLoadErrorId, from where start-up
 * shows it and RecordFileManager decides whether to set the file aside at once.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Unicode;
using Microsoft.Extensions.Configuration;

namespace TolvSmph;

/// <summary>Keeps a record in a file as compact JSON under AES-128-CBC. The clear text never reaches the log.</summary>
public sealed class EncryptedFileManager
{
    const string DefaultPassword = "k7#Vq2!mZr9@Lx4e";
    const string DefaultSalt = "T5$wn8&Hc3*Yb6^u";
    const string NotSetUp = "EncryptedFileManager is not setup.";
    /// <summary>
    /// The 16 bytes serve as the length of both the key and the vector. A change to the iterations,
    /// the hash or the secrets makes existing files undecryptable.
    /// </summary>
    const int BlockBytes = 16, Iterations = 1000;

    /// <summary>Far beyond any account or recordings index; what is larger is not read at all.</summary>
    public const long MaxFileBytes = 16 << 20;

    /// <summary>
    /// Strict, so that a lone surrogate in a secret throws. A lenient encoder would replace it, and
    /// different passwords could give the same key.
    /// </summary>
    static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    static readonly JsonSerializerOptions json = new() { Converters = { new NullAsEmpty() } };

    byte[]? keyAndVector;
    LoadError lastLoadErrorId;

    /// <summary>Takes the secrets from the settings SaveData:Password and SaveData:Salt, where those are given.</summary>
    public bool Setup()
    {
        var settings = Stage.Find<IConfiguration>();
        return Setup(settings?["SaveData:Password"] ?? DefaultPassword, settings?["SaveData:Salt"] ?? DefaultSalt);
    }

    public bool Setup(string password, string salt)
    {
        try
        {
            // Yields 32 bytes in one go: the first 16 are the key, the last 16 the vector.
            keyAndVector = Rfc2898DeriveBytes.Pbkdf2(
                strictUtf8.GetBytes(password), strictUtf8.GetBytes(salt), Iterations, HashAlgorithmName.SHA1, 2 * BlockBytes);
        }
        catch (EncoderFallbackException)
        {
            Log.Error("The password or salt of the save data is not valid text.");
            // Drops the key of an earlier Setup too, so that later calls fail instead of going on
            // with the old secrets.
            keyAndVector = null;
        }

        return keyAndVector is not null;
    }

    public int GetLastLoadErrorId() => (int)lastLoadErrorId;

    public bool Save<T>(string path, T record)
    {
        using var cipher = CreateCipher();
        if (cipher is null)
        {
            Log.Error(NotSetUp);
            return false;
        }

        var clear = JsonSerializer.SerializeToUtf8Bytes(record, json);
        // Padding always adds 1 to 16 bytes: 20 bytes of JSON become 32 in the file, and 32 become
        // 48.
        return FileUtility.WriteFileAllBytes(path, cipher.EncryptCbc(clear, cipher.IV));
    }

    /// <summary>A missing file is a success with no record.</summary>
    public bool Load<T>(string path, out T? record) where T : class
    {
        lastLoadErrorId = Read(path, out record);
        return lastLoadErrorId == LoadError.None;
    }

    LoadError Read<T>(string path, out T? record) where T : class
    {
        record = null;
        using var cipher = CreateCipher();
        if (cipher is null)
            return Fail(LoadError.NotSetUp, NotSetUp);
        // File.Exists is false for a folder, so without this check one would pass for a missing
        // file and count as a success.
        if (Directory.Exists(path))
            return Fail(LoadError.Unreadable, $"{Path.GetFileName(path)} is a folder, not a file.");
        if (!File.Exists(path))
        {
            Log.Info("SaveData file is not found.");
            return LoadError.None;
        }

        // Judged by its size before a byte is read: a pipe or a device has none, and might never end.
        var size = FileUtility.SizeOf(path);
        // A size of -1, when it cannot be told, passes both checks and leaves the verdict to the
        // read below.
        if (size == 0)
            return Fail(LoadError.EmptyFile, "Can't read all bytes from file.");
        if (size > MaxFileBytes)
            return Fail(LoadError.Unreadable, $"{Path.GetFileName(path)} has {size} bytes, far more than it can hold.");
        // Returns without Fail because ReadFileAllBytes has already logged the cause.
        if (!FileUtility.ReadFileAllBytes(path, out var bytes))
            return LoadError.Unreadable;
        // Asked again because the file can have been emptied since its size was taken.
        if (bytes.Length == 0)
            return Fail(LoadError.EmptyFile, "Can't read all bytes from file.");

        try
        {
            var clear = cipher.DecryptCbc(bytes, cipher.IV);
            if (clear.Length == 0)
                return Fail(LoadError.EmptyContent, "Decryptor can't transform src data.");
            // A wrong key usually fails on the padding, but by chance can get past it. The garbage
            // is then caught here or by the parser.
            if (!Utf8.IsValid(clear))
                return Fail(LoadError.NotUtf8, "The decrypted data is not UTF-8.");
            record = JsonSerializer.Deserialize<T>(clear, json);
            // The JSON literal null parses without an exception but gives no record.
            return record is null ? Fail(LoadError.NoObject, "Can't convert json to instance.") : LoadError.None;
        }
        catch (CryptographicException e)
        {
            // Reached when the length is not a multiple of 16 or the padding does not fit, as
            // after a cut-off file or changed secrets.
            return Fail(LoadError.Undecryptable, e.Message);
        }
        catch (JsonException e)
        {
            // The parser's own message can quote the clear text.
            return Fail(LoadError.NotJson, $"The decrypted data does not parse at byte {e.BytePositionInLine}.");
        }
    }

    static LoadError Fail(LoadError error, string message)
    {
        Log.Error(message);
        return error;
    }

    /// <summary>
    /// Makes a new cipher for each call, which the caller disposes of. Null means that Setup has
    /// not succeeded.
    /// </summary>
    Aes? CreateCipher()
    {
        if (keyAndVector is null)
            return null;
        var cipher = Aes.Create();
        cipher.Key = keyAndVector[..BlockBytes];
        cipher.IV = keyAndVector[BlockBytes..];
        return cipher;
    }

    sealed class NullAsEmpty : JsonConverter<string>
    {
        /// <summary>
        /// Without this the serializer would handle null itself and put it into string properties,
        /// past this converter.
        /// </summary>
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetString() ?? "";

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value ?? "");
    }
}
