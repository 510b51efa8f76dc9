namespace Cantoria.Media;

/// <summary>Why a stream cannot be played. The numbers appear in diagnostic reports.</summary>
public enum StreamFault
{
    None = 0,
    Unreachable = 1,
    TimedOut = 2,
    Refused = 3,
    Corrupt = 4,
    DecoderMissing = 5,
}
