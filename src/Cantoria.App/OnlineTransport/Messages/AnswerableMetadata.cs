using System.Diagnostics.CodeAnalysis;
using System.Xml.Serialization;

namespace TolvSmph.OnlineKaraoke;

/// <summary>A control message that remembers who sent it, so that it can be checked and answered.</summary>
[XmlType(Namespace = "")]
public abstract class AnswerableMetadata : KaraokeControlProtocolMetadata
{
    /// <summary>-1 until the message has arrived.</summary>
    [XmlIgnore]
    public int SenderUserId { get; private set; } = -1;

    [XmlIgnore]
    public float SendTime { get; private set; }

    public bool SendResponse(KaraokeControlProtocolMetadata response, bool reliable)
    {
        if (SenderUserId < 0)
            return false;
        response.TargetRequestIdentifier = RequestIdentifier;
        response.SendMetaDataTo(SenderUserId, reliable);
        return true;
    }

    /// <summary>Whether that member sent the message. When another did, a line says so and the caller drops it.</summary>
    internal bool IsFrom([NotNullWhen(true)] string? zorpId)
    {
        if (OnlineRoom.IsUser(SenderUserId, zorpId))
            return true;
        Log.Info($"[Protocol] Dropped {GetMetadataTypeName()}: user {SenderUserId} is not the member it must come from.");
        return false;
    }

    /// <summary>Whether the room's parent, as this device sees it, sent the message.</summary>
    internal bool IsFromParent() => IsFrom(ParentProtocol.Instance.ParentZorpId);

    protected sealed override void ProcessOnChild(int userId, float time)
    {
        SenderUserId = userId;
        SendTime = time;
        Process();
    }

    protected abstract void Process();
}
