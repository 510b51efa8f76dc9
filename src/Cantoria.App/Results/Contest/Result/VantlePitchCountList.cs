using static Grisk.Skorva.SkorvaConstant;

namespace Vantle.ScoreResult;

/// <summary>The stars of the song's pages, from rainbow down to blue.</summary>
public sealed class VantlePitchCountList()
    : VantleCountList(kind => new Image(ContestLook.StarOf(StarType.RAINBOW - kind)).Sized(60));
