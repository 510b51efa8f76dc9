using System.Text.Encodings.Web;
using System.Text.Json;

namespace TolvSmph.OnlineKaraoke;

/// <summary>The JSON inside room messages. What is read comes from another member and may be anything.</summary>
static class RoomJson
{
    static readonly JsonSerializerOptions Options = new()
    {
        // Escaped Japanese would take twice the chunks.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>The value of a text; null, and a warning, when it holds none.</summary>
    public static T? Read<T>(string? text) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text ?? "", Options);
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            Log.Warning($"[Protocol] Dropped an unreadable {typeof(T).Name}: {error.Message}");
            return null;
        }
    }
}
