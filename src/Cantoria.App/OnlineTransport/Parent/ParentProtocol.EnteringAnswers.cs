/*
 * Handles the two kinds of message that reach a member while it asks for the room data: the
 * verdict on its request, and the chunks of the copy. Both handlers are called from the messages'
 * Process methods and accept only what fits the sender, transaction and step in mEnteringContext.
 * They record the outcome and set the next step, which UpdateEntering carries out in a later
 * frame.
 */
namespace TolvSmph.OnlineKaraoke;

// What an entering member does with the answers to its request for the room data.
public sealed partial class ParentProtocol
{
    void OnReceiveRequestResult(MetadataRequestResult answer)
    {
        var entering = mEnteringContext;
        if (!IsStarted || !answer.IsFrom(answer.ZorpId))
            return;

        if (entering.SubState != SubStateEntering.SendingRequestSend)
        {
            log.Warning($"Received RequestResult but Substate is not SendingRequestSend ({entering.SubState})");
        }
        else if (answer.ZorpId != entering.RequestRoomDataSentZorpId)
        {
            log.Warning("Received RequestResult but Sender ZorpId mismatch. "
                + $"Required: {entering.RequestRoomDataSentZorpId}, Actual: {answer.ZorpId}");
        }
        else if (answer.TransactionId != entering.RequestRoomDataTransactionId)
        {
            log.Warning("Received RequestResult but Transaction id mismatch. "
                + $"Required: {entering.RequestRoomDataTransactionId}, Actual: {answer.TransactionId}");
        }
        else if (answer.Result == RequestResultType.NAK)
        {
            // Only a parent candidate consults this set. Any other member asks the same candidate
            // again, under a new transaction id.
            entering.CheckedUserZorpIds.Add(answer.ZorpId);
            EnterStep(SubStateEntering.DetectingRoomDataSender);
            log.Info($"Request Room Data rejected from {answer.ZorpId}");
        }
        else if (answer.Result == RequestResultType.ACK_DEFAULT)
        {
            // There is nothing to copy, so what this member still holds has to go as well.
            RoomDataBaseCommon.ClearAll();
            FinishReceiving();
        }
    }

    void OnReceiveSendRoomData(MetadataSendRoomData chunk)
    {
        // TakeChunk runs first, so the indexes below include this chunk. Listing all of them, say
        // 0 and 2, lets a later response make up for a lost one. Refused chunks are answered too,
        // without indexes.
        var response = new MetadataResponseRoomData { TransactionId = chunk.TransactionId, Accepted = TakeChunk(chunk) };
        if (response.Accepted)
            response.ReceivedIndexes = [.. mEnteringContext.ReceivedRoomData.Keys];
        chunk.SendResponse(response, reliable: false);
    }

    bool TakeChunk(MetadataSendRoomData chunk)
    {
        var entering = mEnteringContext;
        if (chunk.TransactionId != entering.RequestRoomDataTransactionId)
        {
            log.Warning("Received SendRoomData but Transaction id mismatch. "
                + $"Required: {entering.RequestRoomDataTransactionId}, Actual: {chunk.TransactionId}");
            return false;
        }
        // SendingRequestSend is allowed because the first chunk may overtake the ACK or replace a
        // lost one.
        if (!IsStarted || entering.SubState is not (SubStateEntering.SendingRequestSend or SubStateEntering.ReceiveingRoomData))
        {
            log.Warning("Received SendRoomData but Status is not ReceiveingRoomData or SendingRequestSend. "
                + $"({entering.SubState})");
            return false;
        }
        if (!chunk.IsFrom(entering.RequestRoomDataSentZorpId) || !IsChunk(chunk.data, chunk.dataIndex, chunk.dataCount))
            return false;

        EnterStep(SubStateEntering.ReceiveingRoomData);
        entering.ReceivedRoomData[chunk.dataIndex] = chunk;
        // A repeated chunk also restarts the wait after which AwaitRoomData gives the sender up.
        entering.LastChunkTimeMsec = RoomClock.NowMsec;
        return true;
    }
}
