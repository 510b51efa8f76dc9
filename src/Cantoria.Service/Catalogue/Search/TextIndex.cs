using System.Numerics;
using System.Numerics.Tensors;

namespace Cantoria.Service.Catalogue;

/// <summary>
/// Finds folded terms of any length in many folded texts. Every run of one to three letters is hashed to a row that has one
/// bit for each text; only the texts that have all of a term's bits are then really read.
/// </summary>
sealed class TextIndex
{
    /// <summary>Parts the fields of a text, which stand in the order of their weight.</summary>
    public const char FieldBreak = '\n';

    /// <summary>Parts two spellings of one field, such as a title and its reading.</summary>
    public const char SpellingBreak = '\t';

    const int LongestRun = 3, Block = 64;

    readonly string[] texts;
    readonly ulong[] bits;
    readonly int rows, blocks;
    readonly CommonTerms common;

    public TextIndex(string[] texts)
    {
        this.texts = texts;
        var meanLength = texts.Length == 0 ? 0 : texts.Average(text => text.Length);
        rows = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(meanLength * 12, 512, 4096));
        blocks = (texts.Length + Block - 1) / Block;
        bits = new ulong[rows * blocks];
        Parallel.For(0, blocks, Fill);
        common = new(texts);
    }

    public string this[int entry] => texts[entry];

    /// <summary>The texts that hold every term, each with the relevance of the first term.</summary>
    public IEnumerable<(int Entry, int Relevance)> Find(params string[] terms) =>
        (terms is [var only] ? common.Find(only) : null) ?? Read(terms);

    /// <summary>Lower is better: by field, and within one the whole field first, then its start, then the rest.</summary>
    public static int Relevance(string text, int position, int length)
    {
        bool IsEdge(int at) => at < 0 || at >= text.Length || text[at] is FieldBreak or SpellingBreak;
        return 3 * text.AsSpan(0, position).Count(FieldBreak) + (!IsEdge(position - 1) ? 2 : IsEdge(position + length) ? 0 : 1);
    }

    IEnumerable<(int, int)> Read(string[] terms)
    {
        var candidates = Candidates(terms);
        for (var block = 0; block < blocks; block++)
        {
            for (var left = candidates[block]; left != 0; left &= left - 1)
            {
                var entry = block * Block + BitOperations.TrailingZeroCount(left);
                if (Locate(texts[entry], terms) is >= 0 and var position)
                    yield return (entry, Relevance(texts[entry], position, terms[0].Length));
            }
        }
    }

    static int Locate(string text, string[] terms)
    {
        for (var i = 1; i < terms.Length; i++)
        {
            if (!text.Contains(terms[i]))
                return -1;
        }
        return text.AsSpan().IndexOf(terms[0]);
    }

    ulong[] Candidates(string[] terms)
    {
        var wanted = new ulong[rows];
        foreach (var term in terms)
            Mark(wanted, term, 1);

        // The empty term marks no row, and finds nothing.
        var candidates = new ulong[blocks];
        Array.Fill(candidates, wanted.Contains(1UL) ? ulong.MaxValue : 0);
        for (var row = 0; row < rows; row++)
        {
            if (wanted[row] != 0)
                TensorPrimitives.BitwiseAnd(candidates, bits.AsSpan(row * blocks, blocks), candidates);
        }
        return candidates;
    }

    void Fill(int block)
    {
        var column = new ulong[rows];
        for (var entry = block * Block; entry < Math.Min(texts.Length, (block + 1) * Block); entry++)
            Mark(column, texts[entry], 1UL << (entry % Block));
        for (var row = 0; row < rows; row++)
            bits[row * blocks + block] = column[row];
    }

    static void Mark(ulong[] column, string text, ulong bit)
    {
        for (var start = 0; start < text.Length; start++)
        {
            var hash = 0UL;
            for (var at = start; at < Math.Min(text.Length, start + LongestRun); at++)
            {
                hash = (hash + text[at]) * 0x9E3779B97F4A7C15;
                column[(int)(hash >> 40) & (column.Length - 1)] |= bit;
            }
        }
    }
}
