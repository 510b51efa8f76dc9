/*
 * Holds a token for each reason to wait and shows the panel while there are tokens. ShowSplash
 * hands its caller a token to give back to CloseSplash, and OnFrame drops those whose time is up.
 * A change to the list has to end in Refresh, which derives the panel and its text from the list
 * alone.
 */
namespace TolvSmph.OnlineKaraoke;

/// <summary>A waiting panel that several causes can hold open. It shows the oldest one's message.</summary>
public sealed class OnlineRoomSplashView : Component
{
    internal SceneObject splashObject = null!;
    internal Label splashMessage = null!;

    readonly List<SplashToken> tokens = [];

    /// <param name="autoHideDuration">In seconds; with 0 it stays until it is closed.</param>
    public SplashToken ShowSplash(string message, float autoHideDuration = 0)
    {
        // The -1 makes AutoHide false, so OnFrame passes over a token without a duration.
        tokens.Add(new SplashToken(message, autoHideDuration > 0 ? FrameClock.Time + autoHideDuration : -1));
        Refresh();
        return tokens[^1];
    }

    public void CloseSplash(SplashToken? token)
    {
        // A token that has expired or been cleared is no longer found, so closing it late does
        // nothing.
        if (token is not null && tokens.Remove(token))
            Refresh();
    }

    public void Clear()
    {
        tokens.Clear();
        Refresh();
    }

    protected override void OnFrame()
    {
        if (tokens.RemoveAll(static token => token.AutoHide && FrameClock.Time >= token.AutoHideTime) > 0)
            Refresh();
    }

    void Refresh()
    {
        splashObject.SetActive(tokens.Count > 0);
        splashMessage.Text = tokens is [var oldest, ..] ? oldest.Message : "";
        splashMessage.SetActive(splashMessage.Text.Length > 0);
    }

    public sealed class SplashToken(string message, double autoHideTime)
    {
        public string Message => message;

        public bool AutoHide => autoHideTime >= 0;

        public double AutoHideTime => autoHideTime;
    }
}
