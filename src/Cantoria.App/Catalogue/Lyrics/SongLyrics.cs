using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>The page that shows a song's lyrics, which the service sends as one picture.</summary>
public sealed class SongLyrics : Component
{
    // The picture's right sixth is margin.
    const float WholeToShownWidth = 1.2f;

    internal Image imageLyric = null!;
    internal SceneObject imageLyricRect = null!;
    internal ScrollView scrollView = null!;

    Texture? lyricTexture;

    ExecGetLyrics execGetLyrics => field ??= Owner.AddExecutor<ExecGetLyrics>(callback_GetLyrics);

    public void LoadImage(ulong contentsId)
    {
        scrollView.IsVisible = false;
        LoadingSplash.Instance?.Enable();
        execGetLyrics.CloseExecutor();
        execGetLyrics.SetRequestData(contentsId);
        if (!execGetLyrics.StartApi())
            Show(null);
    }

    // A link can take the member away in mid-load, and the request would stop with its page and leave the indicator up.
    protected override void OnDisable()
    {
        if (execGetLyrics.CurrentState == ApiExecutor.ExecutorState.NotStart)
            return;
        execGetLyrics.CloseExecutor();
        LoadingSplash.Instance?.Disable();
    }

    protected override void OnDestroy() => lyricTexture?.Dispose();

    void callback_GetLyrics(EventArgsApiExecutorFinished report)
    {
        var picture = report.IsSuccess ? ImageUtility.PngBinaryToTexture2D(ExecGetLyrics.AnswerOrNoneOf(report.RequestNumber) ?? []) : null;
        execGetLyrics.CloseExecutor();
        Show(picture);
    }

    void Show(Texture? picture)
    {
        LoadingSplash.Instance?.Disable();
        if (picture is null)
        {
            DialogCommon.ShowError("歌詞画像が見つかりませんでした", MainScreen.Current.Navigator.Backward);
            return;
        }
        lyricTexture?.Dispose();
        imageLyric.Sprite = lyricTexture = picture;
        imageLyricRect.AspectRatio = picture.Width / WholeToShownWidth / picture.Height;
        (scrollView.NormalizedPosition, scrollView.IsVisible) = (1, true);
    }
}
