using System.Text.RegularExpressions;

namespace Cantoria.Composer;

/// <summary>Splits a line of lyrics into the texts of its sung syllables.</summary>
static partial class Lyrics
{
    /// <summary>The text of a note that goes on with the syllable or the kanji before it.</summary>
    public const string Held = "~";

    const string Mora = "[ぁ-んァ-ヶー][ゃゅょャュョ]?";

    public static List<string> Syllables(string line)
    {
        List<string> texts = [];
        foreach (Match match in Syllable().Matches(line))
        {
            texts.Add(match.Groups["space"].Value + match.Groups["text"].Value.Replace("_", Held));
            texts.AddRange(Regex.Matches(match.Groups["reading"].Value, Mora).Skip(1).Select(_ => Held));
        }
        return texts;
    }

    [GeneratedRegex($@"(?<space> ?)(\[(?<text>.+?)\]|(?<text>\p{{IsCJKUnifiedIdeographs}}+)\((?<reading>.+?)\)"
                    + $"|(?<text>{Mora}|_|[A-Za-z',.;!]+))")]
    private static partial Regex Syllable();
}
