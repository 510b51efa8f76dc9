namespace Cantoria.Service.Catalogue;

/// <summary>What a member typed, folded: as one phrase, and as its separate words.</summary>
sealed class Keyword
{
    const int LongestText = 200, MostWords = 12;

    public Keyword(string text)
    {
        Text = string.Concat(text.Trim().EnumerateRunes().Take(LongestText));
        Phrase = SearchText.FoldName(Text);
        var words = Text.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries).Select(SearchText.Fold);
        Words = [.. words.Where(word => word != "").Distinct().OrderByDescending(word => word.Length).Take(MostWords)];
    }

    public string Text { get; }
    public string Phrase { get; }

    /// <summary>The longest, which says most, comes first.</summary>
    public string[] Words { get; }
}
