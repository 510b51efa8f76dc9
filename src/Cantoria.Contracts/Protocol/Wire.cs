/*
 * Turns requests into paths and bodies, and status headers and bodies back into values. CallAsync
 * encodes a request and posts it to the path of its runtime type. It then parses the status before
 * decoding the body.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Cantoria.Contracts;

/// <summary>
/// How requests travel: as JSON, posted to <c>api/Name</c>. The status comes back in a header and the answer as the body.
/// </summary>
public static class Wire
{
    public const string StatusHeader = "Parlo-Status";
    public const string HealthPath = "health";
    public const string BandwidthPath = "bandwidth";

    const string RequestPrefix = "PluginParloRequestData";

    public static JsonSerializerOptions Json { get; } = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    /// <summary>
    /// PluginParloRequestDataLogout gives api/Logout, so renaming a request record changes its
    /// address.
    /// </summary>
    public static string PathOf(Type request) => "api/" + request.Name.Replace(RequestPrefix, "");

    public static string Digits(ApiStatus status)
    {
        Span<byte> digits = stackalloc byte[4];
        // Big-endian order puts the first digit first: 0x31303036 becomes "1006".
        BinaryPrimitives.WriteUInt32BigEndian(digits, (uint)status);
        return Encoding.ASCII.GetString(digits);
    }

    /// <summary>
    /// Null or anything but four ASCII digits gives UnknownError; unlisted digits pass as an
    /// unnamed value.
    /// </summary>
    public static ApiStatus ParseStatus(string? digits) => digits is { Length: 4 } && digits.All(char.IsAsciiDigit)
        ? (ApiStatus)BinaryPrimitives.ReadUInt32BigEndian(Encoding.ASCII.GetBytes(digits))
        : ApiStatus.UnknownError;

    /// <summary>
    /// Serializes by runtime type, since T may be an interface without properties.
    /// </summary>
    public static byte[] Encode<T>(T value) where T : class =>
        value as byte[] ?? JsonSerializer.SerializeToUtf8Bytes(value, value.GetType(), Json);

    /// <exception cref="JsonException">The bytes are not a <typeparamref name="T"/>.</exception>
    public static T Decode<T>(byte[] bytes) where T : class =>
        bytes as T ?? JsonSerializer.Deserialize<T>(bytes, Json) ?? throw new JsonException("The body is null.");
}
