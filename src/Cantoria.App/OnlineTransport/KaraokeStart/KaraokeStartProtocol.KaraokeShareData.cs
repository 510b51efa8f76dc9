/*
 * Keeps the replicated record of the current singer and song, read through KaraokeShareData and
 * replaced as a whole by SetData.
 */
namespace TolvSmph.OnlineKaraoke;

public sealed partial class KaraokeStartProtocol
{
    /// <summary>Who sings which song; an empty singer when nobody does.</summary>
    sealed class OnlineKaraokeRoomData
    {
        public string singerId { get; init; } = "";

        public PrepareKaraokeInfo config { get; init; } = new();
    }

    /// <summary>The room's replicated song record.</summary>
    sealed class KaraokeShareData()
        : ParentProtocol.SimpleRoomData<OnlineKaraokeRoomData>(ParentProtocol.RoomDataTags.KaraokeStartProtocolData, new())
    {
        public bool IsSinging => SingerZorpId != "";

        public string SingerZorpId => Value.singerId;

        public PrepareKaraokeInfo Config => Value.config;

        /// <summary>
        /// An empty singerId clears the record. A null config becomes a default one, so the
        /// requested record holds no null.
        /// </summary>
        public bool SetData(string singerId, PrepareKaraokeInfo? config) =>
            RequestChange(new() { singerId = singerId, config = config ?? new() });
    }
}
