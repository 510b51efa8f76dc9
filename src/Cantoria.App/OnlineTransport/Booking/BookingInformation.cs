namespace TolvSmph.OnlineKaraoke;

/// <summary>One booked song: its names as the song page shows them, and what the room needs to play it.</summary>
public sealed class BookingInformation
{
    public string SongName { get; init; } = "";

    public string ArtistName { get; init; } = "";

    public KaraokeStartProtocol.PrepareKaraokeInfo PrepareKaraokeInfo { get; init; } = new();
}
