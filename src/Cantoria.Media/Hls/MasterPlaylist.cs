namespace Cantoria.Media;

/// <summary>The playlist at a movie's address: where its picture, its sound and its captions are.</summary>
public sealed record MasterPlaylist(Uri Picture, Uri Sound, Uri Captions, double FrameRate)
{
    public static MasterPlaylist Parse(string text, Uri address)
    {
        var playlist = new PlaylistText(text, address);
        return new(
            playlist.Resolve(playlist.Lines.FirstOrDefault(line => line[0] != '#')),
            playlist.Resolve(playlist.Attribute("#EXT-X-MEDIA", "URI")),
            playlist.Resolve(playlist.Attribute("#EXT-X-SESSION-DATA", "URI")),
            PlaylistText.Number(playlist.Attribute("#EXT-X-STREAM-INF", "FRAME-RATE"), 1, 120));
    }
}
