/*
 * Repeats one payload on a channel until each member it waits for has answered or left.
 * StartSendData lists the other active members as Waiting and sends at once; Update then marks
 * those who have gone and resends, while OnResponseReceived ticks off the answers. Whichever of
 * these two finds nobody Waiting calls Finish. A non-null mSendData means a send is running, and a
 * second is refused until it ends.
 */
namespace TolvSmph.OnlineKaraoke;

public sealed partial class BinaryDataTransceiver
{
    enum CheckListValue { Waiting, Received, Omitted }

    /// <summary>The reliable send of one channel.</summary>
    sealed class DataSender(BinaryDataTransceiver transceiver, byte channel)
    {
        const long MessageSendIntervalMsec = 500;

        readonly OrderedDictionary<string, CheckListValue> mCheckList = [];
        readonly Repeater resend = new(MessageSendIntervalMsec);
        ushort mMessageId;
        byte[]? mSendData;
        ReliableSendFinishedDelegate? mOnFinished;

        /// <summary>
        /// True for an empty list too: alone in the room, the send finishes at the next Update with
        /// no receivers.
        /// </summary>
        bool IsComplete => !mCheckList.ContainsValue(CheckListValue.Waiting);

        public bool StartSendData(byte[] data, ReliableSendFinishedDelegate? onFinished)
        {
            if (mSendData is not null)
                return false;
            mMessageId = transceiver.NewMessageId();
            // The id goes first, high byte first: 0x1234 becomes 0x12, 0x34, which the transceiver
            // reads back as big-endian.
            mSendData = [(byte)(mMessageId >> 8), (byte)mMessageId, .. data];
            mOnFinished = onFinished;
            foreach (var zorpId in OnlineRoom.ListedActiveZorpIds().Where(id => id != OnlineRoom.OwnZorpId))
                mCheckList[zorpId] = CheckListValue.Waiting;
            // Lets the first packet out now instead of after what is left of the previous send's
            // interval.
            resend.MakeDue();
            SendMessage(mSendData);
            return true;
        }

        public void Update()
        {
            if (mSendData is null)
                return;
            foreach (var gone in WithValue(CheckListValue.Waiting).Except(OnlineRoom.ListedActiveZorpIds()))
                mCheckList[gone] = CheckListValue.Omitted;
            if (IsComplete)
                Finish();
            else
                SendMessage(mSendData);
        }

        public void OnResponseReceived(int senderId, ushort messageId)
        {
            // Drops late answers to an earlier message.
            if (mSendData is null || messageId != mMessageId)
                return;
            // This may also add someone who wasn't listed at the start, who then counts among the
            // receivers.
            if (UserIdExchangeProtocol.Instance.TryGetZorpId(senderId, out var zorpId))
                mCheckList[zorpId] = CheckListValue.Received;
            if (IsComplete)
                Finish();
        }

        void SendMessage(byte[] packet)
        {
            if (resend.TakeTurn())
                transceiver.SendMetadata(TagReliableSend, channel, VoipController.AllUsers, packet);
        }

        void Finish()
        {
            // The receivers are collected before the list is cleared, and the handler runs last so
            // it can start another send.
            var (onFinished, received) = (mOnFinished, WithValue(CheckListValue.Received));
            mCheckList.Clear();
            (mSendData, mOnFinished) = (null, null);
            onFinished?.Invoke(true, received);
        }

        string[] WithValue(CheckListValue value) =>
            [.. mCheckList.Where(entry => entry.Value == value).Select(entry => entry.Key)];
    }
}
