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

        /// <summary>
        /// A copy whose two names fit a size in UTF-8. Two long names give up the excess alike, else the name longer than
        /// half gives it all up. Where one name is far longer than the other, giving up alike would leave the pair too long,
        /// so the longer keeps only what the other leaves.
        /// </summary>
        internal PrepareKaraokeInfo WithNamesCutTo(int maxBytes)
        {
            var copy = Clone();
            var (song, artist) = (Encoding.UTF8.GetByteCount(SongName), Encoding.UTF8.GetByteCount(ArtistName));
            if (song + artist <= maxBytes)
                return copy;

            var (excess, half) = (song + artist - maxBytes, maxBytes / 2);
            var (songBudget, artistBudget) = (song > half, artist > half) switch
            {
                (true, true) => (song - (excess + 1) / 2, artist - (excess + 1) / 2),
                (_, true) => (song, artist - excess),
                _ => (song - excess, artist),
            };
            (songBudget, artistBudget) = (Math.Max(songBudget, 0), Math.Max(artistBudget, 0));
            artistBudget = Math.Min(artistBudget, maxBytes - songBudget);
            songBudget = Math.Min(songBudget, maxBytes - artistBudget);
            (copy.SongName, copy.ArtistName) = (Utf8Text.Cut(SongName, songBudget), Utf8Text.Cut(ArtistName, artistBudget));
            return copy;
        }
    }
}
