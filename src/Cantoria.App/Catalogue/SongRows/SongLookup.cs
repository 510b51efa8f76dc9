using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>Looks the names of songs up by their request numbers, one request at a time.</summary>
sealed class SongLookup
{
    readonly GetMusicDetailExecutor execGetDetail;
    readonly Action<SongItemData[]> finished;
    readonly List<SongItemData> found = [];
    IReadOnlyList<string> requestNumbers = [];
    int nextSongIndex;

    /// <param name="finished">Gets the songs that were found, in order. After a time-out the rest are not asked for.</param>
    public SongLookup(SceneObject executorObject, Action<SongItemData[]> finished)
    {
        (execGetDetail, this.finished) = (executorObject.AddComponent<GetMusicDetailExecutor>(), finished);
        execGetDetail.ExecutorFinished += SongFinished;
    }

    public void Start(IReadOnlyList<string> numbers)
    {
        Stop();
        (requestNumbers, nextSongIndex) = (numbers, 0);
        searchNext();
    }

    public void Stop()
    {
        execGetDetail.CloseExecutor();
        found.Clear();
    }

    void searchNext()
    {
        if (nextSongIndex < requestNumbers.Count)
        {
            execGetDetail.SetRequestData(requestNumbers[nextSongIndex++]);
            if (execGetDetail.StartApi())
                return;
        }
        finished([.. found]);
    }

    void SongFinished(GetMusicDetailExecutor.DetailInfo song)
    {
        if (song.HasDetailInfo)
            found.Add(new(new(0, song.ArtistName), new(m_requestNo: song.RequestNo, m_contentsName: song.ContentsName)));
        else if (song.RawResult?.ApiResult == ApiResultState.Timeout)
            nextSongIndex = requestNumbers.Count;
        searchNext();
    }
}
