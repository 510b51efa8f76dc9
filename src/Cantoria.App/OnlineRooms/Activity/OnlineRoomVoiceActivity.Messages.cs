/*
 * Carries the switches between members: a received report goes into TakeReport, and a request is
 * answered with this member's own report.
 */
namespace TolvSmph.OnlineKaraoke;

public sealed partial class OnlineRoomVoiceActivity
{
    /// <summary>The sender's voice and camera switches.</summary>
    public sealed class VoiceActivityMessage : VoipController.MetadataMessage
    {
        public bool voiceActive;
        public bool cameraActive;

        public override void Process(int userId, float time) => Instance.TakeReport(userId, voiceActive, cameraActive);
    }

    /// <summary>A newcomer asks for everybody's switches.</summary>
    public sealed class VoiceActivitySyncMessage : VoipController.MetadataMessage
    {
        /// <summary>
        /// The answer goes to the asker alone; the newcomer's own switches arrive beside the
        /// request, sent by Sync.
        /// </summary>
        public override void Process(int userId, float time) =>
            Connection.SendMetadataPacketForXML(userId, reliable: true, Instance.OwnReport());
    }
}
