/*
 * Holds what the static Plugin methods share between calls: the settings, the raw and parsed
 * reference, and the scoring with its feed. StartScoring builds Scorer and Feed from it;
 * StopScoring clears only Feed, so the result can still be read from Scorer.
 */
using Cantoria.Scoring;
using static Grisk.Skorva.SkorvaConstant;

namespace Grisk.Skorva;

public static partial class Plugin
{
    sealed class State
    {
        public LibraryCount Holders { get; } = new("Skorva", "[FENNROW] ERROR: Skorva library is already finalized.");

        public ScoringParameters? Parameters { get; set; }

        public byte[] RawReference { get; set; } = [];

        public Melody? Melody { get; private set; }

        public double[] ScoreTimes { get; private set; } = [];

        public double[] PitchRatingTimes { get; private set; } = [];

        public int Key { get; set; }

        public int LatencyMs { get; set; }

        public PbxStatus PbxStatus { get; set; }

        /// <summary>The scoring under way, or else the last one of the prepared reference.</summary>
        public Scorer? Scorer { get; set; }

        /// <summary>Null unless a scoring is under way.</summary>
        public ScorerFeed? Feed
        {
            get;
            set
            {
                // Runs on every assignment, so the feed before is let go first, and setting null
                // ends the scoring.
                field?.Dispose();
                field = value;
            }
        }

        /// <summary>
        /// Under RECORING this is the running scorer's own Take, set at the start. Another live
        /// scoring clears it; a replay leaves it.
        /// </summary>
        public Take? Recorded { get; set; }

        public Take? Loaded { get; set; }

        public void Prepare(Melody? melody)
        {
            (Melody, Scorer, Feed) = (melody, null, null);
            ScoreTimes = melody == null ? [] : UpdateTimes.OfScore(melody);
            PitchRatingTimes = melody == null ? [] : UpdateTimes.OfPitchRating(melody);
        }

        /// <summary>
        /// Key, LatencyMs and PbxStatus are kept for a later initialization. Prepare alone would
        /// also keep Recorded and Loaded.
        /// </summary>
        public void Forget()
        {
            Prepare(null);
            (Parameters, RawReference, Recorded, Loaded) = (null, [], null, null);
        }
    }
}
