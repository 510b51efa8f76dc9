/*
 * Turns JSON into objects, and the expected failures into a report and null. Read runs the file
 * access and Parse inside Try; Parse called alone lets its exceptions through.
 */
using System.Text.Json;
using Grisk.Common;

namespace Grisk.Fonix;

/// <summary>Reads the sounds and their descriptions. What cannot be read is reported and comes back as null.</summary>
static class SoundData
{
    /// <summary>
    /// A missing constructor parameter, or null for a non-nullable one, becomes a JsonException
    /// instead of a half-filled object.
    /// </summary>
    static readonly JsonSerializerOptions Strict = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static T? Read<T>(string path) where T : class => Try(path, () => Parse<T>(File.ReadAllBytes(path)));

    public static T? Parse<T>(byte[] json) => JsonSerializer.Deserialize<T>(json, Strict);

    /// <summary>
    /// Null can also come back without a report, as when the JSON text is just null.
    /// </summary>
    public static T? Try<T>(string what, Func<T?> read) where T : class
    {
        try
        {
            return read();
        }
        catch (Exception failure)
            when (failure is IOException or UnauthorizedAccessException or InvalidDataException
                or JsonException or ArgumentException)
        {
            MediaErrorQueue.Current.Report($"E: Cannot load \"{what}\": {failure.Message}");
            return null;
        }
    }
}
