using System.Collections.Frozen;

namespace Cantoria.Service.Catalogue;

/// <summary>
/// The letters and pairs of letters that stand in a good part of all texts. No filter helps with those, and reading so many
/// texts is slow, so their relevance in each text is worked out beforehand.
/// </summary>
sealed class CommonTerms
{
    const int SampleSize = 1000;
    const double CommonShare = 0.08;

    /// <summary>For each term a byte for each text: 0 where it is absent, else its relevance plus one.</summary>
    readonly FrozenDictionary<uint, byte[]> columns;

    public CommonTerms(string[] texts)
    {
        var sample = texts.Where((_, entry) => entry % (texts.Length / SampleSize + 1) == 0).ToList();
        columns = sample.SelectMany(text => TermsIn(text).Select(term => term.Key).Distinct())
            .CountBy(key => key)
            .Where(term => term.Value > SampleSize * CommonShare)
            .ToFrozenDictionary(term => term.Key, _ => new byte[texts.Length]);

        Parallel.For(0, columns.Count == 0 ? 0 : texts.Length, entry =>
        {
            foreach (var (key, position, length) in TermsIn(texts[entry]))
            {
                if (columns.TryGetValue(key, out var column) && column[entry] == 0)
                    column[entry] = (byte)(TextIndex.Relevance(texts[entry], position, length) + 1);
            }
        });
    }

    /// <summary>Null unless the term is one of the common ones.</summary>
    public IEnumerable<(int Entry, int Relevance)>? Find(string term) =>
        term.Length is 1 or 2 && columns.TryGetValue(KeyOf(term), out var column) ? Hits(column) : null;

    static IEnumerable<(int, int)> Hits(byte[] column)
    {
        for (var entry = 0; entry < column.Length; entry++)
        {
            if (column[entry] != 0)
                yield return (entry, column[entry] - 1);
        }
    }

    static IEnumerable<(uint Key, int Position, int Length)> TermsIn(string text)
    {
        for (var position = 0; position < text.Length; position++)
        {
            yield return (KeyOf(text.AsSpan(position, 1)), position, 1);
            if (position + 1 < text.Length)
                yield return (KeyOf(text.AsSpan(position, 2)), position, 2);
        }
    }

    static uint KeyOf(ReadOnlySpan<char> term) => term.Length == 1 ? term[0] : (uint)term[1] << 16 | term[0];
}
