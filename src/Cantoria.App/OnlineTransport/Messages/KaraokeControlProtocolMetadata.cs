/*
 * Gives the room's control messages their identifiers and their ways out: to one user, to
 * everybody or to the parent. Each send draws a new RequestIdentifier, and the overloads with a
 * token also create the MetaDataResponseToken for the reply. Deliver hands a message for this
 * device straight to Process, while others go out as XML through the connection. Process logs the
 * message and passes it to the subclass through ProcessOnChild.
 */
using System.Diagnostics.CodeAnalysis;
using System.Xml.Serialization;

namespace TolvSmph.OnlineKaraoke;

/// <summary>A control message of the room protocols. One addressed to this device is processed at once.</summary>
[XmlType(Namespace = "")]
public abstract class KaraokeControlProtocolMetadata : VoipController.MetadataMessage
{
    /// <summary>Drawn anew each time the message is sent.</summary>
    [XmlElement("RId")]
    public int RequestIdentifier;

    /// <summary>In a reply, the identifier of the message it answers.</summary>
    [XmlElement("TId")]
    public int TargetRequestIdentifier;

    public override string ToString() => $"Metadata for {GetMetadataTypeName()}. ID: {RequestIdentifier}";

    public sealed override void Process(int userId, float time)
    {
        Log.Info($"[Protocol] MetaData Received. Type: {GetMetadataTypeName()} from {userId}, Time: {time}, Detail: {this}");
        ProcessOnChild(userId, time);
    }

    public virtual long GetTimeOutThresholdMsec() => 10000;

    public abstract string GetMetadataTypeName();

    protected abstract void ProcessOnChild(int userId, float time);

    /// <summary>
    /// Sending the same object again overwrites its identifier, but TargetRequestIdentifier stays
    /// as the replying caller set it.
    /// </summary>
    public void SendMetaDataTo(int userId, bool reliable)
    {
        RequestIdentifier = GetNextIdentifier();
        Deliver(userId, reliable);
    }

    public void SendMetaDataTo(int userId, out MetaDataResponseToken token, bool reliable)
    {
        token = NewRequest();
        Deliver(userId, reliable);
    }

    public void SendMetaDataToAllUsersWithoutOwn(bool reliable) => SendMetaDataTo(VoipController.AllUsers, reliable);

    public void SendMetaDataToAllUsersWithoutOwn(out MetaDataResponseToken token, bool reliable) =>
        SendMetaDataTo(VoipController.AllUsers, out token, reliable);

    /// <summary>
    /// The broadcast leaves this device out, so the message is processed here as well, with time 0.
    /// That happens before the method returns, so handlers may change the caller's state during the
    /// call.
    /// </summary>
    public void SendMetaDataToAllUsers(bool reliable)
    {
        SendMetaDataToAllUsersWithoutOwn(reliable);
        Process(OnlineRoom.Connection.UserId, 0);
    }

    public void SendMetaDataToAllUsers(out MetaDataResponseToken token, bool reliable)
    {
        SendMetaDataToAllUsersWithoutOwn(out token, reliable);
        Process(OnlineRoom.Connection.UserId, 0);
    }

    public bool SendMetaDataToParent(bool reliable)
    {
        RequestIdentifier = GetNextIdentifier();
        return ParentProtocol.Instance.SendMessageToParent(reliable, this);
    }

    public bool SendMetaDataToParent([NotNullWhen(true)] out MetaDataResponseToken? token, bool reliable)
    {
        token = NewRequest();
        if (ParentProtocol.Instance.SendMessageToParent(reliable, this))
            return true;
        // A message that could not be sent will get no reply, so the token is released here; on
        // success it passes to the caller.
        token.Dispose();
        token = null;
        return false;
    }

    // The token comes before the send, since this device's own reply arrives during it.
    MetaDataResponseToken NewRequest() => new(RequestIdentifier = GetNextIdentifier(), GetTimeOutThresholdMsec());

    void Deliver(int userId, bool reliable)
    {
        if (userId != VoipController.AllUsers && userId == OnlineRoom.Connection.UserId)
            Process(userId, 0);
        else
            OnlineRoom.Connection.SendMetadataPacketForXML(userId, reliable, this);
    }

    /// <summary>
    /// Counts up from a random start. The mask clears the sign bit, so identifiers are not
    /// negative: after 2147483647 the counter wraps to -2147483648, which gives 0, and the next one
    /// gives 1.
    /// </summary>
    static int GetNextIdentifier() => ++Stage.Local<Identifiers>().RequestIdentifierSource & int.MaxValue;

    sealed class Identifiers
    {
        public int RequestIdentifierSource = Random.Shared.Next();
    }
}
