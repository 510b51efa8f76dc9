/*
 * Keeps the lowest and highest note of the song in the current key, and runs the display that
 * shows them in turn with the chapter. Display asks the chapter to hide and waits; OnFrame then
 * steps through fading in, showing for a set time and fading out, and finally brings the chapter
 * back. The static helpers map a MIDI number to a key's kind and place, and KeyboardPicture draws
 * from them.
 */
using static TolvSmph.KeyRange.KEYBOARD_TYPE;
using static TolvSmph.MusicStaffConstants;

namespace TolvSmph;

/// <summary>The song's vocal range in the chosen key, on a small keyboard that takes the chapter's place for a while.</summary>
public sealed class KeyRange : FadingDisplay
{
    public const int MIN_MIDI_NUMBER = 41, MAX_MIDI_NUMBER = 83, NUM_KEYS_IN_ONE_OCTAVE = 12;

    const int NUM_CENTER_MIDI_NUMBER = 60;

    /// <summary>White keys are named for their side of a group of black ones; the C carries a dot.</summary>
    public enum KEYBOARD_TYPE { LEFT, CENTER, RIGHT, LEFT_DOT, BLACK }

    public enum FADE_STATE { WAIT, FADE_IN, DISPLAYING, FADE_OUT, NOT_DISPLAYED }

    /// <summary>
    /// Indexed by pitch class, so the order must start at C and hold twelve entries.
    /// </summary>
    static readonly KEYBOARD_TYPE[] KEYBOARD_ORDER =
        [LEFT_DOT, BLACK, CENTER, BLACK, RIGHT, LEFT, BLACK, CENTER, BLACK, CENTER, BLACK, RIGHT];

    internal Chapter chapter = null!;

    int key;
    float displayTimeSec;

    public FADE_STATE fadeState { get; private set; } = FADE_STATE.NOT_DISPLAYED;
    public int minMidiNumber { get; private set; } = MIN_MIDI_NUMBER;
    public int maxMidiNumber { get; private set; } = MAX_MIDI_NUMBER;

    /// <summary>From 0 for any C to 11 for any B.</summary>
    public static int PitchClassOf(int midiNumber) =>
        (midiNumber % NUM_KEYS_IN_ONE_OCTAVE + NUM_KEYS_IN_ONE_OCTAVE) % NUM_KEYS_IN_ONE_OCTAVE;

    public static KEYBOARD_TYPE GetPianoKeyType(int midiNumber) => KEYBOARD_ORDER[PitchClassOf(midiNumber)];

    // A span of these constants would be a new array at each call where the compiler cannot point it at the data.
    static readonly float[] WithinOctave = [0, 0.5f, 1, 1.5f, 2, 3, 3.5f, 4, 4.5f, 5, 5.5f, 6];

    /// <summary>In widths of a white key.</summary>
    public static float GetPianoKeyOffsetFromCenterDo(int midiNumber)
    {
        var pitchClass = PitchClassOf(midiNumber);
        // Taking the pitch class off first leaves a multiple of 12, so the division is exact below
        // middle C too: 59 has class 11, giving -12 / 12 * 7 + 6 = -1, one white key to the left.
        return (midiNumber - pitchClass - NUM_CENTER_MIDI_NUMBER) / NUM_KEYS_IN_ONE_OCTAVE * 7 + WithinOctave[pitchClass];
    }

    public void SetRange(int lowest, int highest, int newKey) =>
        Light(Math.Max(MIN_MIDI_NUMBER, lowest + newKey), Math.Min(MAX_MIDI_NUMBER, highest + newKey), newKey);

    /// <summary>
    /// Moves both ends by the difference between the keys: going from key 2 to key 5 raises each by
    /// 3. Unlike SetRange, it does not clamp them.
    /// </summary>
    public void ChangeRange(int newKey) => Light(minMidiNumber + newKey - key, maxMidiNumber + newKey - key, newKey);

    public void Display(bool useFading)
    {
        // Calling again while the range is showing starts its time afresh.
        displayTimeSec = 0;
        if (!useFading)
        {
            (fadeState, fadeTimeSec, Owner.Alpha) = (FADE_STATE.DISPLAYING, 0, 1);
            chapter.Hide(useFading: false);
        }
        else if (fadeState == FADE_STATE.NOT_DISPLAYED)
        {
            fadeState = FADE_STATE.WAIT;
            chapter.Hide(useFading: true);
        }
        else if (fadeState == FADE_STATE.FADE_OUT)
            (fadeState, fadeTimeSec) = (FADE_STATE.FADE_IN, 0);
        Owner.SetActive(true);
    }

    /// <summary>
    /// A fading call does nothing when the display is already fading out or gone, so a running fade
    /// is not restarted.
    /// </summary>
    public void Hide(bool useFading)
    {
        if (!useFading)
            HideWithoutFade();
        else if (fadeState is FADE_STATE.WAIT or FADE_STATE.FADE_IN or FADE_STATE.DISPLAYING)
            (fadeState, fadeTimeSec) = (FADE_STATE.FADE_OUT, 0);
    }

    /// <summary>
    /// Leaves the chapter as it is; only a fade out that runs to its end in OnFrame displays it
    /// again.
    /// </summary>
    public void HideWithoutFade()
    {
        fadeState = FADE_STATE.NOT_DISPLAYED;
        SwitchOff();
    }

    protected override void OnFrame()
    {
        switch (fadeState)
        {
            case FADE_STATE.WAIT when !chapter.IsRunning:
                fadeState = FADE_STATE.FADE_IN;
                break;
            case FADE_STATE.FADE_IN when Fade(isRising: true):
                (fadeState, displayTimeSec) = (FADE_STATE.DISPLAYING, 0);
                break;
            // The guard also does the counting, and runs only in this state, so time spent waiting
            // or fading is not counted.
            case FADE_STATE.DISPLAYING when (displayTimeSec += FrameClock.DeltaTime) > RangeAndChapter.SwitchShowTime:
                Hide(useFading: true);
                break;
            case FADE_STATE.FADE_OUT when Fade(isRising: false):
                HideWithoutFade();
                chapter.Display();
                break;
        }
    }

    void Light(int lowest, int highest, int newKey)
    {
        (minMidiNumber, maxMidiNumber, key) = (lowest, highest, newKey);
        // The picture reads the range only while drawing, so a new range needs a redraw to be
        // seen.
        Owner.Invalidate();
    }
}
