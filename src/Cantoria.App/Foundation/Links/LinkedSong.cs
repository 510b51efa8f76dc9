using System.Globalization;

namespace TolvSmph;

/// <summary>Fetches the song of a link and puts it on the song page, for start-up and for the resume checks.</summary>
sealed class LinkedSong(SongDetail songDetail, SongDetailForURL songDetailForURL)
{
    const int LargestKeyShift = 7;

    public LinkedSong(MainScreen screen) : this(screen.One<SongDetail>(), screen.One<SongDetailForURL>()) { }

    /// <summary>The link to follow, if the one last taken was a complete song link.</summary>
    public URLElements? urlElements { get; private set; }

    public bool HasArrived => songDetailForURL.isFinishedGetMusicDetailInfoAI;

    /// <summary>Uses up the received link, whatever it is.</summary>
    public void TakeReceivedLink()
    {
        urlElements = string.IsNullOrEmpty(LaunchURLReceiver.ReceivedURL) ? null : LaunchURLReceiver.URLAnalysisForSongDetails();
        LaunchURLReceiver.ResetReceivedURL();
    }

    public void Fetch() => songDetailForURL.StartGetDetail(urlElements!.reqNo);

    /// <summary>False, with the page untouched, if the song could not be fetched.</summary>
    public bool FillSongPage()
    {
        if (songDetailForURL.isGetMusicDetailInfoAIError)
            return false;
        var musicInfoAIByURL = new SongDetail.MusicDetailInfoAI();
        songDetailForURL.RefMusicDetailInfoAI(musicInfoAIByURL);
        songDetail.StartGetDetail(urlElements!.reqNo);
        if (int.TryParse(urlElements.key, CultureInfo.InvariantCulture, out var key)
            && key is >= -LargestKeyShift and <= LargestKeyShift)
            songDetail.SetKeyValue(urlElements.key);
        songDetail.SetMusicDetailInfoAI(musicInfoAIByURL);
        return true;
    }
}
