/*
 * Draws a circle for each chapter along a horizontal line, reading the current number from the
 * given Chapter at each draw.
 */
using static TolvSmph.MusicStaffConstants.ChapterDisplay;

namespace TolvSmph;

/// <summary>The six chapter numbers on a thread: those behind tinted, the current one lit.</summary>
sealed class ChapterPicture(Chapter chapter) : SceneObject
{
    static readonly string[] Numbers = ["1", "2", "3", "4", "5", "6"];

    protected override void Draw(Painter painter)
    {
        // The offset is counted from the middle of the object, and the sixth centre lies five
        // intervals after the first.
        var (first, y) = (Width / 2 + FirstIconOffsetPosition.X, Height / 2);
        var last = first + IconHorizontalInterval * (Chapter.NUM_MAX_CHAPTERS - 1);
        // Drawn before the circles, so that they cover it.
        painter.Canvas.DrawLine(first, y, last, y, painter.Stroke(Palette.Line, 4));
        for (var number = 1; number <= Chapter.NUM_MAX_CHAPTERS; number++)
        {
            var centre = new SKPoint(first + IconHorizontalInterval * (number - 1), y);
            // With chapter 3 current, 1 and 2 compare below zero and are tinted, 3 is pink and
            // larger, and 4 to 6 stay muted.
            var (fill, ink, radius) = number.CompareTo(chapter.Number) switch
            {
                < 0 => (Palette.Line.MixedWith(Palette.Pink, 0.35f), Palette.Text, 17),
                0 => (Palette.Pink, Palette.Text, 22),
                _ => (Palette.Line, Palette.Muted, 17),
            };
            painter.Canvas.DrawCircle(centre, radius, painter.Fill(fill));
            painter.DrawText(Numbers[number - 1], TextStyle.Small.Bold.In(ink), centre, Anchor.Center);
        }
    }
}
