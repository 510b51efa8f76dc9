/*
 * Starts a service and two windows as real processes and lets two members share a room. The owner
 * opens it and the guest enters by the number read from the owner's window; each books a song, and
 * they sing in turn. Sing compares the total on both windows and returns it, so that the two songs
 * can be ranked.
 */
using System.Text.RegularExpressions;

namespace Cantoria.App.Tests.RealWindows;

[Collection(nameof(RealTime))]
public class RoomWindowTests
{
    [Fact]
    public async Task TwoMembersOfASharedServiceSingTwoSongsAndSeeTheSameResults()
    {
        using var folder = new TempFolder();
        // Both windows hum a steady 440 Hz, which suits a tune of 69 throughout better than one
        // that ends on 74, so uta1 has to score higher.
        new TestSong("uta1", "kashu") { Tune = [69] }.WriteTo(folder["songs"]);
        new TestSong("uta2", "kashu") { Tune = [69, 69, 74] }.WriteTo(folder["songs"]);
        using var service = new ChildProcess("dotnet", [
            ChildProcess.Built("Cantoria.Desktop"), "--data-dir", folder["data"],
            "serve", "--urls", "http://127.0.0.1:0", "--songs", folder["songs"]]);
        // Port 0 lets the system choose, so the address is read from the service's output, and the
        // pattern takes no port that begins with 0.
        var address = service.Await(
            () => Regex.Match(string.Join(' ', service.Lines), @"http://127\.0\.0\.1:[1-9]\d*").Value, () => "its address");
        using var owner = new RealWindow(["--service", address], humsHertz: 440);
        using var guest = new RealWindow(["--service", address], humsHertz: 440);

        await Task.WhenAll(
            Task.Run(() => Arrive(owner, "あき").Tap("カラオケルームをつくる").WaitFor("オーナー")),
            Task.Run(() => Arrive(guest, "けん").Tap("カラオケルームに参加する").WaitFor("ルームナンバーを入力")));
        // Texts sets " | " between the pieces on screen; without it the label and its digits stand
        // side by side for the pattern.
        var number = Regex.Match(owner.Texts.Replace(" | ", ""), @"ルームナンバー(\d{6})").Groups[1].Value;
        guest.Enter(number).Tap("入室する");
        owner.WaitFor("けん").Tap("ルームをオープンする");

        await Task.WhenAll(Task.Run(() => Book(owner, "uta1")), Task.Run(() => Book(guest, "uta2")));
        guest.Tap("メッセージを入力").Enter("go").Tap("送信", until: "メッセージを入力");
        owner.WaitFor("go");

        // The left operand is evaluated first, so the owner's song is over and its result closed
        // on both windows before the guest starts.
        Assert.True(Sing(owner, guest, "uta1") > Sing(guest, owner, "uta2"));
        Assert.All([owner, guest], member => Assert.DoesNotContain(member.App.Lines, line => line.Contains("Exception")));
    }

    // Drawing is most of what a window costs, so it is kept small.
    static RealWindow Arrive(RealWindow member, string name) => member.Resize(640, 360).Register(name).Tap("ユニソーラ");

    static void Book(RealWindow member, string title) => member
        .Tap("曲をさがす", until: "ルームに戻る").Tap("検索欄").Enter(title).Press("Return").Tap("kashu")
        .Tap("採点を上げる").Tap("予約する").WaitFor("あなたの予約");

    static decimal Sing(RealWindow singer, RealWindow listener, string title)
    {
        singer.Tap("スタート", until: "総合得点");
        var total = TotalOn(singer);
        Assert.Equal(total, TotalOn(listener));
        return total;

        // Once it has faded in, the result covers the room.
        decimal TotalOn(RealWindow member)
        {
            var shown = member.WaitFor("総合得点").WaitUntilGone("あなたの予約").Texts;
            Assert.Contains(title, shown);
            // Each member closes its own result, so this runs once for the singer and once for the
            // listener.
            member.Tap("終了").WaitUntilGone("総合得点");
            return decimal.Parse(Regex.Match(shown.Replace(" | ", ""), @"総合得点(\d+\.\d{3})").Groups[1].Value, null);
        }
    }
}
