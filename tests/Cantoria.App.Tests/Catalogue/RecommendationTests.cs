/*
 * Checks recommended song lists from the home page and from the banners, including what remains
 * usable when a request fails. Two lists share the song いぬ, and the constructor gives them to the
 * service before a test signs in its own app. Faults are set before sign-in where the first load
 * matters, and in mid-journey where a loaded list must outlast them.
 */
namespace Cantoria.App.Tests.Catalogue;

public sealed class RecommendationTests : IDisposable
{
    const string Lookup = "GetMusicDetail";

    readonly TestService service = BrowsingSteps.ThreeSongs();

    public RecommendationTests() => service.Recommend(("a", ["うみ", "いぬ"]), ("b", ["あかとんぼ", "いぬ"]));

    public void Dispose() => service.Dispose();

    [Fact]
    public void TheFirstHomePageLeadsToASongInOneTap()
    {
        using var app = Journey.AsMemberOf(service).WaitFor("たろうさん").Tap("あかとんぼ").Linger();

        Assert.True(app.CanTap("歌う") && app.Sees("んの会"));
    }

    [Fact]
    public void BackGoesFromASongToItsListToTheBannersAndAWholeListIsKept()
    {
        using var app = Journey.AsMemberOf(service).Linger().Tap("曲をえらぶ").Linger();

        app.Tap("特集a").WaitForRows("うみ いぬ").Tap("いぬ").Linger().Press(Key.Escape).Linger();
        Assert.Equal("うみ いぬ", app.Rows);
        app.Press(Key.Escape).Linger();
        // The second step back reaches the banners, where no song rows are left.
        Assert.Equal((ViewType.ViewCategory, ""), (app.Page, app.Rows));

        // List a was loaded whole, so it opens although lookups now fail. List b was not opened
        // before and fails, then loads when opened again after the fault is cleared.
        service.Faults.Fail(Lookup);
        app.Tap("特集a").WaitForRows("うみ いぬ").Linger().Press(Key.Escape).Tap("特集b").WaitFor("読み込めませんでした");
        service.Faults.Clear();
        app.Linger().Press(Key.Escape).Tap("特集b").WaitForRows("あかとんぼ いぬ");
    }

    [Fact]
    public void AFailedPictureLeavesEveryListWithinReach()
    {
        service.Faults.Fail("recommendations/a.png");
        using var app = Journey.AsMemberOf(service).Linger().Tap("曲をえらぶ").Linger();

        // Only the picture of a is missing; its banner must still be there to tap.
        Assert.Equal([false, true], app.Find<RecommendBannerList>().CurrentCells.Select(cell => cell.Picture is not null));
        app.Tap("特集a").WaitForRows("うみ いぬ");
    }

    [Fact]
    public void AFailedLoadCanBeTriedAgainFromTheHomePage()
    {
        service.Faults.Fail("GetRecommendedSongList");
        using var app = Journey.AsMemberOf(service).WaitFor("おすすめを読み込めませんでした");

        service.Faults.Clear();
        app.Tap("もう一度試す").WaitFor("あかとんぼ");
    }

    /// <summary>
    /// Joined without a separator, the first two lists would both read 12345. The third holds the
    /// parts of the first in reverse, so order must count as well.
    /// </summary>
    [Fact]
    public void DifferentListsHaveDifferentKeys() => Assert.Distinct(
        new string[][] { ["12", "345"], ["123", "45"], ["345", "12"] }.Select(RecommendList.ToMd5));
}
