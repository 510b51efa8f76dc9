namespace TolvSmph.OnlineKaraoke;

/// <summary>A colour for each member, the same on every device: it goes by the order of the public ids.</summary>
public static class OnlineRoomMemberColor
{
    const int SubColorCount = 3;

    static readonly SKColorF[] ByPosition =
    [
        new(0.353f, 0.765f, 0), new(0.98f, 0, 0.627f), new(0, 0.549f, 0.765f),
        new(0.922f, 0.667f, 0), new(0.863f, 0.471f, 0.039f), new(0.078f, 0.51f, 0.902f),
    ];

    public static SKColor GetMemberColor(string zorpId) => At(ZorpId2Int(zorpId), ByPosition.Length);

    public static SKColor GetMemberSubColor(string zorpId) => At(ZorpId2Int(zorpId), SubColorCount);

    /// <summary>-1 for somebody who is not in the room.</summary>
    public static int ZorpId2Int(string zorpId) => OnlineRoom.Current is { IsConnected: true } room
        ? room.RoomMemberList.Select(member => member.m_zorpId).Order(StringComparer.Ordinal).ToList().IndexOf(zorpId)
        : -1;

    static SKColor At(int position, int count) =>
        position >= 1 && position <= count ? (SKColor)ByPosition[position - 1] : SKColors.Red;
}
