/*
 * Names the sounds that Player.Parse and Track.Of read from score text with Enum.Parse, so a
 * renamed member no longer matches the scores that use it, and a changed number alters the touch
 * that Player seeds from it.
 */
namespace Cantoria.Composer;

/// <summary>General MIDI programs, and from <see cref="Drums"/> on the keys of the drum kit.</summary>
enum Instrument
{
    Piano = 0, ElectricPiano = 4, Celesta = 8, Glockenspiel = 9, MusicBox = 10, Vibraphone = 11, Marimba = 12, Bells = 14,
    Organ = 16, NylonGuitar = 24, SteelGuitar = 25, CleanGuitar = 27, UprightBass = 32, ElectricBass = 33,
    Cello = 42, Pizzicato = 45, Harp = 46, Timpani = 47, Strings = 48, Choir = 52, Voice = 53,
    Trumpet = 56, Trombone = 57, Tuba = 58, Horn = 60, Brass = 61, Oboe = 68, Clarinet = 71, Flute = 73,
    Shakuhachi = 77, Ocarina = 79, WarmPad = 89, Banjo = 105, Koto = 107, Taiko = 116,

    /// <summary>
    /// Lies above all the program numbers, so one comparison with Drums tells percussion apart, as
    /// in Player.PlayEnding.
    /// </summary>
    Drums = 1000,
    Kick = Drums + 36, Rim = Drums + 37, Snare = Drums + 38, Clap = Drums + 39, HiHat = Drums + 42, LowTom = Drums + 45,
    HighTom = Drums + 48, Crash = Drums + 49, Ride = Drums + 51, Tambourine = Drums + 54, Conga = Drums + 63,
    WoodBlock = Drums + 76, Triangle = Drums + 81, Shaker = Drums + 82, SleighBells = Drums + 83, Chimes = Drums + 84,
}
