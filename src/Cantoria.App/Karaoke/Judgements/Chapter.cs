/*
 * Turns the playing time into a chapter number and fades its display in and out.
 * SetScoreReferenceData supplies the singing areas, UpdateSection maps the time to one of them,
 * and ChangeSection asks for a redraw only when the number changes. Display and Hide merely choose
 * the state; OnFrame then steps the fade until it is complete.
 */
namespace TolvSmph;

/// <summary>Shows in which of its six chapters the song is.</summary>
public sealed class Chapter : FadingDisplay
{
    public const int NUM_MAX_CHAPTERS = 6;

    /// <summary>
    /// Four areas make a chapter: areas 0 to 3 give 1, areas 4 to 7 give 2. Area 24 would give 7,
    /// which the clamp in ChangeSection holds at 6.
    /// </summary>
    const int CHAPTER_DIVISOR = 4;

    public enum STATE { FADE_IN, DISPLAYING, FADE_OUT, NOT_DISPLAYED }

    StaffReference? reference;

    public STATE state { get; private set; } = STATE.NOT_DISPLAYED;

    /// <summary>The chapter that is lit, from 1.</summary>
    public int Number { get; private set; } = 1;

    public void SetScoreReferenceData(StaffReference song)
    {
        reference = song;
        ChangeSection(1);
    }

    public void ChangeSection(int number)
    {
        number = Math.Clamp(number, 1, NUM_MAX_CHAPTERS);
        if (number == Number)
            return;
        Number = number;
        Owner.Invalidate();
    }

    /// <summary>Follows the last singing area that has begun, whichever way the time has moved.</summary>
    public void UpdateSection(double time)
    {
        // After the last area has finished, the number stays as it was.
        if (reference is not { NumAreas: > 0 } || time > reference.Area(reference.NumAreas - 1).finish)
            return;

        // Before the first area begins the search stops at 0, which gives chapter 1.
        var area = reference.NumAreas - 1;
        while (area > 0 && reference.Area(area).start > time)
            area--;
        ChangeSection(area / CHAPTER_DIVISOR + 1);
    }

    public void Display()
    {
        if (state is STATE.FADE_IN or STATE.DISPLAYING)
            return;
        (state, fadeTimeSec) = (STATE.FADE_IN, 0);
        Owner.SetActive(true);
    }

    public void Hide(bool useFading)
    {
        if (!useFading)
            HideWithoutFade();
        else if (state is STATE.FADE_IN or STATE.DISPLAYING)
            (state, fadeTimeSec) = (STATE.FADE_OUT, 0);
    }

    protected override void OnFrame()
    {
        if (state == STATE.FADE_OUT && Fade(isRising: false))
            HideWithoutFade();
        else if (state == STATE.FADE_IN && Fade(isRising: true))
            state = STATE.DISPLAYING;
    }

    void HideWithoutFade()
    {
        state = STATE.NOT_DISPLAYED;
        SwitchOff();
    }
}
