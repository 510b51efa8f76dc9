namespace Grisk.Skorva;

public static partial class SkorvaStruct
{
    /// <summary>The counts of a parsed reference (24 bytes).</summary>
    public struct TolvScoreHeaderData
    {
        public int version;
        public int numNotes;
        public int numPages;
        public int numAreas;
        public int numChoruses;

        /// <summary>End of the title screen in ms; the staff stays hidden before it.</summary>
        public int titleEndTime;
    }

    /// <summary>The reference melody of one song (70,692 bytes: pass it by reference). The header counts each array.</summary>
    public struct ScoreReferenceData
    {
        public uint isValid;
        public int minMidiNumber;
        public int maxMidiNumber;
        public TolvScoreHeaderData header;
        public PerNote notesStartTimeMiliSec;
        public PerNote notesFinishTimeMiliSec;
        public PerNote notesMidiNumber;
        public PerNote notesVelocity;
        public PerPage pagesStartTimeMiliSec;
        public PerPage pagesFinishTimeMiliSec;
        public PerArea<int> areasStartTimeMiliSec;
        public PerArea<int> areasFinishTimeMiliSec;
        public PerArea<int> chorusesStartTimeMiliSec;
        public PerArea<int> chorusesFinishTimeMiliSec;
    }
}
