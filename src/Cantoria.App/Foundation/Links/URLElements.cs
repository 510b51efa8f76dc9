namespace TolvSmph;

/// <summary>What the analysis of a link found.</summary>
public sealed class URLElements
{
    /// <summary>What identified the link: the host of a song link, the path of an install link.</summary>
    public string command { get; set; } = "";

    public string reqNo { get; set; } = "";

    public string key { get; set; } = "";

    /// <summary>The public id of the member who invites.</summary>
    public string zorpID { get; set; } = "";

    public string roomID { get; set; } = "";

    public void Clear() => command = reqNo = key = zorpID = roomID = "";
}
