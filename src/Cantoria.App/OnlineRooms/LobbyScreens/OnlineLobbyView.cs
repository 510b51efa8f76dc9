namespace TolvSmph.OnlineKaraoke;

/// <summary>The lobby: who has come, the room's number, and the owner's say on when the room opens and ends.</summary>
public sealed class OnlineLobbyView : Component
{
    public const int maxMember = 4;

    public static readonly TimeSpan RoomLength = TimeSpan.FromMinutes(60);

    internal readonly OnlineLobbyMemberView[] slots =
        [.. Enumerable.Range(0, maxMember).Select(_ => new OnlineLobbyMemberView())];
    internal LayoutedSpriteNumber number = null!;
    internal Button inviteButton = null!, startButton = null!;
    internal SceneObject deleteMemberDialog = null!;

    string memberToDelete = "";
    bool isStale;

    public event Action? onStartRoomSucces;

    static OnlineLobby Lobby => OnlineLobby.Instance;

    /// <summary>Closes the lobby to newcomers, and then opens the room for those who are in it.</summary>
    public void OpenRoom() =>
        Lobby.RequestUpdateStatus(OnlineLobby.StatusPrepareOpen, () => RequestStartRoom(Lobby.ServerTime + RoomLength));

    public void RequestStartRoom(DateTime roomExpireDate) => OnlineRoomManager.Instance.RequestCreateRoom(roomExpireDate);

    public void RequestEndRoom() => OnlineRoomManager.Instance.RequestExitOrEndRoom();

    public void RequestDeleteMember(string zorpId) => Lobby.RequestDeleteMemberByIndex(zorpId);

    public void RequestExitRoom() => Lobby.RequestExitLobby();

    public void RequestUnfixAndHide(SceneObject target) => Lobby.RequestUpdateStatus("", () => target.SetActive(false));

    public void RequestInvite() => Lobby.RequestInvite();

    public void OpenDeleteMemberDialog(int index)
    {
        if (index >= Lobby.Members.Count)
        {
            Log.Error("[OnlineLobbyView] Member count invalid.");
            return;
        }
        memberToDelete = Lobby.Members[index].m_zorpId;
        deleteMemberDialog.SetActive(true);
    }

    public void UpdateMemberView()
    {
        var members = Lobby.Members;
        for (var i = 0; i < maxMember; i++)
            slots[i].Data = i < members.Count ? members[i] : null;
        if (members.Count > 0)
            inviteButton.Interactable = members.Count < maxMember;

        // The first poll brings the members and the service's time, both of which a room needs.
        startButton.Interactable = members.Count > 0;
        isStale = false;
    }

    internal void DeleteChosenMember() => RequestDeleteMember(memberToDelete);

    protected override void OnCreate()
    {
        Lobby.Members.OnChanged += OnMembersChanged;
        OnlineRoomManager.Instance.IsConnectedChanged += isConnected =>
        {
            if (isConnected)
                onStartRoomSucces?.Invoke();
        };
    }

    protected override void OnEnable()
    {
        number.SetNumber(Lobby.LobbyId);
        UpdateMemberView();
    }

    protected override void OnLateFrame()
    {
        if (isStale)
            UpdateMemberView();
    }

    protected override void OnDisable() => deleteMemberDialog.SetActive(false);

    protected override void OnDestroy() => Lobby.Members.OnChanged -= OnMembersChanged;

    // Each poll empties and refills the list; following both steps would take a button away from under the pointer.
    void OnMembersChanged(ObservableListChangeEventArgs change) => isStale = true;
}
