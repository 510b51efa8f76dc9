/*
 * Builds songs for the search benchmarks from a seeded random generator. The constructor coins two
 * vocabularies, Make draws artists, titles, credits and lyrics from them through Phrase, and
 * Skewed decides how often a syllable or word turns up. Since they all share one generator, the
 * order of the draws is part of the result: an added or moved draw changes the songs that follow.
 */
using Cantoria.Service.Catalogue;

namespace Cantoria.Bench;

/// <summary>
/// A made-up catalogue, two thirds of it Japanese, with full-length lyrics. Its words are as unevenly common as a language's,
/// so that some short queries hit nearly every song.
/// </summary>
sealed class GeneratedSongs
{
    const int Vocabulary = 20_000, LyricLines = 24;
    const string Kana = "いうんしかのとたなてくにるはきこっすまもでつらりがれあさけおをだよちせそみえじめわどひやろほふばねゆへむぬ";
    const string Consonants = "tnshrdlcmwfgypbvk", Vowels = "eaoiu";

    readonly Random random = new(1);
    readonly string[] japanese, western;

    public GeneratedSongs()
    {
        string Syllables(int most, Func<string> syllable) =>
            string.Concat(Enumerable.Range(0, random.Next(1, most + 1)).Select(_ => syllable()));
        // The highest character is 7 × 1999 = 13,993 places after 一, which is still inside the
        // block of common kanji.
        string Kanji() => $"{(char)('一' + 7 * Skewed(2000))}";
        string Hiragana() => $"{Kana[Skewed(Kana.Length)]}";
        // Both kana blocks have the same order, so a fixed distance turns か into カ.
        string Katakana() => $"{(char)(Hiragana()[0] - 'ぁ' + 'ァ')}";

        japanese = [.. Enumerable.Range(0, Vocabulary).Select(word => (word % 5) switch
        {
            0 or 1 => Syllables(2, Kanji) + Hiragana(),
            2 or 3 => Hiragana() + Syllables(3, Hiragana),
            _ => Katakana() + Syllables(4, Katakana),
        })];
        western = [.. Enumerable.Range(0, Vocabulary).Select(_ =>
            Syllables(3, () => $"{Consonants[Skewed(Consonants.Length)]}{Vowels[Skewed(Vowels.Length)]}")
            + Consonants[Skewed(Consonants.Length)])];
    }

    public Song[] Make(int count, DateTimeOffset now)
    {
        // The one added leaves an artist to choose even for fewer than eight songs. For 16 songs
        // there are three: number 0 is western, 1 and 2 are Japanese.
        var artists = Enumerable.Range(0, count / 8 + 1).Select(artist => Phrase(artist % 3 > 0, 2)).ToArray();
        return [.. Enumerable.Range(0, count).Select(number =>
        {
            var artist = random.Next(artists.Length);
            var isJapanese = artist % 3 > 0;
            var credits = new SongCredits(Phrase(isJapanese, random.Next(1, 5)), artists[artist])
            {
                Lyricist = Phrase(isJapanese, 2),
                Composer = Phrase(isJapanese, 2),
                TieUp = number % 4 == 0 ? Phrase(isJapanese, 3) : "",
            };
            var lyrics = string.Join('\n', Enumerable.Range(0, LyricLines).Select(_ => Phrase(isJapanese, random.Next(4, 8))));
            var released = now.AddDays(-random.Next(3650));
            return new Song(RequestNumber.FirstId + number, (uint)artist + 1, "", released, new(credits, lyrics));
        })];
    }

    /// <summary>
    /// Low-ranked words dominate: a random 0.5 gives 4 × √5001 ≈ 282, less 4 is 278, so about half
    /// of the words come from the first 279 of 20,000.
    /// </summary>
    string Phrase(bool isJapanese, int words) => string.Join(
        isJapanese ? "" : " ", Enumerable.Range(0, words).Select(_ => (isJapanese ? japanese : western)[Skewed(Vocabulary)]));

    /// <summary>A number below the count, each about as likely as one over its rank.</summary>
    int Skewed(int count) => (int)(4 * Math.Pow((count + 4) / 4.0, random.NextDouble())) - 4;
}
