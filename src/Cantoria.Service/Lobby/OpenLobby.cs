namespace Cantoria.Service.Lobby;

/// <summary>Where up to four members wait, under a room number.</summary>
sealed class OpenLobby(string number, string owner, DateTimeOffset createdAt) : Gathering(number, owner, createdAt)
{
    public string Status { get; set; } = "";
    public OpenRoom? Room { get; set; }

    public override void Remove(string member)
    {
        base.Remove(member);
        Room?.Remove(member);
    }

    public ResponseDataLobby Describe() => Fill(new ResponseDataLobby(Room?.Id ?? "", Status) { Id = Id });
}
