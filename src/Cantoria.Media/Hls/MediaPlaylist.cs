namespace Cantoria.Media;

/// <summary>The segments of one rendition. Times are in seconds.</summary>
/// <param name="LeadIn">What the encoder put before the first real sample; the song starts after it.</param>
public sealed record MediaPlaylist(IReadOnlyList<MediaPlaylist.Segment> Segments, double LeadIn)
{
    const string SegmentTag = "#EXTINF:";

    public sealed record Segment(Uri Address, double Start, double End);

    public double Duration => Segments[^1].End - LeadIn;

    /// <summary>The segment that holds a time; the last one for any time beyond the end.</summary>
    public int IndexAt(double seconds) => Math.Min(Segments.Count(segment => segment.End <= seconds), Segments.Count - 1);

    public static MediaPlaylist Parse(string text, Uri address)
    {
        var playlist = new PlaylistText(text, address);
        var segments = new List<Segment>();
        double start = 0, length = 0;
        foreach (var line in playlist.Lines)
        {
            if (line.StartsWith(SegmentTag, StringComparison.Ordinal))
                length = PlaylistText.Number(line[SegmentTag.Length..].Split(',')[0], 0.001, 60);
            else if (line[0] != '#')
                segments.Add(new(playlist.Resolve(line), start, start += length));
        }
        if (start == 0 || !playlist.Lines.Contains("#EXT-X-ENDLIST"))
            throw PlaylistText.Flaw("is cut short");
        return new(segments, PlaylistText.Number(playlist.Attribute("#EXT-X-START", "TIME-OFFSET") ?? "0", 0, start / 2));
    }
}
