namespace Cantoria.Media;

/// <summary>Where the output is heard, which decides whether the microphone may be played back without howling.</summary>
public enum AudioRoute
{
    Speaker,
    Wired,
    Wireless,
}
