/*
 * Passes the first screen's buttons on to OnlineLobby and runs the number dialog. ShowJoinDialog
 * opens it empty once the lobby's check calls back; joining or leaving the screen closes it. The
 * help methods only set the web view's address and leave opening it to the caller.
 */
namespace TolvSmph.OnlineKaraoke;

/// <summary>The first online screen: create a room, join one by its number, or read how.</summary>
public sealed class OnlineLobbyFrontView : Component
{
    internal SceneObject numberDialog = null!;
    internal TextField roomNumber = null!;
    internal WebViewSetup webViewSetup = null!;

    public void RequestCreateRoom() => OnlineLobby.Instance.CheckExistingAndRequestCreateLobby();

    public void ShowJoinDialog() => OnlineLobby.Instance.CheckExistingAndRequestJoinLobby(() =>
    {
        roomNumber.Text = "";
        numberDialog.SetActive(true);
        roomNumber.Focus();
    });

    /// <summary>
    /// Full-width digits for 012 give the values 0, 1 and 2, joined as "012"; the number stays
    /// text, so leading zeros survive.
    /// </summary>
    public void RequestJoinRoom()
    {
        numberDialog.SetActive(false);

        // An input method may have given full-width digits.
        OnlineLobby.Instance.CheckStatusAndRequestJoinLobby(string.Concat(roomNumber.Text.Select(char.GetNumericValue)));
    }

    public void SetCreateUrlToWebView() => PointAt(SystemData.EnvironmentData?.OnlineLobbyHowToCreateUrl);

    public void SetJoinUrlToWebView() => PointAt(SystemData.EnvironmentData?.OnlineLobbyHowToJoinUrl);

    protected override void OnDisable() => numberDialog.SetActive(false);

    void PointAt(string? page) => webViewSetup.SetUrl(SystemData.MakeCenterFullUrl(page));
}
