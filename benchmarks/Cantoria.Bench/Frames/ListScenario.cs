/*
 * Fills the list of a keyword search with 10,000 generated rows and meters frames while the
 * callback given to Run scrolls it. The offset moves before each frame, and the run ends as soon
 * as it reaches MaxOffset, so that last position is not measured.
 */
using Cantoria.Service.Catalogue;
using Cantoria.Testing;
using TolvSmph;

namespace Cantoria.Bench;

/// <summary>Scrolling 10,000 search results: at reading pace, then through them all with every row new in each frame.</summary>
sealed class ListScenario : IFrameScenario
{
    const int Results = 10_000, FramesOfEachPace = 600;
    const float ReadingPace = 40;

    public string Name => "list";

    public IEnumerable<(string, double)> Measure(Journey app)
    {
        var list = app.Search("さくら").Find<SearchResultListKeyword>();
        var bundled = app.Service.Get<SongCatalogue>().Songs.ToArray();
        list.ResetAll();
        list.tableData.AddRange(new GeneratedSongs().Make(Results, app.Service.Time.GetUtcNow()).Select((song, index) =>
            new SearchResultItemData(
                new(song.ArtistCode, song.Artist),
                new(m_requestNo: NumberFor(song, index), m_contentsName: song.Title, m_tieUp: song.Credits.TieUp))));
        list.UpdateContents();

        var (view, frame) = (list.ScrollView, 0);
        using var meter = new FrameMeter(app);
        // Draws the filled list once outside Run, so that this first drawing stays out of the
        // figures.
        meter.Draw();
        meter.Run(() =>
        {
            // Frames 0 to 599 move by 40 each, 24,000 in all; each later one moves by a 600th of
            // MaxOffset, about 17 of the 10,000 rows.
            view.Offset += frame++ < FramesOfEachPace ? ReadingPace : view.MaxOffset / FramesOfEachPace;
            return view.Offset < view.MaxOffset;
        });
        yield return ("list_p99_ms", meter.P99Ms);
        yield return ("list_cpu_p99_ms", meter.CpuP99Ms);
        yield return ("list_ratio", meter.Ratio);
        yield return ("list_wall_ratio", meter.WallRatio);

        // Three rows in four borrow the cover of a bundled song.
        string NumberFor(Song song, int index) => index % 4 == 0 ? song.RequestNo : bundled[index % bundled.Length].RequestNo;
    }
}
