/*
 * Builds playlists from lengths and constants alone, without looking at a segment. Master points
 * to the sound and picture playlists by relative address; Sound and Picture each hand Media a
 * length and a function that names the segment at an index. Names and counts have to agree with
 * the encoders and with the mapped routes.
 */
using System.Text;
using static System.FormattableString;

namespace Cantoria.Service.Streaming;

/// <summary>
/// Writes the HLS playlists of a song. They are whole from the start; segments are made when they are asked for.
/// </summary>
static class Playlists
{
    public const string ContentType = "application/vnd.apple.mpegurl";

    public static string Master(PictureQuality quality)
    {
        // In bits per second: for High, (3000 + 224) * 1000 = 3224000.
        var bandwidth = (quality.MaxKbps + SoundEncoder.Kbps) * 1000;
        var picture = $"RESOLUTION={quality.Width}x{quality.Height},FRAME-RATE={PictureEncoder.FrameRate}";
        return $"""
            #EXTM3U
            #EXT-X-VERSION:4
            #EXT-X-INDEPENDENT-SEGMENTS
            #EXT-X-SESSION-DATA:DATA-ID="cantoria.captions",URI="captions.json"
            #EXT-X-MEDIA:TYPE=AUDIO,GROUP-ID="sound",NAME="sound",DEFAULT=YES,URI="sound/index.m3u8"
            #EXT-X-STREAM-INF:BANDWIDTH={bandwidth},{picture},AUDIO="sound"
            picture/{quality.Name}/index.m3u8

            """;
    }

    /// <summary>
    /// A song of 240 s is padded to 240.1 s and listed with the lead-in as 240.121333 s: 60 full
    /// segments and a short one, 61 as in SoundEncoder.SegmentsOf.
    /// </summary>
    public static string Sound(double songSeconds) => Media(
        SoundEncoder.PaddedLength(songSeconds) + SoundEncoder.LeadIn, SoundEncoder.SegmentSeconds,
        Invariant($"#EXT-X-START:TIME-OFFSET={SoundEncoder.LeadIn:F6},PRECISE=YES\n"),
        index => ($"{index}.ts", false));

    /// <summary>The song's own video for as long as it lasts, then the looping background.</summary>
    public static string Picture(double songSeconds, int videoSegments) => Media(
        songSeconds, PictureEncoder.SegmentSeconds, "",
        index => index < videoSegments
            ? ($"video-{index}.ts", false)
            : ($"loop-{index % PictureEncoder.LoopSegments}.ts",
                index == videoSegments || index % PictureEncoder.LoopSegments == 0));

    static string Media(double seconds, int segmentSeconds, string tags, Func<int, (string Name, bool StartsOver)> segmentAt)
    {
        var text = new StringBuilder(
            $"#EXTM3U\n#EXT-X-VERSION:4\n#EXT-X-PLAYLIST-TYPE:VOD\n#EXT-X-TARGETDURATION:{segmentSeconds}\n{tags}");
        // A remainder of a millisecond or less gets no segment.
        for (var index = 0; seconds - index * segmentSeconds is > 0.001 and var left; index++)
        {
            var (name, startsOver) = segmentAt(index);
            // Marks where the picture changes source or its timestamps fall back. After 5 video
            // segments, loop-5 at index 5 is marked, then loop-0 at index 12.
            if (startsOver && index > 0)
                text.Append("#EXT-X-DISCONTINUITY\n");
            text.Append(Invariant($"#EXTINF:{Math.Min(left, segmentSeconds):F6},\n{name}\n"));
        }
        return text.Append("#EXT-X-ENDLIST\n").ToString();
    }
}
