using System.Text;
using System.Text.Json.Serialization;

namespace TolvSmph.OnlineKaraoke;

public sealed partial class KaraokeStartProtocol
{
    /// <summary>Everything a member needs to set a room's song up on its own karaoke session.</summary>
    [JsonConverter(typeof(PrepareKaraokeInfoJson))]
    public sealed class PrepareKaraokeInfo
    {
        public string RequestNo { get; set; } = "";
        public uint LegacyArtistCode { get; set; }
        public string SongName { get; set; } = "";
        public string ArtistName { get; set; } = "";

        /// <summary>The contents ids come from the older song-detail lookup.</summary>
        public bool UseLegacyContentsInfo { get; set; }
        public ulong DefaultContentsId { get; set; }
        public ulong GuideVocalContentsId { get; set; }
        public ulong OriginalVideoContentsId { get; set; }
        public KaraokeManager.KaraokeMode ScoringMode { get; set; }
        public SongDetail.MusicType MusicType { get; set; }
        public int Key { get; set; }
        public int OriginalKey { get; set; }
        public SortedDictionary<byte, int> GuideVocalValues { get; set; } = [];

        /// <summary>A copy that shares the guide-vocal values.</summary>
        public PrepareKaraokeInfo Clone() => (PrepareKaraokeInfo)MemberwiseClone();

        /// <summary>A copy whose two names fit a size in UTF-8. Each has half, and what the other leaves.</summary>
        internal PrepareKaraokeInfo WithNamesCutTo(int maxBytes)
        {
            var copy = Clone();
            copy.SongName = Utf8Text.Cut(SongName, RoomBeside(ArtistName));
            copy.ArtistName = Utf8Text.Cut(ArtistName, RoomBeside(SongName));
            return copy;

            int RoomBeside(string other) => Math.Max(maxBytes / 2, maxBytes - Encoding.UTF8.GetByteCount(other));
        }
    }
}
