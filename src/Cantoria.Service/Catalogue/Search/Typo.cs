namespace Cantoria.Service.Catalogue;

/// <summary>Measures how nearly a folded phrase stands in a name, in letters missing, added, wrong or swapped.</summary>
sealed class Typo(string phrase)
{
    const int LengthSteps = 32;

    readonly int mostSlips = phrase.Length switch { < 8 => 1, < 14 => 2, _ => 3 };

    /// <summary>One more piece than there may be slips, so that a near name holds at least one of them exactly.</summary>
    public IEnumerable<string> Pieces
    {
        get
        {
            // A letter is left out between two pieces, or one swap could spoil both.
            var gap = phrase.Length > 2 ? 1 : 0;
            int Start(int piece) => piece * (phrase.Length + gap) / (mostSlips + 1);
            return phrase.Length < 2
                ? []
                : Enumerable.Range(0, mostSlips + 1).Select(i => phrase[Start(i)..(Start(i + 1) - gap)]);
        }
    }

    /// <summary>Orders by slips and then by how much longer the name is; null when no spelling of it is near.</summary>
    public int? DistanceTo(string spellings)
    {
        int? best = null;
        foreach (var range in spellings.AsSpan().Split(TextIndex.SpellingBreak))
        {
            var name = spellings.AsSpan(range);
            var surplus = name.Length - phrase.Length;
            // Something like a few letters stands in nearly any long name.
            if (surplus < -mostSlips || surplus > (phrase.Length < 5 ? phrase.Length - 1 : 3 * phrase.Length))
                continue;
            if (Slips(name) is var slips && slips <= mostSlips)
                best = Math.Min(best ?? int.MaxValue, slips * LengthSteps + Math.Min(Math.Abs(surplus), LengthSteps - 1));
        }
        return best;
    }

    int Slips(ReadOnlySpan<char> name)
    {
        var size = phrase.Length + 1;
        Span<int> older = stackalloc int[size], previous = stackalloc int[size], current = stackalloc int[size];
        for (var i = 0; i < size; i++)
            previous[i] = i;

        var fewest = phrase.Length;
        for (var j = 0; j < name.Length; j++)
        {
            for (var i = 1; i < size; i++)
            {
                var replaced = previous[i - 1] + (phrase[i - 1] == name[j] ? 0 : 1);
                current[i] = Math.Min(replaced, Math.Min(previous[i], current[i - 1]) + 1);
                if (i > 1 && j > 0 && phrase[i - 1] == name[j - 1] && phrase[i - 2] == name[j])
                    current[i] = Math.Min(current[i], older[i - 2] + 1);
            }
            fewest = Math.Min(fewest, current[^1]);
            var spare = older;
            older = previous;
            previous = current;
            current = spare;
        }
        return fewest;
    }
}
