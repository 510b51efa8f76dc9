namespace TolvSmph;

/// <summary>Reads an invitation: "id=" and then "room=" after the question mark, their values taken as written.</summary>
public sealed class LaunchUrlParser(string? originalUrl)
{
    string zorpid = "", roomNumber = "";

    public void SetUrl(string? url) => originalUrl = url;

    /// <summary>The public id of the member who invites.</summary>
    public string GetZorpId() => zorpid;

    public string GetRoomNumber() => roomNumber;

    public bool Parse()
    {
        if (originalUrl?.Split('?', 2) is not [_, var query]
            || query.Split("id=", 2) is not [_, var fromId]
            || fromId.Split('&', 2) is not [var id, var rest]
            || rest.Split("room=", 2) is not [_, var fromRoom])
            return false;
        (zorpid, roomNumber) = (id, fromRoom.Split('&')[0]);
        return true;
    }
}
