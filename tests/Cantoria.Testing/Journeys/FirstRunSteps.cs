namespace Cantoria.Testing;

/// <summary>What a newcomer does on the first-run pages.</summary>
public static class FirstRunSteps
{
    public static Journey OpenRegistration(this Journey app) => app.Tap("はじめる").Tap("同意する").WaitFor("新規登録");

    /// <summary>Replaces what the field of that name holds.</summary>
    public static Journey Fill(this Journey app, string field, string text) =>
        app.Tap(field).Press(Key.SelectAll).Press(Key.Backspace).Type(text);

    public static Journey Register(this Journey app, string nickname = "たろう") =>
        app.OpenRegistration().Fill("ニックネーム欄", nickname).Tap("登録する").WaitForHome();

    /// <summary>Hands the running app a link, as a second start does.</summary>
    public static Journey Deliver(this Journey app, string link)
    {
        app.Stage.Post(() => LaunchLinks.Current.Deliver(link));
        return app.Step();
    }
}
