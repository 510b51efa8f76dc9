/*
 * Holds the details of one song in two forms and fills each from a server answer looked up by its
 * request number. The AI form is a mutable object that is cleared, filled by Read and copied into
 * another holder, so that one instance can serve many songs. The legacy form is a record that Read
 * builds whole from its answer. The AI reader reports failure through its result, while the legacy
 * reader has no such result and performs no success check itself.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

public partial class SongDetail
{
    /// <summary>What the AI detail request tells of a song.</summary>
    public sealed class MusicDetailInfoAI
    {
        public const uint OriginalVideoContent = 1, PlainContent = 2;

        public string ContentsName = "", ArtistName = "";
        public uint ArtistCode;
        public string FirstLine = "", TieUpInfo = "";
        public sbyte KeyShift;

        /// <summary>The numbers of the song's mixes, with commas between.</summary>
        public string GuideVocal = "";

        public uint ContentTypeId = PlainContent;
        public bool ScoreFlag, LyricsImageFlag;

        /// <summary>The song is among the member's favourites.</summary>
        public bool IsFavorite;

        /// <summary>
        /// Resets through the field initialisers, so ContentTypeId goes back to PlainContent and
        /// not to 0.
        /// </summary>
        public void Clear() => CopyFrom(new MusicDetailInfoAI());

        /// <summary>
        /// Copies field by field, so the two objects stay independent afterwards. A field added to
        /// the class must be added here too, or both copying and Clear will pass over it.
        /// </summary>
        public void CopyFrom(MusicDetailInfoAI other)
        {
            (ContentsName, ArtistName, ArtistCode) = (other.ContentsName, other.ArtistName, other.ArtistCode);
            (FirstLine, TieUpInfo, KeyShift, GuideVocal) = (other.FirstLine, other.TieUpInfo, other.KeyShift, other.GuideVocal);
            (ContentTypeId, ScoreFlag, LyricsImageFlag) = (other.ContentTypeId, other.ScoreFlag, other.LyricsImageFlag);
            IsFavorite = other.IsFavorite;
        }

        /// <summary>Takes a finished request's answer. False if that holds no usable details.</summary>
        internal bool Read(EventArgsApiExecutorFinished report)
        {
            // A failed request returns before any field is touched, so whatever the object held
            // stays. A caller that reuses the object clears it before the request.
            if (!report.IsSuccess)
            {
                Log.Info($"Failed to execute ExecGetMusicDetailInfoAI. ({report.StatusCode})");
                return false;
            }
            var song = ExecGetMusicDetailInfoAI.AnswerOf(report.RequestNumber).Base;
            (ContentsName, ArtistName, ArtistCode, FirstLine, IsFavorite) =
                (song.m_title, song.m_artistName, song.m_artistCode, song.m_firstLine, song.m_myListFlag);
            // By now the title, artist and favourite flag are already taken over, so False can
            // come with a half-filled object. Callers go by the result and not by whether a name
            // is present.
            if (ExecGetMusicDetailInfoAI.AnswerOf(report.RequestNumber).Contents.Length == 0)
            {
                Log.Info("ExecGetMusicDetailInfoAI returns no contents.");
                return false;
            }
            // The first entry alone supplies the tie-up, key shift, guide vocal and flags; further
            // entries are ignored.
            var offer = ExecGetMusicDetailInfoAI.AnswerOf(report.RequestNumber).Contents[0];
            (TieUpInfo, KeyShift, GuideVocal) = (offer.m_highlightTieUp, offer.m_shift, offer.m_guideVocal);
            (ContentTypeId, LyricsImageFlag, ScoreFlag) = (offer.m_contentTypeId, offer.m_lyricsImageFlag, offer.m_scoreFlag);
            return true;
        }
    }

    /// <summary>What the older detail request tells of a song.</summary>
    public sealed record MusicDetailInfoLegacy(
        string ArtistName, string RequestNo, ulong ContentsID, uint ArtistCode, string ContentsName, string LyricsFirstLine,
        List<PluginParloResponseDataGetMusicDetailGuideVocalInfo> guideVocals,
        List<PluginParloResponseDataGetMusicDetailMusicTypeInfo> musicTypes)
    {
        /// <summary>
        /// The caller passes the number of a request whose answer is there to be read. Both lists
        /// are built anew, and the music types are taken by index up to the count that the song's
        /// base data gives.
        /// </summary>
        internal static MusicDetailInfoLegacy Read(short n)
        {
            var (song, artist) = (ExecGetMusicDetailId1.AnswerOf(n).Base, ExecGetMusicDetailId1.AnswerOf(n).Artist);
            return new(
                artist.m_artistName, song.m_requestNo, song.m_contentsId, artist.m_artistCode, song.m_contentsName,
                song.m_lyricsFirstLine,
                [.. ExecGetMusicDetailId1.AnswerOf(n).GuideVocals],
                [.. Entries.Of(n, song.m_numMusicTypeEntries, (n, index) => ExecGetMusicDetailId1.AnswerOf(n).MusicTypes[index])]);
        }
    }
}
