using Cantoria.Service.Members;

namespace Cantoria.Service.Lobby;

/// <summary>A lobby's running session. Its id cannot be guessed, and is also its address at the relay.</summary>
sealed class OpenRoom(OpenLobby lobby, DateTimeOffset createdAt) : Gathering(Secrets.NewToken()[..32], lobby.Owner, createdAt)
{
    public OpenLobby Lobby => lobby;
    public required DateTimeOffset EndAt { get; set; }

    /// <summary>Those whom the owner did not choose or sent away. Entering the lobby again does not bring them in.</summary>
    public HashSet<string> LeftOut { get; } = [];

    public ResponseDataRoom Describe(ResponseDataServer? server = null) =>
        Fill(new ResponseDataRoom(LobbyTime.Format(EndAt), server) { Id = Id });
}
