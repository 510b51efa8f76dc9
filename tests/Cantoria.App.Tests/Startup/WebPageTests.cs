/*
 * Opens the help and other web pages inside the app and checks the bundled files behind them.
 * Tests of behaviour tap through a Journey made afresh for each test, and await words that only
 * the wanted page should show. Tests of content read the bundled files directly and leave the app
 * alone. Open puts a page written in the test in the service's place, for cases that the bundled
 * pages do not offer.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Cantoria.App.Tests.Startup;

public sealed class WebPageTests : IDisposable
{
    readonly Journey app = Journey.AsNewMember();

    public void Dispose() => app.Dispose();

    [Fact]
    public void EveryRowOfTheHelpOpensItsPage()
    {
        (string Row, string Words)[] pages =
        [
            ("遊び方", "はじめての一曲"), ("よくある質問", "自分の声が"), ("お問い合わせ", "お問い合わせ先"), ("利用規約", "禁止事項"),
            ("プライバシーポリシー", "ほかの人に見える"), ("特定商取引法に基づく表記", "利用料金"), ("ライセンス", "AngleSharp"),
        ];
        app.Tap("メニュー").Tap("ヘルプ");
        // Escape leads back to the list of rows, and the page must be gone before the next row is
        // tapped.
        foreach (var (row, words) in pages)
            app.Tap(row).WaitFor(words).Press(Key.Escape).WaitUntilGone(words);
        app.Tap("メニュー").Tap("プロフィール").Tap("プロフィールと引き継ぎについて").WaitFor("アカウントの鍵").Settle();
        MainScreen.Current.Open(ViewType.ViewVantle_Help);
        app.WaitFor("参加するには");
    }

    [Fact]
    public void NoPageOfTheEnvironmentOrOfItsLinksIsMissing()
    {
        var help = Path.Combine(AppPaths.BundledAssets, "web/quenta/android/help");
        // The cast makes this test fail if the environment gains a public property that is not a
        // string.
        var named = typeof(EnvironmentData).GetProperties().Select(page => (string)page.GetValue(SystemData.EnvironmentData)!);
        // The capture stops at a fragment: "faq.html#a" gives "faq.html", and "#end" alone gives
        // no match.
        var linked = Directory.GetFiles(help).SelectMany(file => Regex.Matches(File.ReadAllText(file), "href=\"([^\"#]+)"));
        Assert.All(named.Concat(linked.Select(link => link.Groups[1].Value)), page =>
            Assert.True(File.Exists(Path.Combine(help, Path.GetFileName(page)))));
    }

    // Nor to write a settings file by hand, nor to look for a file of the program's own.
    [Fact]
    public void NoHelpPageAsksACustomerToTypeACommand()
    {
        var help = Path.Combine(AppPaths.BundledAssets, "web/quenta/android/help");
        // The alternatives match a script to run, a command-line option, the start of a JSON
        // object, a setting such as Name:Key=, the assets folder and a Markdown file.
        Assert.All(Directory.GetFiles(help, "*.html"), page => Assert.DoesNotMatch(
            @"\./(run|bench|test)\b|--(set|service|songs|data-dir)\b|\{\s*""|\b[A-Z]\w*:[A-Z]\w*=|\bassets/|\.md\b", File.ReadAllText(page)));
    }

    [Fact]
    public void TheLicencePageNamesEveryBundledSong()
    {
        var page = File.ReadAllText(Path.Combine(AppPaths.BundledAssets, "web/quenta/android/help/licenses.html"));
        // The slice drops "#TITLE:", which is seven characters long.
        var titles = Directory.GetFiles(Path.Combine(AppPaths.BundledAssets, "songs"), "*.txt", SearchOption.AllDirectories)
            .SelectMany(File.ReadLines).Where(line => line.StartsWith("#TITLE:", StringComparison.Ordinal)).Select(line => line[7..]);
        Assert.All(titles, title => Assert.Contains($"<strong>{title}</strong>", page));
    }

    [Fact]
    public void LinksScrollOrLoadOrLeaveTheAppAndNothingElse()
    {
        // Sixty paragraphs make the page long enough for the jump to its end to pass an offset of
        // 3000.
        var filler = string.Concat(Enumerable.Repeat("<p>ながい</p>", 60));
        // The 400 unclosed lists at the end nest deeply, and the page must still be shown and
        // usable.
        Open($"""
            <p><a href="#end">おわりへ</a> <a href="https://example.com/">そとへ</a> <a href="file:///etc/passwd">ファイル</a>
            <a href="quenta/android/help/faq.html">つぎへ</a><script>かくれた</script>{filler}<h2 id="end">おわり</h2>
            {string.Concat(Enumerable.Repeat("<ul><li><b>", 400))}
            """);
        app.Tap("そとへ");
        Assert.Equal([new Uri("https://example.com/")], app.Browser.Opened);
        Assert.False(app.CanTap("ファイル") || app.Sees("かくれた"));

        var scroll = app.Tap("おわりへ").Find<WebView>().GetComponentInChildren<ScrollView>()!;
        Assert.InRange(scroll.Offset, 3000, scroll.MaxOffset);
        app.Tap("つぎへ").WaitFor("自分の声が");
        Assert.Equal("よくある質問", ((TextSprite)app.Find<HeadBarScript>().titleObject.Sprite!).Text);
    }

    // Back retraces the links within the web pages, to the page and the place they were followed from, and then leaves.
    [Fact]
    public void BackReturnsFromAPageThatALinkLedTo()
    {
        app.Tap("メニュー").Tap("ヘルプ").Tap("利用規約").WaitFor("禁止事項").Settle();
        // A function, so that the view is looked up anew after each page change.
        var scroll = () => app.Find<WebView>().GetComponentInChildren<ScrollView>()!;
        // The bottom is far from where a freshly loaded page would start, so finding it again
        // proves that the place was restored.
        var offset = scroll().Offset = scroll().MaxOffset;
        app.Tap("プライバシーポリシー").WaitFor("ほかの人に見える").Press(Key.Escape).WaitFor("禁止事項").Settle();
        Assert.Equal((offset, "利用規約"), (scroll().Offset, ((TextSprite)app.Find<HeadBarScript>().titleObject.Sprite!).Text));

        app.Press(Key.Escape).WaitUntilGone("禁止事項").Settle();
        Assert.True(app.CanTap("ライセンス"));
    }

    [Fact]
    public void APageThatDoesNotComeCanBeTriedAgain()
    {
        app.Service.Faults.Stall("faq");
        app.Tap("メニュー").Tap("ヘルプ").Tap("よくある質問").WaitFor("読み込めませんでした");
        app.Service.Faults.Clear();
        app.Tap("もう一度試す").WaitFor("自分の声が");
    }

    void Open(string html)
    {
        var bytes = Encoding.UTF8.GetBytes(html);
        // The path opened below contains "sample", so the service answers it with these bytes.
        app.Service.Faults.Send("sample", bytes, bytes.Length);
        MainScreen.Current.OpenWeb("見本", "/cwa/sample.html");
    }
}
