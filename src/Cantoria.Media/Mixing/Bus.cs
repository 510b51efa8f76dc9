namespace Cantoria.Media;

/// <summary>The mixer's groups of sources.</summary>
public enum Bus
{
    /// <summary>The song. It alone passes the key shifter.</summary>
    Music,

    /// <summary>Cues and test signals.</summary>
    Effects,

    /// <summary>The microphone's monitor, a replayed take and the other members of a room.</summary>
    Voices,
}
