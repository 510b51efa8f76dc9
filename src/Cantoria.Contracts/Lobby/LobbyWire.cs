namespace Cantoria.Contracts;

/// <summary>What both ends know about the lobby service.</summary>
public static class LobbyWire
{
    public const string BasePath = "dovr_talk/v1/";
    public const string SearchByMember = "by_zorpid";
    public const int MaxMembers = 4;
}
