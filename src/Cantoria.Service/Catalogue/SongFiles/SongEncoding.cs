using System.Text;
using System.Text.RegularExpressions;
using System.Text.Unicode;

namespace Cantoria.Service.Catalogue;

/// <summary>Finds out how a song file is encoded; the older ones seldom say.</summary>
static partial class SongEncoding
{
    const int Western = 1252, CentralEuropean = 1250, Japanese = 932;

    public static string Decode(ReadOnlySpan<byte> bytes) => bytes switch
    {
        [0xEF, 0xBB, 0xBF, .. var rest] => Encoding.UTF8.GetString(rest),
        [0xFF, 0xFE, .. var rest] => Encoding.Unicode.GetString(rest),
        [0xFE, 0xFF, .. var rest] => Encoding.BigEndianUnicode.GetString(rest),
        [not 0, 0, ..] => Encoding.Unicode.GetString(bytes),
        [0, not 0, ..] => Encoding.BigEndianUnicode.GetString(bytes),
        // No real text in a code page is valid UTF-8 by chance, but editors do convert a file and leave its header behind.
        _ when Utf8.IsValid(bytes) => Encoding.UTF8.GetString(bytes),
        _ => (Named(Encoding.Latin1.GetString(bytes)) ?? Guess(bytes)).GetString(bytes),
    };

    static Encoding? Named(string raw)
    {
        var name = EncodingHeader().Match(raw).Groups[1].Value.ToUpperInvariant();
        return name is ['C', 'P', .. var digits] && ushort.TryParse(digits, out var number) && number > 0
            ? CodePagesEncodingProvider.Instance.GetEncoding(number)
            : CodePagesEncodingProvider.Instance.GetEncoding(name);
    }

    static Encoding Guess(ReadOnlySpan<byte> bytes)
    {
        // Western accents can pair up into kanji, but hardly into kana.
        if (Page(Japanese).GetString(bytes).Count(letter => letter is >= 'ぁ' and <= 'ヶ') >= 4)
            return Page(Japanese);
        return Page(CentralEuropeanSigns().IsMatch(Encoding.Latin1.GetString(bytes)) ? CentralEuropean : Western);
    }

    static Encoding Page(int number) => CodePagesEncodingProvider.Instance.GetEncoding(number)!;

    [GeneratedRegex(@"#ENCODING[ \t]*:[ \t]*([\w-]+)", RegexOptions.IgnoreCase)]
    private static partial Regex EncodingHeader();

    // The language; bytes that CP1252 lacks; or, beside a letter, what it would show as ³, ¹, ¾ or ¥ (ł, ą, ľ, Ą).
    [GeneratedRegex(@"(?i:#LANGUAGE\s*:\s*(pol|cz|slov|hung|croat|serb|bosn|roman))|[\x8D\x8F\x9D]|[a-z][\xB3\xB9\xBE\xA5]")]
    private static partial Regex CentralEuropeanSigns();
}
