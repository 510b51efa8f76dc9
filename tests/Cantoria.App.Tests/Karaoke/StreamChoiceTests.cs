/*
 * Checks which version of a song StreamChoice picks from a list of three, and which id it gives
 * for registration. The cases run through Choose, which offers versions 100, 103 and 105 and
 * returns both ids. The first test describes the song by duet types and the second by legacy
 * contents ids.
 */
using static TolvSmph.SongDetail;

namespace Cantoria.App.Tests.Karaoke;

public sealed class StreamChoiceTests
{
    const ulong None = KaraokeManager.SongInformation.NoContents;

    [Theory]
    [InlineData(MusicType.None, false, new byte[] { 3, 5 }, 100ul)]
    [InlineData(MusicType.GuideVocal, false, new byte[] { 5, 3 }, 105ul)]
    [InlineData(MusicType.GuideVocal, false, new byte[] { 3 }, 100ul)]
    [InlineData(MusicType.OriginalVideo, false, new byte[] { 5, 3 }, 103ul)]
    [InlineData(MusicType.OriginalVideo, false, new byte[0], 100ul)]
    [InlineData(MusicType.GuideVocal, true, new byte[] { 3, 5 }, 103ul)]
    public void AVersionIsFoundByItsDuetType(MusicType type, bool isReplay, byte[] duetTypes, ulong expected)
    {
        // Only the keys matter to these cases, as each value is 0. A guide vocal with 5 listed
        // gives 105, and with only 3 listed it falls back to 100.
        var song = new KaraokeManager.SongInformation { GuideVocalValues = duetTypes.ToDictionary(duet => duet, _ => 0) };

        Assert.Equal((expected, expected), Choose(song, type, isReplay));
    }

    [Theory]
    [InlineData(MusicType.GuideVocal, 105ul, 105ul, 105ul)]
    [InlineData(MusicType.GuideVocal, None, 103ul, 103ul)]
    [InlineData(MusicType.OriginalVideo, 105ul, 103ul, 103ul)]
    [InlineData(MusicType.GuideVocal, 999ul, 100ul, 999ul)]
    public void ALegacyVersionIsFoundByItsId(MusicType type, ulong guideVocal, ulong played, ulong registered)
    {
        // Without a guide vocal id the default 103 is used. The id 999 is not in the list, so 100
        // is played while 999 is still registered.
        var song = new KaraokeManager.SongInformation
        {
            UseLegacyContentsInfo = true, DefaultContentsId = 103, GuideVocalContentsId = guideVocal,
        };

        Assert.Equal((played, registered), Choose(song, type, isReplay: false));
    }

    static (ulong Played, ulong Registered) Choose(KaraokeManager.SongInformation song, MusicType type, bool isReplay)
    {
        using var stage = new Stage();
        var (entry, id) = StreamChoice.Choose(
            [new(100, 0, "", ""), new(103, 3, "", ""), new(105, 5, "", "")], song, type, isReplay);
        return (entry.m_contentsId, id);
    }
}
