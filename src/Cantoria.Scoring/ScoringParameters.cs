/*
 * Supplies the numbers by which notes are judged and marks combined. FromBytes lets the JSON
 * override the initial values and returns the outcome only if IsSensible accepts it; instances
 * made in code skip that check. The bounds there protect arithmetic elsewhere, such as Tally's
 * division by TotalWeight, so a new parameter needs a bound as well as a default.
 */
using System.Text.Json;

namespace Cantoria.Scoring;

/// <summary>The weights and tolerances of the scoring. The served parameter file explains each, and may leave any out.</summary>
public sealed record ScoringParameters
{
    static readonly JsonSerializerOptions fileFormat = new(JsonSerializerDefaults.Web)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static ScoringParameters Default { get; } = new();

    /// <summary>
    /// Only the ratios of the five weights matter, as Tally divides by their sum, which is 100 by
    /// default.
    /// </summary>
    public double PitchWeight { get; init; } = 77;
    public double StabilityWeight { get; init; } = 5;
    public double ExpressivenessWeight { get; init; } = 6;
    public double RhythmWeight { get; init; } = 8;
    public double VibratoAndLongToneWeight { get; init; } = 4;
    /// <summary>
    /// An exponent on Tally's intonation: at 0.6, a mark of 0.8 becomes about 0.87; above 1 it
    /// would fall.
    /// </summary>
    public double Strictness { get; init; } = 0.6;
    public double EffortShare { get; init; } = 0.2;

    public double InTuneCents { get; init; } = 15;
    public double ShortNoteInTuneCents { get; init; } = 45;
    /// <summary>
    /// SemitonesOff counts 60 cents as no semitone off, but 61 as one.
    /// </summary>
    public double PassCents { get; init; } = 60;
    public double WrongCents { get; init; } = 110;
    public double DetunePenalty { get; init; } = 0.22;
    public double ApproachMs { get; init; } = 200;
    public double OnTimeMs { get; init; } = 30;
    public double OffTimeMs { get; init; } = 180;
    public double SteadyCents { get; init; } = 5;
    public double ShakyCents { get; init; } = 55;
    /// <summary>
    /// Tally takes 0.8 of the longest note if that is less: 480 ms where the longest lasts 600.
    /// </summary>
    public double LongToneMs { get; init; } = 800;
    public double VibratoSwingCents { get; init; } = 35;
    public double OrnamentCents { get; init; } = 80;
    public double FallCents { get; init; } = 180;
    /// <summary>
    /// Above 0, it makes ResultBuilder give up on a silent take before it looks for the last frame
    /// heard.
    /// </summary>
    public double LeastSungShare { get; init; } = 0.25;

    internal double TotalWeight => PitchWeight + StabilityWeight + ExpressivenessWeight + RhythmWeight + VibratoAndLongToneWeight;

    bool IsSensible =>
        new[] { PitchWeight, StabilityWeight, ExpressivenessWeight, RhythmWeight, VibratoAndLongToneWeight }
            .All(weight => weight is >= 0 and <= 1000)
        && TotalWeight > 0
        && EffortShare is >= 0 and < 1
        && Strictness is >= 0.1 and <= 10
        && Rise(0, InTuneCents, PassCents, WrongCents, 600)
        && Rise(0, ShortNoteInTuneCents, WrongCents)
        && DetunePenalty is >= 0 and <= 1
        && Rise(0, OnTimeMs, OffTimeMs, 1000)
        && Rise(0, SteadyCents, ShakyCents, 600)
        && ApproachMs is >= 0 and <= 1000
        && LongToneMs is >= 200 and <= 10_000
        && new[] { VibratoSwingCents, OrnamentCents, FallCents }.All(cents => cents is >= 10 and <= 600)
        && LeastSungShare is > 0 and <= 1;

    /// <summary>Reads a parameter file; null when it is malformed or makes no sense.</summary>
    public static ScoringParameters? FromBytes(ReadOnlySpan<byte> file)
    {
        try
        {
            // The JSON reader refuses a byte order mark, which is three bytes in UTF-8.
            var json = file.StartsWith("\uFEFF"u8) ? file[3..] : file;
            return JsonSerializer.Deserialize<ScoringParameters>(json, fileFormat) is { IsSensible: true } read ? read : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The ear tells the pitch of a short note less finely than that of a long one.</summary>
    internal double InTuneCentsOn(MelodyNote note) =>
        double.Lerp(ShortNoteInTuneCents, InTuneCents, Scale.Linear(note.LengthMs, 300, 900));

    /// <summary>A pitch that passes is the note itself, although it may lie nearer to its neighbour.</summary>
    internal int SemitonesOff(double cents) =>
        Math.Abs(cents) <= PassCents ? 0 : Math.Sign(cents) * Math.Max(1, (int)Math.Round(Math.Abs(cents) / 100));

    /// <summary>
    /// Equal neighbours fail, so the leading 0 in the calls keeps the next value positive.
    /// </summary>
    static bool Rise(params double[] values) => values.Zip(values.Skip(1)).All(pair => pair.First < pair.Second);
}
