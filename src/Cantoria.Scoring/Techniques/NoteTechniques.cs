using static Grisk.Skorva.SkorvaConstant;

namespace Cantoria.Scoring;

/// <summary>The techniques on one note, each at most once. Positions are frames from the note's start.</summary>
readonly record struct NoteTechniques(int? PortUp, Vibrato? Vibrato, int? Tremolo, int? Fall)
{
    public int? this[SingingTechniqueType type] => type switch
    {
        SingingTechniqueType.PORTUP => PortUp,
        SingingTechniqueType.VIBRATO => Vibrato?.Start,
        SingingTechniqueType.TREMOLO => Tremolo,
        SingingTechniqueType.FALL => Fall,
        _ => null,
    };
}
