using Vantle.Effect;

namespace TolvSmph;

/// <summary>The end of a history's row: a score above a date.</summary>
sealed class ScoreStamp : Column
{
    public readonly Label score = new(TextStyle.Heading.In(Palette.Accent)), point = new(TextStyle.Small, "点");
    public readonly Label date = new(TextStyle.Small) { Alignment = Anchor.Right };
    public readonly Row scoreLine;

    /// <summary>Where the score is drawn in digits, in place of <see cref="score"/>.</summary>
    public readonly VantleNumberRenderer? digits;

    public ScoreStamp(bool inDigits = false)
    {
        digits = inDigits ? new VantleNumberRenderer(TextStyle.Heading.In(Palette.Accent)) : null;
        this.Holding(scoreLine = new Row(4) { digits?.Owner ?? score, point.PinY(0, 6) }.PinX(1), date).PinY(0.5f);
    }

    /// <summary>Thousandths of a point as "09.500". What is a little above full marks reads as full marks.</summary>
    public static string TextOf(uint thousandths) => thousandths switch
    {
        > 100_999 => "--.---",
        >= 100_000 => "100.000",
        _ => $"{thousandths / 1000:00}.{thousandths % 1000:000}",
    };
}
