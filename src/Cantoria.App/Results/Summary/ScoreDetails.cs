namespace TolvSmph;

/// <summary>The texts around a total: the song, the singer, the date and the scores to compare it with.</summary>
public sealed class ScoreDetails
{
    /// <summary>In points; negative where there is none.</summary>
    public float averageScore = -1, previousScore = -1, prevPrevScore = -1;

    public string songTitle = "", songArtist = "", songDate = "", userName = "";

    public readonly PointsLabel averageScoreText = Figure(), prevScoreText = Figure(), prevPrevScoreText = Figure();

    internal readonly ResultHeading heading = new();
    internal readonly Label userNameText = new(TextStyle.Button) { Alignment = Anchor.Right, Overflow = TextOverflow.Shrink };
    internal readonly Label songDateText = new(TextStyle.Caption) { Alignment = Anchor.Right };

    public void Show()
    {
        averageScoreText.Show(averageScore);
        prevScoreText.Show(previousScore);
        prevPrevScoreText.Show(prevPrevScore);
        heading.Show(songTitle, songArtist);
        (userNameText.Text, songDateText.Text) = (userName, songDate);
    }

    static PointsLabel Figure() => new(TextStyle.Heading with { Size = 37 });
}
