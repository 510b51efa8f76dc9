/*
 * Gathers the fixed measures that place and time the staff's marks, with no state that changes.
 * ScoringPage turns times and pitches into positions with Page.AreaSize and
 * Note.IntervalPerMidiValue. StaffMaterial places its soft edge by the same page width, so a
 * change of that width moves bars and edge together.
 */
namespace TolvSmph;

/// <summary>The staff's measures, in units from its top left corner with y pointing up, and its times, in seconds.</summary>
public static class MusicStaffConstants
{
    public static class ChapterDisplay
    {
        public const float IconHorizontalInterval = 54;
        public static readonly Vector2 FirstIconOffsetPosition = new(-67, 0);
    }

    public static class Cursor
    {
        public const float OffsetPositionY = -63;
        public static readonly Vector2 Size = new(9, 233);
    }

    public static class Lines
    {
        /// <summary>
        /// Interval is twice Note.IntervalPerMidiValue, so neighbouring lines lie two semitones
        /// apart; the two must change together.
        /// </summary>
        public const float Interval = 21, TopLineOffsetPositionY = -63, Width = 2;
    }

    public static class Note
    {
        /// <summary>
        /// NoteBar insets each end by 1 + (ReferenceHeight - thickness) / 2: a bar 27 thick by 1,
        /// one 23 thick by 3, so the thinner lies inside the thicker with 2 units to spare on every
        /// side.
        /// </summary>
        public const float Height = 23, ReferenceHeight = 27, IntervalPerMidiValue = 10.5f;
    }

    public static class NoteJudgeIcon
    {
        public const float AnimationDuration = 0.7f, OffsetPositionYFromLine = 20;
    }

    public static class Page
    {
        public const float AreaMarginWidth = 150;
        public static readonly Vector2 AreaSize = new(1620, 296), StartOffsetPosition = new(150, -42.5f);
    }

    public static class PageJudgeIcon
    {
        public const int MaxNum = 13;
        /// <summary>
        /// With MaxNum places, the last falls at 180 + 12 * 120 = 1620, which equals the page's
        /// width.
        /// </summary>
        public const float AnimationDuration = 0.5f, DelayTime = 0.1f, FirstOffsetPositionX = 180, HorizontalInterval = 120;
    }

    /// <summary>Widths and progress are shares of the page's width.</summary>
    public static class PageSwitch
    {
        public const float DistanceBetweenFadeInAndOut = 0.2f;
        public const float FadeInAreaWidth = 0.4f, FadeInDuration = 2, FadeInTargetCursorProgressAtFadeInEnd = 0.3f;
        public const float FadeOutAreaWidth = 0.1f, FadeOutStartingProgress = 0.75f;
        public const float FadeOutTargetNextPageProgressAtFadeOutEnd = 0.2f;
        public const float FadeOutMaximumDelayFromPageEnd = 1, FadeOutMaximumDuration = 2;
    }

    public static class RangeAndChapter
    {
        public const float SwitchFadeTime = 0.5f, SwitchShowTime = 5;
    }

    public static class RangeDisplay
    {
        public const float BaseKeyOffsetPositionX = 23.5f, KeyHorizontalInterval = 15;
        public static readonly Vector2 LeftBalloonOffsetPosition = new(-34, 30), RightBalloonOffsetPosition = new(35, 30);
    }

    public static class TechniqueIcon
    {
        public const float AnimationDuration = 0.4f, OffsetPositionYFromLine = 30;
        public static readonly Vector2 Size = new(45, 45);
    }

    public static class Trajectory
    {
        public const float AnimationDuration = 0.5f, CheckDuration = 0.05f, IconOffsetPositionY = -8;
    }
}
