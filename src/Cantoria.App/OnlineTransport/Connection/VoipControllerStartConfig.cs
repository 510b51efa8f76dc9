namespace TolvSmph.OnlineKaraoke;

/// <summary>Where a room is and the tokens that open it. Not a record, whose text would show the tokens.</summary>
public sealed class VoipControllerStartConfig
{
    public required string serverHost { get; init; }

    public required string loginToken { get; init; }

    /// <summary>The lobby service's id of the room.</summary>
    public required string roomId { get; init; }

    public required string roomUri { get; init; }

    public required string roomToken { get; init; }
}
