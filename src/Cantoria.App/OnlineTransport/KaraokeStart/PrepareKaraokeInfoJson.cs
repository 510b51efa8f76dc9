/*
 * Converts a song's preparation info to and from the JSON that the room exchanges. Both directions
 * go through the private record Wire, which carries the ids as hexadecimal text and the
 * guide-vocal map as two parallel lists. Read fills in defaults for missing keys and throws
 * JsonException for undefined enum values and malformed ids.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using static TolvSmph.OnlineKaraoke.KaraokeStartProtocol;

namespace TolvSmph.OnlineKaraoke;

/// <summary>A song's preparation info under the short keys that keep it within one chunk of room data.</summary>
sealed class PrepareKaraokeInfoJson : JsonConverter<PrepareKaraokeInfo>
{
    public override void Write(Utf8JsonWriter writer, PrepareKaraokeInfo info, JsonSerializerOptions options)
    {
        var wire = new Wire(
            info.RequestNo, $"{info.LegacyArtistCode:X}", info.SongName, info.ArtistName, info.UseLegacyContentsInfo ? 1 : 0,
            $"{info.DefaultContentsId:X}", $"{info.GuideVocalContentsId:X}", $"{info.OriginalVideoContentsId:X}",
            info.ScoringMode, info.MusicType, info.Key, info.OriginalKey,
            [.. info.GuideVocalValues.Keys], [.. info.GuideVocalValues.Values]);
        JsonSerializer.Serialize(writer, wire, options);
    }

    public override PrepareKaraokeInfo Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        var wire = JsonSerializer.Deserialize<Wire>(ref reader, options);
        if (wire is null || !Enum.IsDefined(wire._sM) || !Enum.IsDefined(wire._mT))
            throw new JsonException("Unknown scoring mode or music type.");

        var info = new PrepareKaraokeInfo
        {
            RequestNo = wire._rN ?? "",
            LegacyArtistCode = ParseHex<uint>(wire._lA),
            SongName = wire._sN ?? "",
            ArtistName = wire._aN ?? "",
            UseLegacyContentsInfo = wire._uL > 0,
            DefaultContentsId = ParseHex<ulong>(wire._dC),
            GuideVocalContentsId = ParseHex<ulong>(wire._gV),
            OriginalVideoContentsId = ParseHex<ulong>(wire._oV),
            ScoringMode = wire._sM,
            MusicType = wire._mT,
            Key = wire._k,
            OriginalKey = wire._oK,
        };
        // Pairs are matched by position, which Write ensures by taking both lists from the same
        // sorted map. Three keys with two values give two pairs, and of a duplicate key the first
        // value stays.
        foreach (var (key, value) in (wire._gvK ?? []).Zip(wire._gvV ?? []))
            info.GuideVocalValues.TryAdd(key, value);
        return info;
    }

    static T ParseHex<T>(string? text) where T : struct, INumberBase<T>
    {
        if (string.IsNullOrEmpty(text))
            return T.Zero;
        // Write adds no prefix, but one is accepted: "0x1F" and "1F" both give 31. A number too
        // large for T, such as "1FFFFFFFF" for a uint, fails to parse and throws.
        var digits = text.StartsWith("0x", StringComparison.OrdinalIgnoreCase) ? text[2..] : text;
        return T.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new JsonException("An id is not a hexadecimal number.");
    }

    /// <summary>
    /// The parameter names supply the JSON keys, so renaming one breaks the exchange with other
    /// devices. The byte keys are a List because System.Text.Json would write a byte array as
    /// Base64 text.
    /// </summary>
    sealed record Wire(
        string? _rN = null, string? _lA = null, string? _sN = null, string? _aN = null, int _uL = 0,
        string? _dC = null, string? _gV = null, string? _oV = null,
        KaraokeManager.KaraokeMode _sM = default, SongDetail.MusicType _mT = default, int _k = 0, int _oK = 0,
        List<byte>? _gvK = null, List<int>? _gvV = null);
}
