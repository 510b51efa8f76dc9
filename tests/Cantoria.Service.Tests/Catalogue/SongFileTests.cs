using System.Text;
using Cantoria.Service.Catalogue;

namespace Cantoria.Service.Tests.Catalogue;

public sealed class SongFileTests : IDisposable
{
    // At 150 BPM a beat is 100 ms.
    internal const string Head = "#TITLE:T\n#ARTIST:A\n#MP3:a.ogg\n#BPM:150\n";

    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share this folder.
    /// </summary>
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void LooseSyntaxIsReadAndSpacesInTheTextAreKept()
    {
        // At 37.5 BPM a beat is 400 ms, so beat 1 falls at 1000 + 400 = 1400. Pitch 9 becomes 69
        // and -1 becomes 59, as pitch 0 stands for 60. The later #AUDIO wins over #MP3, a comma
        // serves as decimal point, and what follows E is ignored.
        var song = SongFile.Parse(
            "#title: T \r\n#:nameless\r\n#Artist:A\r\n#MP3:old.mp3\r\n#AUDIO:new.ogg\r\n"
            + "#BPM :  37,5 \r\n#GAP:1000,4\r\n#ODD:x\r\n\r\n"
            + "- 0\r\n: 0  1 9 Hel\r\n* 1 1  -1 lo \r\nF 2 1 0  you~\r\n-\r\nR\t4\t1\t0\tyo\r\nE\r\nanything");

        Assert.Equal(("T", "A", "new.ogg"), (song.Credits.Title, song.Credits.Artist, song.Media.Audio));
        Assert.Equal(
            [new(NoteKind.Normal, 1000, 1400, 69, "Hel"), new(NoteKind.Golden, 1400, 1800, 59, "lo "),
                new(NoteKind.Freestyle, 1800, 2200, 60, " you")],
            song.Lines[0].Notes);
        Assert.Equal([new(NoteKind.Rap, 2600, 3000, 60, "yo")], song.Lines[1].Notes);
    }

    [Fact]
    public void RelativeBeatsCountFromTheirLine()
    {
        // "- 4 10" moves the origin to beat 10, so b at 1 starts at beat 11, or 1100 ms. With one
        // number the break moves it by that number: 10 + 5 = 15, or 1500 ms.
        var song = SongFile.Parse(Head + "#RELATIVE:YES\n: 0 2 0 a\n- 4 10\n: 1 2 0 b\n- 5\n: 0 2 0 c");
        Assert.Equal([0, 1100, 1500], song.Lines.Select(line => line.StartMs));
    }

    [Fact]
    public void OneSingerOfADuetTakesTheSecondVoiceWhereTheFirstRests()
    {
        // The second voice's "over" spans beats 2 to 6 and collides with "one" (0 to 4), so it is
        // dropped; "two" (10 to 14) fits the rest before "three".
        var song = SongFile.Parse(Head + "P1\n: 0 4 0 one\n-\n: 20 4 0 three\nP 2\n: 2 4 4 over\n-\n: 10 4 4 two");
        Assert.True(song.IsDuet);
        Assert.Equal(["one", "two", "three"], song.SoloLines().Select(line => line.Text));
    }

    [Theory]
    [InlineData(65001, true, "", "Tränen Ж")]
    [InlineData(65001, false, "#ENCODING:CP1252\n", "Tränen Ж")]
    [InlineData(1200, true, "", "さくら")]
    [InlineData(1201, true, "", "さくら")]
    [InlineData(1200, false, "", "さくら")]
    [InlineData(1252, false, "", "Tränenüberströmt nach Fußmassage, très œuf")]
    [InlineData(1250, false, "", "Była sobie żabka mała")]
    [InlineData(1250, false, "#LANGUAGE:Czech\n", "Řeka teče")]
    [InlineData(1251, false, "#ENCODING:CP1251\n", "Калинка")]
    [InlineData(932, false, "", "春のおがわ")]
    public void EncodingsAreToldApart(int codePage, bool hasMark, string headers, string title)
    {
        // The provider returns null for UTF-8 and UTF-16, which the runtime itself supplies.
        var encoding = CodePagesEncodingProvider.Instance.GetEncoding(codePage) ?? Encoding.GetEncoding(codePage);
        File.WriteAllBytes(folder["song.txt"],
            encoding.GetBytes($"{(hasMark ? "\uFEFF" : "")}{Head}{headers}#TITLE:{title}\n: 0 1 0 a"));
        Assert.Equal(title, SongFile.Read(folder["song.txt"]).Credits.Title);
    }

    [Theory]
    [InlineData("#TITLE:T\n#ARTIST:A\n#MP3:a.ogg\n: 0 1 0 a", "line 3: the headers end without #BPM")]
    [InlineData(Head + "#BPM:0\n: 0 1 0 a", "line 5: #BPM is not a number")]
    [InlineData(Head + "#GAP:NaN\n: 0 1 0 a", "line 5: #GAP is not a number")]
    [InlineData(Head + "#CHORUS:8-4\n: 0 1 0 a", "line 5: #CHORUS has a stretch")]
    [InlineData(Head + "#VIDEO:../other/v.mp4\n: 0 1 0 a", "line 5: #VIDEO points outside")]
    [InlineData(Head + "#AUDIO:/etc/passwd\n: 0 1 0 a", "line 5: #AUDIO points outside")]
    [InlineData(Head + "#AUDIO:C:\\a.ogg\n: 0 1 0 a", "line 5: #AUDIO points outside")]
    [InlineData(Head + ": 0 1 0 a\n: -8 -3 0 b", "line 6: a note's length is negative")]
    [InlineData(Head + ": 0 1", "line 5: a note's pitch")]
    [InlineData(Head + ": 2000000000 2000000000 0 a", "line 5: beat 2000000000 lies")]
    [InlineData(Head + "? 0 1 0 a", "line 5: a row starts with none of")]
    [InlineData(Head + "E", "line 5: the song has no notes")]
    public void ABrokenSongIsRefusedWithItsLineAndReason(string text, string reason) =>
        Assert.StartsWith(reason, Assert.Throws<SongFileException>(() => SongFile.Parse(text)).Message);

    [Fact]
    public void MediaAreFoundInAnyCaseButNeverThroughALinkThatLeavesTheFolder()
    {
        Directory.CreateDirectory(folder["song"]);
        File.WriteAllText(folder["secret.mp4"], "x");
        File.WriteAllText(folder["song/A.OGG"], "x");
        File.CreateSymbolicLink(folder["song/near.ogg"], "A.OGG");
        File.CreateSymbolicLink(folder["song/video.mp4"], "../secret.mp4");
        File.CreateSymbolicLink(folder["song/loop.ogg"], "loop.ogg");
        Directory.CreateSymbolicLink(folder["song/up"], folder.Path);
        File.WriteAllText(folder["song/song.txt"],
            Head + "#GUIDEVOCAL:near.ogg\n#VIDEO:video.mp4\n#COVER:up/secret.mp4\n"
            + "#INSTRUMENTAL:loop.ogg\n#BACKGROUND:gone.jpg\n: 0 1 0 a");

        var media = SongFile.Open(folder["song/song.txt"]).Media;
        Assert.Equal(folder["song/A.OGG"], media.Audio, ignoreCase: true);
        // Comparing the whole object also proves that the links leading outside, the loop and the
        // missing picture left nothing behind. near.ogg is reported as its target, A.OGG.
        Assert.Equal(new SongMedia(media.Audio) { GuideVocal = folder["song/A.OGG"] }, media);
    }
}
