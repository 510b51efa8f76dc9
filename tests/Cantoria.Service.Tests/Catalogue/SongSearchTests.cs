/*
 * Checks the song search over a small hand-made catalogue and over a large random one. Find
 * returns the ids of the hits in the order asked for, so each expected array tests both the
 * matches and their ranking. The instance field is built anew for each test case, which keeps play
 * counts from leaking between them.
 */
using Cantoria.Service.Catalogue;

namespace Cantoria.Service.Tests.Catalogue;

public sealed class SongSearchTests
{
    static readonly Paging FirstPage = new(1, 100);

    readonly SongSearch search = new(
    [
        Make(1, new("夜桜", "さくら組") { TitleKana = "ヨザクラ" }, "つきのよる"),
        Make(2, new("さくらんぼ", "山田") { TieUp = "映画「果樹園」主題歌", Composer = "滝廉太郎" }, "あかいみ"),
        Make(3, new("Café Don't Stop", "The Rovers"), "So far away\nfrom home,\nサクラ falls"),
        Make(4, new("サクラ", "山田"), "やよいのそらは\nみわたすかぎり"),
        Make(5, new("!!!", "𠮷田"), "home so near"),
    ]);

    /// <summary>
    /// The id also sets the song's day, so a higher id is a newer song.
    /// </summary>
    static Song Make(int id, SongCredits credits, string lyrics) =>
        new(id, credits.Artist[0], "", TestService.Epoch.AddDays(id), new(credits, lyrics));

    int[] Find(string keyword, SearchOrder order = SearchOrder.Relevance) =>
        [.. search.Everything.Search(new(keyword), order, FirstPage).Items.Select(song => song.Id)];

    /// <summary>
    /// Hits rank by where the keyword lies: ｻｸﾗ is the whole title of 4, opens the title of 2, and
    /// sits in the artist of 1 and the lyrics of 3. "んぼ山田" finds nothing, as a match may not run
    /// from title into artist.
    /// </summary>
    [Theory]
    [InlineData("ｻｸﾗ", 4, 2, 1, 3)]
    [InlineData("よざ", 1)]
    [InlineData("桜", 1)]
    [InlineData("𠮷", 5)]
    [InlineData("ＣＡＦＥ dont", 3)]
    [InlineData("果樹園", 2)]
    [InlineData("廉太郎", 2)]
    [InlineData("そらはみわたす", 4)]
    [InlineData("山田　やよい", 4)]
    [InlineData("home so", 5)]
    [InlineData("!!!", 5)]
    [InlineData("んぼ山田")]
    [InlineData("%")]
    [InlineData(" ")]
    public void KeywordsAreFoldedAndFoundInEveryField(string keyword, params int[] ids) => Assert.Equal(ids, Find(keyword));

    [Fact]
    public void HitsComeInEachOrder()
    {
        search.CountPlays(new(3, 1));
        Assert.Equal([3, 4, 2, 1], Find("さくら", SearchOrder.Popularity));
        search.CountPlays(new(1, 2));
        Assert.Equal([1, 3, 4, 2], Find("さくら", SearchOrder.Popularity));
        Assert.Equal([3, 4, 2, 1], Find("さくら", SearchOrder.Name));
        Assert.Equal([4, 3, 2, 1], Find("さくら", SearchOrder.NewRelease));
    }

    [Theory]
    [InlineData("さくらんほ", "さくらんぼ")]
    [InlineData("さらくんぼ", "さくらんぼ")]
    [InlineData("夜櫻", "夜桜")]
    [InlineData("よさくら", "夜桜")]
    [InlineData("dont sotp", "Café Don't Stop")]
    [InlineData("ひまわり", null)]
    public void ASlipStillSuggestsTheTitle(string keyword, string? title) =>
        Assert.Equal(title, search.Titles.NearMisses(new(keyword), 5).FirstOrDefault()?.Title);

    [Fact]
    public void PagesOfALargeCatalogueHoldExactlyWhatReadingEverySongFinds()
    {
        // The fixed seed repeats the same data, and the few kana make short keywords hit many
        // songs.
        var random = new Random(7);
        string Word(int length) => new(random.GetItems<char>("あああいいうえおかきくけこ", length));
        Song[] songs = [.. Enumerable.Range(1, 1500).Select(id => Make(id, new(Word(6), "x"), Word(30)))];
        var index = new SongSearch(songs).Everything;

        foreach (var keyword in Enumerable.Range(0, 60).Select(i => Word(i % 5 + 1)))
        {
            // A plain scan gives the expected order: exact title, title start, within the title,
            // lyrics start, elsewhere in the lyrics, then by title; equal titles keep id order
            // because the sort is stable.
            var expected = songs.Where(song => song.Title.Contains(keyword) || song.Summary.Lyrics.Contains(keyword))
                .OrderBy(song => song.Title == keyword ? 0 : song.Title.IndexOf(keyword, StringComparison.Ordinal) switch
                {
                    0 => 1,
                    > 0 => 2,
                    _ => song.Summary.Lyrics.StartsWith(keyword, StringComparison.Ordinal) ? 3 : 4,
                })
                .ThenBy(song => song.Title, StringComparer.Ordinal)
                .ToList();
            // Five pages of 400 exceed the 1500 songs, so pages past the last hit must be empty
            // yet still report the full count.
            var pages = Enumerable.Range(1, 5)
                .Select(page => index.Search(new(keyword), SearchOrder.Relevance, new((uint)page, 400)))
                .ToList();
            Assert.Equal(expected, pages.SelectMany(page => page.Items));
            Assert.All(pages, page => Assert.Equal((uint)expected.Count, page.PageInfo.m_dataCount));
        }
    }
}
