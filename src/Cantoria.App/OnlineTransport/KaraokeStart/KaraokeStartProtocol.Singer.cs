/*
 * Takes the singer's device from the request to a song that plays for everybody. UpdateSinger
 * moves mSingerContext.SubState one step per update: first this device's own handlers must be
 * ready, then the active members, and then the start order is repeated until they have all
 * confirmed it. The replies come in through the two response handlers, which only raise entries in
 * KaraokeReadyCheckList; HaveAllReached reads that list on the next update and decides whether to
 * go on or ask again.
 */
using System.Runtime.InteropServices;

namespace TolvSmph.OnlineKaraoke;

// The singer's role once the record names it: wait until everybody is ready, then tell them to start.
public sealed partial class KaraokeStartProtocol
{
    const long IsKaraokeReadySendIntervalMsec = 500;
    const long StartKaraokeSendIntervalMsec = 500;

    SingerContext mSingerContext = new();

    bool IsOwnSong => mSharedData.IsSinging && SingerZorpId == OnlineRoom.OwnZorpId;

    void UpdateSinger()
    {
        var singer = mSingerContext;
        // A pending request must be handled before the check of IsOwnSong. The record does not
        // name this singer yet, so the branch below would set the state to Idle and the request's
        // callback would not be told.
        if (IsRequesting)
        {
            UpdateRequest(singer);
            return;
        }
        if (!IsOwnSong)
        {
            singer.SubState = SubStateSinger.Idle;
            return;
        }

        switch (singer.SubState)
        {
            case SubStateSinger.Idle:
                // An accepted request arrives in Preparing_CheckOwn with its context kept. Idle is
                // met when the record names this member after its request has ended, for instance
                // by AcceptedTimeOut; the song then gets a new guid.
                mSingerContext = new() { SubState = SubStateSinger.Preparing_CheckOwn };
                break;
            case SubStateSinger.Preparing_CheckOwn when AskAll(CheckKaraokeReady):
                singer.SubState = SubStateSinger.Preparing_CheckOther;
                break;
            case SubStateSinger.Preparing_CheckOther:
                // The list follows the room, since a member that joins now is waited for like the others.
                foreach (var member in OnlineRoom.Current.RoomMemberList)
                    singer.KaraokeReadyCheckList.TryAdd(member.m_zorpId, KaraokeChecklistStatus.Preparing);
                if (HaveAllReached(KaraokeChecklistStatus.Ready))
                    singer.SubState = SubStateSinger.Singing;
                else if (singer.ReadyQuery.TakeTurn())
                    new MetadataIsKaraokeReady { KaraokeGuid = singer.KaraokeGuid }.SendMetaDataToAllUsers(reliable: false);
                break;
            // Say A is Started and B is Ready: the order is repeated. If B turns inactive it falls
            // back to Preparing but is skipped, so the orders stop; when B returns, Preparing is
            // below Started and they resume.
            case SubStateSinger.Singing when !HaveAllReached(KaraokeChecklistStatus.Started) && singer.StartOrder.TakeTurn():
                new MetadataStartKaraoke { KaraokeGuid = singer.KaraokeGuid }.SendMetaDataToAllUsers(reliable: false);
                break;
        }
    }

    /// <summary>Whether every active member of the checklist has come so far. An inactive one starts over.</summary>
    bool HaveAllReached(KaraokeChecklistStatus status)
    {
        // The singer asks this in every frame of its song, so it walks the lists instead of making new ones.
        var checkList = mSingerContext.KaraokeReadyCheckList;
        // Writing through the reference changes the value in place, so the enumeration stays
        // valid. The key comes from the list itself, so the reference is not null.
        foreach (var zorpId in checkList.Keys)
            if (!OnlineRoom.IsActive(zorpId))
                CollectionsMarshal.GetValueRefOrNullRef(checkList, zorpId) = KaraokeChecklistStatus.Preparing;
        var (members, serverTime) = (OnlineRoom.Current.RoomMemberList, OnlineRoom.Current.ServerTime);
        // A member missing from the checklist gets the asked status as its default and so counts
        // as done. One that joins during Singing therefore does not keep the start orders going.
        for (var i = 0; i < members.Count; i++)
            if (ParentProtocol.IsActiveMember(members[i], serverTime) && checkList.GetValueOrDefault(members[i].m_zorpId, status) < status)
                return false;
        return true;
    }

    void OnIsKaraokeReadyResponseReceived(MetadataIsKaraokeReadyResponse response)
    {
        var state = mSingerContext.SubState;
        if (state != SubStateSinger.Preparing_CheckOther)
            log.Warning($"IsKaraokeReadyResponse is received but Singer status is not Preparing_CheckOther ({state}).");
        else if (IsOwnGuid(response, response.KaraokeGuid) && response.IsFrom(response.ZorpId) && response.IsReady)
            Advance(response.ZorpId, KaraokeChecklistStatus.Ready);
    }

    void OnStartKaraokeResponseReceived(MetadataStartKaraokeResponse response)
    {
        if (mSingerContext.SubState != SubStateSinger.Singing)
            log.Warning($"StartKaraokeResponse is received but Singer status is not Singing ({mSingerContext.SubState}).");
        else if (IsOwnGuid(response, response.KaraokeGuid) && response.IsFrom(response.ZorpId))
            Advance(response.ZorpId, KaraokeChecklistStatus.Started);
    }

    void Advance(string zorpId, KaraokeChecklistStatus status)
    {
        // Replies may be repeated, so a status only rises here; senders outside the checklist are
        // ignored.
        if (mSingerContext.KaraokeReadyCheckList.TryGetValue(zorpId, out var current) && current < status)
            mSingerContext.KaraokeReadyCheckList[zorpId] = status;
    }

    bool IsOwnGuid(MetaDataBase response, string? guid)
    {
        var own = mSingerContext.KaraokeGuid;
        if (guid != own)
            log.Warning($"{response.message} is received but KaraokeGuid is mismatch. Required: {own}, Actual: {guid}");
        return guid == own;
    }
}
