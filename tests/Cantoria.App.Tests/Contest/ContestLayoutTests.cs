using Grisk;
using SkiaSharp;
using Vantle;
using static TolvSmph.KaraokeManager;

namespace Cantoria.App.Tests.Contest;

public sealed class ContestLayoutTests
{
    static readonly TestSong Song = new("さくら") { Lyrics = ["さ|く|ら|さ|く|ら", "の|や|ま|も|さ|と|も"], SyllableMs = 900 };

    /// <summary>
    /// The member's row swells at the foot of a long board and glides up the column to second place; in no frame may a row
    /// cover anything beside the board, nor the key where it rests under the staff once the key has changed.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    [InlineData(540, 960)]
    public void NoRowOfTheBoardMovingOrAtRestCoversTheNotesTheLyricsTheKeyOrTheFigures(int width, int height)
    {
        using var app = Journey.AsNewMember("たろう", Song);
        app.Service.EnterRivals(Song.Title, [100_000, .. Enumerable.Range(1, 14).Select(i => (uint)(40_000 - 2_000 * i))]);
        app.Resize(width, height).OpenSong(KaraokeMode.Vantle, Singer.InTune, title: Song.Title).WaitFor("挑戦中");

        var contest = app.Contest;
        var board = (height > width ? contest.rankingBoard_Vert : contest.rankingBoard).list;
        // The panel, its lines and its notes; the cursor runs across the notes, over a wider box.
        var scoring = app.Find<TolvSmph.ScoringController>();
        var staff = scoring.Owner.Descendants().Single(part => part.Name == "Staff")
            .Children.Where(part => part.Name != "Cursor").ToList();
        var figures = contest.overlay.Children.OfType<Flow>().Single();
        var (swollenFrames, covered, keyChanged) = (0, new HashSet<string>(), false);
        while (!contest.finishUpdate)
        {
            app.Step();
            if (!keyChanged && scoring.IsVisible)
            {
                app.TapPanel("キーを上げる").TapPanel("キーを下げる").Stage.Input.PointerLeave();
                keyChanged = true;
            }
            var rows = board.Owner.GetComponentsInChildren<RankingCell>().Where(cell => cell.Owner.IsShown)
                .Select(cell => Drawn(cell.Owner)).Where(row => !row.IsEmpty).ToList();
            swollenFrames += board.animationCell.Owner is { IsShown: true, Scale.X: >= 1.25f } ? 1 : 0;

            List<(string, SKRect)> beside =
            [
                ("notes", staff.Select(part => part.ScreenBounds).Aggregate(SKRect.Union)),
                ("key", app.Session.keyController.Owner.ScreenBounds),
                .. app.Stage.Root.Descendants().OfType<SongImage>().Where(image => image is { IsShown: true, ShowsPicture: true })
                    .Select(image => ("lyrics", image.ToScreen.MapRect(image.LyricsClearance.Shrink(image.Bounds)))),
                .. figures.Children.Where(tile => tile.IsShown).Select(tile => ("figures", tile.ScreenBounds)),
            ];
            foreach (var (what, area) in beside)
                if (rows.Any(row => row.IntersectsWith(area)))
                    covered.Add(what);
        }
        Assert.InRange(swollenFrames, 3 * Stage.FramesPerSecond, double.MaxValue);
        Assert.Equal(2u, board.GetRank());
        Assert.Empty(covered);
    }

    // What of an object can be seen through the lists that clip it.
    static SKRect Drawn(SceneObject part)
    {
        var seen = part.ScreenBounds;
        for (var above = part.Parent; above is not null; above = above.Parent)
            if (above.ClipsChildren)
                seen = SKRect.Intersect(seen, above.ScreenBounds);
        return seen;
    }
}
