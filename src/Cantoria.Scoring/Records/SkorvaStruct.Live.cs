namespace Grisk.Skorva;

// Live records come in arrays of eight, ended by the first whose dataExsits is 0. Times are seconds of song time.
public static partial class SkorvaStruct
{
    /// <summary>How one slice of a reference note was sung (40 bytes).</summary>
    public struct StreamRatingResult400msData
    {
        public uint dataExsits;
        public int indexRefNote;
        public int indexSection;
        public uint isMeasured;
        public uint isPassed;
        public int midiNumber;
        public double startTime;
        public double endTime;
    }

    /// <summary>The judgement of a note; level 0 is none (24 bytes).</summary>
    public struct NoteJudgeResultData
    {
        public uint dataExsits;
        public int indexRefNote;
        public uint level;
        public double detectedTime;
    }

    /// <summary>The judgement of a page: its <see cref="SkorvaConstant.StarType"/> + 1, or 0 for none (24 bytes).</summary>
    public struct PageJudgeResultData
    {
        public uint dataExsits;
        public int indexRefNote;
        public uint level;
        public double detectedTime;
    }

    /// <summary>One singing technique that was heard (16 bytes).</summary>
    public struct DetectedSingingTechniqueData
    {
        public uint dataExsits;
        public SkorvaConstant.SingingTechniqueType type;
        public double detectedTime;
    }

    /// <summary>The note being sung, or silence, at one moment (24 bytes).</summary>
    public struct UserRawPitchData
    {
        public uint dataExsits;
        public uint isMeasured;
        public int midiNumber;
        public double detectedTime;
    }

    /// <summary>The technique counts so far, which the live display builds for listeners in a room (24 bytes).</summary>
    public struct DetectedSingingTechniqueCountData
    {
        public int portUp;
        public int vibrato;
        public int tremolo;
        public int fall;
        public double detectedTime;
    }
}
