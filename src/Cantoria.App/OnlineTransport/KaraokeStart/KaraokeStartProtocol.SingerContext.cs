namespace TolvSmph.OnlineKaraoke;

public sealed partial class KaraokeStartProtocol
{
    enum SubStateSinger
    {
        Idle,
        Requesting_RequestSending,
        Requesting_AfterAccepted,
        Preparing_CheckOwn,
        Preparing_CheckOther,
        Singing,
    }

    enum KaraokeChecklistStatus { Preparing, Ready, Started }

    /// <summary>One song of this member, from the request to its end.</summary>
    sealed class SingerContext
    {
        public SubStateSinger SubState;
        public readonly string KaraokeGuid = Guid.NewGuid().ToString("N");
        public readonly Dictionary<string, KaraokeChecklistStatus> KaraokeReadyCheckList = [];

        public PrepareKaraokeInfo? RequestedKraokeInfo;
        public KaraokeStartRequestFinishedCallback? RequestFinishedCallback;
        public long RequestStartTimeMsec;

        /// <summary>When the parent accepted, and then when it last said that it is still at work on the request.</summary>
        public long CheckRequestSucceedTimeMsec;

        public readonly Repeater Request = new(RequestKaraokeSendIntervalMsec);
        public readonly Repeater Check = new(CheckRequestSendIntervalMsec);
        public readonly Repeater ReadyQuery = new(IsKaraokeReadySendIntervalMsec);
        public readonly Repeater StartOrder = new(StartKaraokeSendIntervalMsec);
    }
}
