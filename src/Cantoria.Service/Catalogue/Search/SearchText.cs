using System.Text;

namespace Cantoria.Service.Catalogue;

/// <summary>The form in which texts are compared: ｻｸﾗ, サクラ and さくら are one word, and so are "Don't" and "ＤＯＮＴ".</summary>
static class SearchText
{
    const int KatakanaToHiragana = 'ぁ' - 'ァ';

    /// <summary>Folds width, case, katakana and accents, and drops spaces and punctuation.</summary>
    public static string Fold(string text)
    {
        var folded = new StringBuilder(text.Length);
        foreach (var rune in Compose(text).EnumerateRunes())
        {
            if (!Rune.IsLetterOrDigit(rune))
                continue;
            if (rune.IsBmp)
                folded.Append(Fold((char)rune.Value));
            else
                folded.Append(rune.ToString());
        }
        return folded.ToString();
    }

    /// <summary>As <see cref="Fold(string)"/>, but a name that is nothing but signs ("!!!") keeps them.</summary>
    public static string FoldName(string name) =>
        Fold(name) is { Length: > 0 } folded ? folded : string.Concat(Compose(name).Where(sign => sign > ' '));

    /// <summary>A name as it is indexed: its own spelling, then its reading.</summary>
    public static string Spellings(string name, string reading) =>
        reading == "" ? FoldName(name) : $"{FoldName(name)}{TextIndex.SpellingBreak}{Fold(reading)}";

    /// <summary>Orders names by their reading where they have one.</summary>
    public static string SortKey(string name, string reading) => FoldName(reading == "" ? name : reading);

    static char Fold(char letter) => letter switch
    {
        >= 'ァ' and <= 'ヶ' => (char)(letter + KatakanaToHiragana),
        >= 'À' and <= 'ž' => char.ToLowerInvariant(letter.ToString().Normalize(NormalizationForm.FormD)[0]),
        _ => char.ToLowerInvariant(letter),
    };

    static string Compose(string text)
    {
        // Normalising refuses half a surrogate pair and U+FFFE, which a request or a file may well hold.
        if (text.AsSpan().ContainsAnyInRange('\uD800', '\uDFFF') || text.Contains('\uFFFE'))
            text = string.Concat(text.EnumerateRunes().Where(rune => rune.Value != 0xFFFE));
        return text.Normalize(NormalizationForm.FormKC);
    }
}
