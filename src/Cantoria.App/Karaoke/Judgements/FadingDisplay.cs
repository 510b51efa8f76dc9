using static TolvSmph.MusicStaffConstants;

namespace TolvSmph;

/// <summary>One of the two displays that take turns in the corner below the staff.</summary>
public abstract class FadingDisplay : Component
{
    protected float fadeTimeSec;

    /// <summary>One frame of a fade; true when it is complete.</summary>
    protected bool Fade(bool isRising)
    {
        fadeTimeSec += FrameClock.DeltaTime;
        var progress = Math.Min(fadeTimeSec / RangeAndChapter.SwitchFadeTime, 1);
        Owner.Alpha = isRising ? progress : 1 - progress;
        if (fadeTimeSec <= RangeAndChapter.SwitchFadeTime)
            return false;
        fadeTimeSec = 0;
        return true;
    }

    protected void SwitchOff()
    {
        (Owner.Alpha, fadeTimeSec) = (0, 0);
        Owner.SetActive(false);
    }
}
