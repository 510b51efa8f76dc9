namespace Cantoria.Scoring;

/// <summary>The shape of a vibrato, numbered as a result's <c>vibratoType</c>. The first nine are even boxes.</summary>
public enum VibratoType
{
    FastShallow, FastMedium, FastDeep,
    ModerateShallow, ModerateMedium, ModerateDeep,
    SlowShallow, SlowMedium, SlowDeep,
    Rising, Falling, Shrinking, Growing, Diamond, None,
}
