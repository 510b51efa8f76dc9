/*
 * Sorts the link the app was started with and those delivered later: invitations go to
 * UniversalLinksListener, the rest into ReceivedURL, where a newer link replaces the one still
 * waiting. LinkedSong then asks for the song analysis, which turns the waiting link into
 * URLElements or null. The lobby analysis works the same way, but on an address handed to it.
 */
using System.Web;

namespace TolvSmph;

/// <summary>Keeps the link that the machine delivered until start-up or the resume checks take it.</summary>
public sealed class LaunchURLReceiver : Component
{
    public static LaunchURLReceiver? Instance => Stage.Find<LaunchURLReceiver>();

    /// <summary>Null or empty while none is waiting. Invitations wait with the <see cref="UniversalLinksListener"/>.</summary>
    public static string? ReceivedURL
    {
        get => Stage.Local<Pending>().Link;
        set => Stage.Local<Pending>().Link = value;
    }

    public static void ResetReceivedURL() => ReceivedURL = "";

    /// <summary>Null unless the received link is a complete song link. An incomplete one is used up all the same.</summary>
    public static URLElements? URLAnalysisForSongDetails()
    {
        // TryCreate fails on null or empty text. A link turned away here stays in ReceivedURL;
        // only one that passes is used up.
        if (!Uri.TryCreate(ReceivedURL, UriKind.Absolute, out var link) || !link.DnsSafeHost.Contains("reserve"))
            return Incomplete();
        ResetReceivedURL();
        var query = HttpUtility.ParseQueryString(link.Query);
        var found = new URLElements { command = link.DnsSafeHost, reqNo = query["reqno"] ?? "", key = query["key"] ?? "" };
        // The query "reqno=1234" without a key leaves key as "", so the result is null although
        // the link is already used up.
        return found.reqNo.Length > 0 && found.key.Length > 0 ? found : Incomplete();
    }

    public static URLElements? URLAnalysisForOnlineLobby(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link) || !link.AbsolutePath.Contains("install"))
            return Incomplete();
        ResetReceivedURL();
        var query = HttpUtility.ParseQueryString(link.Query);
        var found = new URLElements { command = link.AbsolutePath, roomID = query["room"] ?? "", zorpID = query["id"] ?? "" };
        Log.Info($"roomID: {found.roomID}, zorpId: {found.zorpID}");
        return found.roomID.Length > 0 && found.zorpID.Length > 0 ? found : Incomplete();
    }

    protected override void OnCreate()
    {
        Log.Info("[LaunchURLReceiver] Created.");
        if (Instance is not null)
        {
            // A second receiver goes before it subscribes to Delivered, so it does not handle
            // links alongside the first.
            Owner.Destroy();
            return;
        }
        Stage.Current.Provide(this);
        Owner.OutlivesScene = true;
        LaunchLinks.Current.Delivered += onURLReceiverActivated;
        if (LaunchLinks.Current.LaunchAddress is not { Length: > 0 } link)
            return;
        Log.Info("[LaunchURLReceiver] The app was started with a link.");
        onURLReceiverActivated(link);
    }

    /// <summary>
    /// A claimed invitation leaves ReceivedURL as it was, so a waiting song link survives it.
    /// </summary>
    static void onURLReceiverActivated(string url)
    {
        if (!UniversalLinksListener.Claim(url))
            ReceivedURL = url;
    }

    static URLElements? Incomplete()
    {
        Log.Info("Incomplete URL. Do not process.");
        return null;
    }

    sealed class Pending
    {
        public string? Link;
    }
}
