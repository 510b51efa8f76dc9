/*
 * Feeds voices to a Scorer in buffers, as a microphone would, and turns its results and live
 * queues into plain values for assertions.
 */
using Grisk.Skorva;

namespace Cantoria.Scoring.Tests;

/// <summary>Short ways to sing to a scorer and to read what it says.</summary>
static class Performances
{
    public const int Rate = PitchTracker.SampleRate;

    public static Melody Tune => TestMelody.Tune;

    /// <summary>
    /// The times are in seconds, and an end beyond the voice is cut to its length. The time given
    /// with a buffer comes from its position in the voice, so calls with other ranges can skip or
    /// repeat parts.
    /// </summary>
    public static Scorer Hearing(this Scorer scorer, float[] voice, double from = 0, double to = 1000, int buffer = 800)
    {
        var end = (int)Math.Min(voice.Length, to * Rate);
        for (var at = (int)(from * Rate); at < end; at += buffer)
            scorer.Hear(voice.AsSpan(at, Math.Min(buffer, end - at)), (double)at / Rate);
        return scorer;
    }

    public static SkorvaStruct.ScoreResultData Result(this Scorer scorer) => Assert.NotNull(scorer.GetResult());

    public static SkorvaStruct.ScoreResultData Result(this Singer singer) => new Scorer(Tune).Hearing(singer.Sing(Tune)).Result();

    public static double Points(this SkorvaStruct.ScoreResultData result) => result.totalScore / 1000.0;

    public static List<T> Drain<T>(this LiveQueue<T> queue) where T : struct
    {
        var records = new List<T>();
        // A record equal to default ends a batch, and an empty batch ends the loop.
        while (queue.Take().ToArray().TakeWhile(record => !record.Equals(default(T))).ToList() is [_, ..] batch)
            records.AddRange(batch);
        return records;
    }
}
