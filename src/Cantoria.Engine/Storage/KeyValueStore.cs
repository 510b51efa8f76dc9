/*
 * Keeps string pairs in memory for the current stage and copies them to and from one JSON file.
 * The first access on a stage loads the file through Stage.Local, and later reads and changes
 * touch only that dictionary. Changes reach the disk only when Save is called. A stage must be
 * current and have an AppPaths provided before first use, or the access throws.
 */
using System.Globalization;
using System.Text.Json;

namespace Cantoria.Engine;

/// <summary>A few small values that outlive the process, kept as JSON in the data folder.</summary>
public static class KeyValueStore
{
    static Dictionary<string, string> Values => Stage.Local<Store>().Values;

    static string FilePath => Path.Combine(Stage.Get<AppPaths>().Data, "preferences.json");

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// Text that does not parse as an int, such as "1.5", gives the fallback too. The invariant
    /// culture matches SetInt, so a stored number reads back alike under any system language.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value) => Values[key] = value;

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void DeleteKey(string key) => Values.Remove(key);

    /// <summary>Writes the changes to the disk, and says whether that worked.</summary>
    public static bool Save()
    {
        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(Values));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[KeyValueStore] Cannot save: {exception.Message}");
            return false;
        }
    }

    /// <summary>
    /// A missing file, an unreadable one and malformed JSON all give null, which Store turns into
    /// an empty dictionary.
    /// </summary>
    static Dictionary<string, string>? Load()
    {
        try
        {
            return File.Exists(FilePath)
                ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(FilePath))
                : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"[KeyValueStore] Cannot load: {exception.Message}");
            return null;
        }
    }

    sealed class Store
    {
        public Dictionary<string, string> Values { get; } = Load() ?? [];
    }
}
