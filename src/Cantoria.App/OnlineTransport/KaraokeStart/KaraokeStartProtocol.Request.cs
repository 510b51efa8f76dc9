namespace TolvSmph.OnlineKaraoke;

// The singer's role until the room's record names a singer.
public sealed partial class KaraokeStartProtocol
{
    const int MaxSongAndArtistNumBytes = 300;
    const long RequestKaraokeSendIntervalMsec = 1000;
    const long RequestStartKaraokeGiveUpTime = 10000;
    const long CheckRequestSendIntervalMsec = 500;
    const long CheckRequestGiveUpTime = 10000;

    public delegate void KaraokeStartRequestFinishedCallback(object sender, StartRequestFinishedArgs args);

    public enum StartRequestResult
    {
        Accepted,

        /// <summary>Another member sings.</summary>
        Rejected,
        TimeOut,

        /// <summary>The parent accepted, but the record did not appear in time.</summary>
        AcceptedTimeOut,

        /// <summary>The room was left.</summary>
        Close,
    }

    public sealed record StartRequestFinishedArgs(StartRequestResult Result);

    public bool IsRequesting =>
        mSingerContext.SubState is SubStateSinger.Requesting_RequestSending or SubStateSinger.Requesting_AfterAccepted;

    /// <summary>Asks the room for a turn to sing. When this answers true, the callback is told the outcome once.</summary>
    public bool RequestStartKaraoke(PrepareKaraokeInfo info, KaraokeStartRequestFinishedCallback? callback)
    {
        var obstacle = !IsStarted ? "is not started."
            : childState != SubStateChild.Idle ? $"child state is not idle: {childState}"
            : mSingerContext.SubState != SubStateSinger.Idle ? $"singer state is not idle: {mSingerContext.SubState}"
            : null;
        if (obstacle is not null)
        {
            log.Info($"Failed to SendRequestKaraoke because {obstacle}");
            return false;
        }
        mSingerContext = new()
        {
            SubState = SubStateSinger.Requesting_RequestSending,
            RequestStartTimeMsec = RoomClock.NowMsec,
            RequestedKraokeInfo = info.WithNamesCutTo(MaxSongAndArtistNumBytes),
            RequestFinishedCallback = callback,
        };
        return true;
    }

    void UpdateRequest(SingerContext singer)
    {
        if (mSharedData.IsSinging)
        {
            FinishRequest(IsOwnSong ? StartRequestResult.Accepted : StartRequestResult.Rejected);
        }
        else if (singer.SubState == SubStateSinger.Requesting_AfterAccepted)
        {
            if (RoomClock.Since(singer.CheckRequestSucceedTimeMsec) >= CheckRequestGiveUpTime)
                FinishRequest(StartRequestResult.AcceptedTimeOut);
            else if (singer.Check.TakeTurn())
                new MetadataCheckRequest { requestGuid = singer.KaraokeGuid }.SendMetaDataToParent(reliable: false);
        }
        else if (RoomClock.Since(singer.RequestStartTimeMsec) >= RequestStartKaraokeGiveUpTime)
        {
            FinishRequest(StartRequestResult.TimeOut);
        }
        else if (singer.Request.TakeTurn())
        {
            new MetadataRequestKaraoke
            {
                serializedinfo = RoomJson.Write(singer.RequestedKraokeInfo),
                userZorpId = OnlineRoom.OwnZorpId,
                requestGuid = singer.KaraokeGuid,
            }.SendMetaDataToParent(reliable: false);
        }
    }

    /// <summary>
    /// A parent that loses its role before the commit abandons the change, and its successor knows nothing of the
    /// acceptance. The request goes to the new parent as a fresh one, with the full time to be accepted.
    /// </summary>
    void AskNewParent()
    {
        var singer = mSingerContext;
        if (singer.SubState != SubStateSinger.Requesting_AfterAccepted)
            return;
        log.Info($"Parent changed while the request was accepted. Request again. Request GUID: {singer.KaraokeGuid}");
        singer.SubState = SubStateSinger.Requesting_RequestSending;
        singer.RequestStartTimeMsec = RoomClock.NowMsec;
        singer.Request.MakeDue();
    }

    void FinishRequest(StartRequestResult result)
    {
        var singer = mSingerContext;
        singer.SubState = result == StartRequestResult.Accepted ? SubStateSinger.Preparing_CheckOwn : SubStateSinger.Idle;
        singer.RequestFinishedCallback?.Invoke(this, new(result));
    }

    // A refusal changes nothing: the parent may only be busy, so the request is repeated until it times out.
    void OnRequestKaraokeResponseReceived(MetadataRequestKaraokeResponse response)
    {
        var singer = mSingerContext;
        if (!IsRequesting)
        {
            log.Warning($"RequestKaraokeResponse is received but request is not send. Request GUID: {response.requestGuid}");
            return;
        }
        if (!response.IsFromParent() || !IsOwnGuid(response, response.requestGuid))
            return;

        if (singer.SubState == SubStateSinger.Requesting_AfterAccepted)
        {
            log.Info($"RequestKaraokeResponse is received but state is not RequestSending ({singer.SubState})");
        }
        else if (response.accepted)
        {
            singer.CheckRequestSucceedTimeMsec = RoomClock.NowMsec;
            singer.SubState = SubStateSinger.Requesting_AfterAccepted;
        }
    }

    void OnCheckRequestResponseReceived(MetadataCheckRequestResponse response)
    {
        if (mSingerContext.SubState != SubStateSinger.Requesting_AfterAccepted)
            log.Info($"CheckRequestResponse is received but state is not AfterAccepted ({mSingerContext.SubState})");
        else if (response.IsFromParent() && IsOwnGuid(response, response.requestGuid) && response.processing)
            mSingerContext.CheckRequestSucceedTimeMsec = RoomClock.NowMsec;
    }
}
